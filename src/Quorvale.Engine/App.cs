using System.Collections.Concurrent;

namespace Quorvale.Engine;

/// <summary>One run of a game: everything that it holds, and the frame that moves it on.</summary>
public sealed class App : IDisposable
{
    private static readonly ThreadLocal<App?> Running = new();

    private readonly MainThread _mainThread = new();
    private bool _hasQuit;

    public App(Host host, int seed)
    {
        Host = host;
        Random = new Random(seed);
        LookRandom = new Random(~seed);
        MakeCurrent();
        Preferences = new Preferences(host.Files);
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(Time);
        Tweens = new TweenRunner(Time);
        Physics = new PhysicsWorld();
        Navigation = new NavigationWorld(Physics);
        Ui = new UiSystem(this);
        Graphics = new GraphicsWorld(this);
    }

    /// <summary>The app that this thread works for.</summary>
    public static App Current => Running.Value ?? throw new InvalidOperationException("No app is running on this thread.");

    public Host Host { get; }
    public GameTime Time { get; } = new();

    /// <summary>Chance that affects play.</summary>
    public Random Random { get; }

    /// <summary>Chance for looks and sounds, kept apart so that drawing never changes play.</summary>
    public Random LookRandom { get; }

    public Preferences Preferences { get; }
    public SceneManager Scenes { get; }
    public InputState Input { get; } = new();
    public PhysicsWorld Physics { get; }
    public NavigationWorld Navigation { get; }
    public UiSystem Ui { get; }
    public GraphicsWorld Graphics { get; }
    public AudioMixer Audio { get; } = new();

    /// <summary>The drawable area in pixels. The host keeps it up to date.</summary>
    public Vector2 ScreenSize { get; set; } = new(540, 960);

    public int TargetFrameRate { get; set; } = 60;
    public bool VerticalSync { get; set; } = true;
    public bool IsPaused { get; private set; }
    public bool IsQuitRequested { get; private set; }

    internal RoutineRunner Routines { get; }
    internal TweenRunner Tweens { get; }
    internal ConcurrentDictionary<object, object> Locals { get; } = new();

    /// <summary>Makes this the app behind every static face on the calling thread, and the place where awaits resume.</summary>
    public void MakeCurrent()
    {
        Running.Value = this;
        SynchronizationContext.SetSynchronizationContext(_mainThread);
    }

    public void Step(float seconds)
    {
        MakeCurrent();
        Time.Advance(seconds);
        Input.Dispatch(Ui);
        _mainThread.RunPending();
        Scenes.FinishPendingLoad();
        Scenes.StartNewComponents();
        Physics.Advance(Time.Delta, Scenes);
        Scenes.Run(Phase.Frame);
        Routines.Advance();
        Tweens.Advance();
        Navigation.Advance(Time.Delta);
        Scenes.Run(Phase.Animation);
        Scenes.Run(Phase.LateFrame);
        Scenes.Run(Phase.Visibility);
        Scenes.FinishDestruction();
    }

    public Task<T> RunOnWorker<T>(Func<T> work) => Task.Factory.StartNew(
        () =>
        {
            var previous = Running.Value;
            Running.Value = this;
            try
            {
                return work();
            }
            finally
            {
                Running.Value = previous;
            }
        },
        CancellationToken.None,
        TaskCreationOptions.DenyChildAttach,
        Host.Workers);

    public Task RunOnWorker(Action work) => RunOnWorker(() =>
    {
        work();
        return true;
    });

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        MakeCurrent();
        IsPaused = paused;
        Input.ReleaseEverything();
        Audio.IsPaused = paused;
        Scenes.Broadcast(component => component.OnPause(paused));
        Preferences.Save();
    }

    /// <summary>Stands in for <see cref="Step"/> while paused: time is still, but a save that was asked for gets written.</summary>
    public void ResumeAwaitedWork()
    {
        MakeCurrent();
        _mainThread.RunPending();
    }

    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Quits. Routines and tweens end first, so that what they hand over as they end is there for the last save.</summary>
    public void Dispose()
    {
        if (_hasQuit) return;
        _hasQuit = true;
        MakeCurrent();
        Scenes.EndActivity();
        Scenes.Broadcast(component => component.OnQuit());
        Scenes.DestroyEverything();
        Preferences.Save();
        Graphics.Dispose();
        Running.Value = null;
        SynchronizationContext.SetSynchronizationContext(null);
    }
}
