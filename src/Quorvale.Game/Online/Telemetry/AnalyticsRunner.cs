/*
 * Feeds the static Analytics class from component callbacks: a session starts at start-up and at
 * each resume, and play time grows with every frame. Two separate real-time timers store the
 * counts every 30 seconds and send them every 180.
 */
namespace Quorvale.Core;

/// <summary>Counts sessions and play time, and decides when the counts are stored and sent.</summary>
public sealed class AnalyticsRunner : Component
{
    private const float SaveSeconds = 30;
    private const float FlushSeconds = 180;

    private float _timer;
    private float _saveTimer;

    public static void Boot() => App.Current.Scenes.Persistent.Add(nameof(AnalyticsRunner)).Attach(new AnalyticsRunner());

    protected override void OnStarted() => Analytics.StartSession();

    protected override void OnFrame()
    {
        Analytics.AddPlayTime(Time.RealDelta);
        if (Time.RealTick(ref _saveTimer, SaveSeconds)) Analytics.SaveToDisk();
        if (Time.RealTick(ref _timer, FlushSeconds)) _ = Analytics.FlushAsync();
    }

    protected override void OnPause(bool isPaused)
    {
        if (!isPaused)
        {
            Analytics.StartSession();
            return;
        }

        // Stored before the send starts, because nothing here waits for the send to finish.
        Analytics.SaveToDisk();
        _ = Analytics.FlushAsync();
    }

    protected override void OnQuit() => Analytics.SaveToDisk();
}
