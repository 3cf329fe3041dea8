/*
 * Runs two kinds of loading as frame-by-frame routines that share one overlay and progress bar.
 * Startup waits for a minimum time, the save keys and the managers; a scene load holds back
 * activation until the bar has filled. Each routine sets its own flag, shows the overlay, raises
 * the start signal, and undoes this before it raises the completion signal. Time is counted in
 * real seconds, so a paused game still loads.
 */
namespace Quorvale.Core;

/// <summary>Keeps an overlay with a progress bar over the game while it starts, and while a scene loads.</summary>
public sealed class LoadingManager : SingleInstance<LoadingManager>
{
    private const string Startup = "startup";

    private bool _isStartupLoading;
    private bool _isSceneLoading;
    private float _reportedStartupProgress;

    public Node? LoadingScreenRoot { get; init; }
    public Image? ProgressBar { get; init; }
    public Label? PercentText { get; init; }
    public Canvas? OverlayCanvas { get; init; }
    public int OverlaySortingOrder { get; init; } = 1000;
    public bool RunStartupOnPlay { get; init; } = true;
    public float StartupDuration { get; init; } = 1.5f;
    public float FillSpeed { get; init; } = 5;
    public float MinimumDisplayTime { get; init; } = 0.5f;

    /// <summary>Raised with "startup", or with the scene's name or number.</summary>
    public Signal<string> OnLoadStarted { get; } = new();

    /// <inheritdoc cref="OnLoadStarted"/>
    public Signal<string> OnLoadComplete { get; } = new();

    public bool IsLoading => _isStartupLoading || _isSceneLoading;

    /// <summary>
    /// A scene load's routine must outlive the scene it started in, or nothing would take the
    /// overlay down.
    /// </summary>
    protected override bool SurvivesSceneLoads => true;

    /// <summary>A manager that the scene does not have is not waited for.</summary>
    private static bool AreManagersReady =>
        SaveManager.Instance is not { IsLoaded: false }
        && CharacterManager.Instance is not { IsInitialized: false }
        && UpgradeManager.Instance is not { IsInitialized: false }
        && ObjectPoolManager.Instance is not { IsWarmedUp: false };

    public void StartStartup()
    {
        if (!_isStartupLoading) StartRoutine(RunStartup());
    }

    /// <summary>
    /// Read only by startup, which shows the larger of this and its timed curve, so a report can
    /// push the bar ahead but not hold it back.
    /// </summary>
    public void ReportProgress(float progress01) => _reportedStartupProgress = Maths.Clamp01(progress01);

    public void LoadScene(string sceneName) => StartRoutine(RunSceneLoad(sceneName, () => App.Scenes.Load(sceneName)));

    public void LoadScene(int sceneBuildIndex) => StartRoutine(RunSceneLoad($"{sceneBuildIndex}", () => App.Scenes.Load(sceneBuildIndex)));

    protected override void OnClaimed()
    {
        OverlayCanvas?.Space = CanvasSpace.Overlay;
        OverlayCanvas?.SortingOrder = OverlaySortingOrder;
        LoadingScreenRoot?.IsActive = false;
    }

    protected override void OnStarted()
    {
        if (RunStartupOnPlay) StartStartup();
    }

    private IEnumerable<Wait> RunStartup()
    {
        _isStartupLoading = true;
        LoadingScreenRoot?.IsActive = true;
        OnLoadStarted.Raise(Startup);
        var keys = SaveSecurity.InitializeAsync();
        // All three conditions must be met: a slow key or manager keeps the overlay up past
        // StartupDuration, and fast ones still wait out the duration.
        for (var elapsed = 0f; elapsed < StartupDuration || !keys.IsCompleted || !AreManagersReady; elapsed += Time.RealDelta)
        {
            // A duration of zero counts as a full bar, which avoids dividing by zero.
            SetProgress(Math.Max(StartupDuration > 0 ? Maths.SmoothStep(elapsed / StartupDuration) : 1, _reportedStartupProgress));
            yield return Wait.NextFrame;
        }

        SetProgress(1);
        yield return Wait.NextFrame;
        LoadingScreenRoot?.IsActive = false;
        _isStartupLoading = false;
        OnLoadComplete.Raise(Startup);
    }

    private IEnumerable<Wait> RunSceneLoad(string name, Func<SceneLoad?> begin)
    {
        // A request made during another scene load is dropped, with no signal raised for it.
        if (_isSceneLoading) yield break;
        // Checked before the flag and overlay are set, so a scene that can't be loaded leaves
        // neither behind.
        if (begin() is not { } load)
        {
            Log.Error("[LoadingManager] LoadSceneAsync returned null. Is the scene added to Build Settings?");
            yield break;
        }

        (_isSceneLoading, load.AllowActivation) = (true, false);
        LoadingScreenRoot?.IsActive = true;
        OnLoadStarted.Raise(name);
        for (var (displayed, elapsed) = (0f, 0f); !load.IsDone; elapsed += Time.RealDelta)
        {
            // A reported progress of 0.9 counts as full, so 0.45 aims for half the bar. At the
            // default speed of 5, the bar needs at least 0.2 seconds to fill.
            displayed = Maths.MoveTowards(displayed, Maths.Clamp01(load.Progress / 0.9f), FillSpeed * Time.RealDelta);
            SetProgress(displayed);
            // The new scene may take over only once the bar looks full and the minimum time has
            // passed, so a quick load doesn't make the overlay flash.
            load.AllowActivation = displayed >= 0.999f && elapsed >= MinimumDisplayTime;
            yield return Wait.NextFrame;
        }

        yield return Wait.NextFrame;
        SetProgress(1);
        LoadingScreenRoot?.IsActive = false;
        // Cleared before the signal, so a listener can start the next scene load straight away.
        _isSceneLoading = false;
        OnLoadComplete.Raise(name);
    }

    private void SetProgress(float progress)
    {
        progress = Maths.Clamp01(progress);
        ProgressBar?.FillAmount = progress;
        PercentText?.Text = $"{Maths.RoundToInt(100 * progress)}%";
    }
}
