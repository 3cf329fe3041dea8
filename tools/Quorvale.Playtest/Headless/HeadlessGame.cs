namespace Quorvale.Playtest;

/// <summary>The shipped game on a headless machine, at sixty frames to the second of game time.</summary>
public class HeadlessGame : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private readonly int _seed;

    public HeadlessGame(int seed = 1, HeadlessMachine? machine = null, GameSettings? settings = null)
    {
        (_seed, Machine, Settings) = (seed, machine ?? new HeadlessMachine(), settings ?? SettingsFile.Load());
        Launch();
    }

    public HeadlessMachine Machine { get; }
    public GameSettings Settings { get; }
    public App App { get; private set; } = null!;
    public Hands Hands { get; private set; } = null!;

    /// <summary>Called after every frame.</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>Cuts short whatever is being waited for.</summary>
    public Func<bool> IsOver { get; set; } = () => false;

    public GameData Data => Focused(() => SaveManager.Loaded) ?? throw new InvalidOperationException("The save has not loaded.");
    public int Money => Data.Money;
    public PlayerController Player => field = field.OrNull() ?? The<PlayerController>();

    /// <summary>The one active component of a kind.</summary>
    public T The<T>() where T : class => All<T>().Single();

    public List<T> All<T>(bool includeInactive = false) where T : class => Focused(() => App.Scenes.FindAll<T>(includeInactive));

    public UnlockZone Zone(string id) => Zone<UnlockZone>(id);

    public T Zone<T>(string id) where T : PricedZone => All<T>(includeInactive: true).Single(zone => zone.SaveId == id);

    /// <summary>The active widget of that name. Buttons are named after their captions.</summary>
    public Widget Widget(string name) => FindWidget(name) ?? throw new InvalidOperationException($"Nothing called {name} is showing.");

    public Widget? FindWidget(string name) => FindWidget(App.Scenes.Root, name) ?? FindWidget(App.Scenes.Persistent, name);

    public void Step()
    {
        Machine.Step(App, FrameSeconds);
        AfterFrame?.Invoke();
    }

    public void Wait(double seconds) => WaitUntil(() => false, seconds);

    /// <summary>Steps until something holds, and tells whether it came to that in time.</summary>
    public bool WaitUntil(Func<bool> condition, double seconds = 30)
    {
        App.MakeCurrent();
        for (var frames = Math.Round(seconds / FrameSeconds); frames > 0 && !condition() && !IsOver(); frames--) Step();
        return condition();
    }

    /// <summary>Gets as far as a game that can be played.</summary>
    public void FinishLoading()
    {
        WaitOutOverlay();
        StartPrompts.ClickAway(this);
    }

    public void WaitOutOverlay()
    {
        Step();
        if (!WaitUntil(() => !LoadingManager.Instance!.IsLoading)) throw new InvalidOperationException("The game never finished loading.");
    }

    /// <summary>Quits, lets some time pass, and starts again on the same folder.</summary>
    public void Restart(double secondsAway = 0)
    {
        App.Dispose();
        Machine.UtcNow += TimeSpan.FromSeconds(secondsAway);
        Launch();
        FinishLoading();
    }

    public virtual void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
    }

    private static Widget? FindWidget(Node node, string name) => !node.IsActiveInScene
        ? null
        : (node.Name == name ? node as Widget : null) ?? node.Children.Select(child => FindWidget(child, name)).FirstOrDefault(found => found is not null);

    private void Launch() => (App, Hands) = (CafeGame.Start(Settings, _seed, Machine.AsHost()), new Hands(this));

    /// <summary>Several games may share a thread, and static faces answer for the one that was looked at last.</summary>
    private T Focused<T>(Func<T> look)
    {
        App.MakeCurrent();
        return look();
    }
}
