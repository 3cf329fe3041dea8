namespace Quorvale.Core;

/// <summary>Keeps something of the player's own cafe on the backend, by sending it at intervals while someone is logged in.</summary>
public abstract class CafeUploader<T>(float firstAfter, float interval) : SingleInstance<T> where T : CafeUploader<T>
{
    protected override bool SurvivesSceneLoads => true;

    public static Task<bool> RequestNowAsync() => Instance?.UploadNowAsync() ?? Task.FromResult(false);

    /// <summary>Tells whether the backend has it now. A failure waits for the next turn.</summary>
    public abstract Task<bool> UploadNowAsync();

    protected override void OnStarted() => StartRoutine(Timer());

    private IEnumerable<Wait> Timer()
    {
        yield return Wait.Seconds(firstAfter);
        while (true)
        {
            if (CloudSaveClient.HasToken && !CafeVisitMode.Active) _ = UploadNowAsync();
            yield return Wait.Seconds(interval);
        }
    }
}
