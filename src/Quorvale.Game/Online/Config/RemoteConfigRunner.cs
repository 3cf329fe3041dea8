/*
 * Keeps RemoteConfig fresh from a component that Boot attaches to the persistent scene. The start,
 * the timer and the return from a pause all go through SafeRefreshAsync, which turns an exception
 * into false. Only FirstRefresh looks at that result, to decide whether to try again.
 */
namespace Quorvale.Core;

/// <summary>Refreshes the remote settings: at the start, every few minutes, and on coming back to the game.</summary>
public sealed class RemoteConfigRunner : Component
{
    private const float RefreshSeconds = 300;
    private const int StartTries = 5;
    private const float RetrySeconds = 3;

    private float _timer;

    public static void Boot() => App.Current.Scenes.Persistent.Add(nameof(RemoteConfigRunner)).Attach(new RemoteConfigRunner());

    protected override void OnStarted() => StartRoutine(FirstRefresh());

    protected override void OnFrame()
    {
        if (Time.RealTick(ref _timer, RefreshSeconds)) _ = SafeRefreshAsync();
    }

    protected override void OnPause(bool isPaused)
    {
        if (!isPaused) _ = SafeRefreshAsync();
    }

    private static IEnumerable<Wait> FirstRefresh()
    {
        // Stops at the first success. After five failures, each followed by three seconds of
        // waiting, only the timer and OnPause refresh.
        for (var tries = 0; tries < StartTries; tries++)
        {
            var refresh = SafeRefreshAsync();
            while (!refresh.IsCompleted) yield return Wait.NextFrame;
            if (refresh.Result) yield break;
            yield return Wait.RealSeconds(RetrySeconds);
        }
    }

    /// <summary>
    /// Must not throw: OnFrame and OnPause drop the task, and FirstRefresh reads its Result
    /// directly.
    /// </summary>
    private static async Task<bool> SafeRefreshAsync()
    {
        try
        {
            return await RemoteConfig.RefreshAsync();
        }
        catch (Exception error)
        {
            Log.Warning($"[RemoteConfig] {error.Message}");
            return false;
        }
    }
}
