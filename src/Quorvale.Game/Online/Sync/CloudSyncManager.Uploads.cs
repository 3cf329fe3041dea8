using static Quorvale.Core.CloudSaveClient;

namespace Quorvale.Core;

// The cloud copy is the local save file, byte for byte.
public sealed partial class CloudSyncManager
{
    private bool _dirty;
    private bool _uploadAsap;
    private float _timer;
    private int _savesWritten;

    /// <summary>A session sync, an upload or the settling of a conflict is under way.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>Saves and uploads, unless something else is under way or the save is in dispute.</summary>
    public Task UploadNowAsync() => UploadNowAsync(saveFirst: true);

    private Task UploadNowAsync(bool saveFirst) =>
        !IsInService || IsBusy ? Task.CompletedTask : AttemptAsync("Upload failed", () => WhileBusyAsync(() => UploadCoreAsync(saveFirst)));

    private Task SyncAfterSessionAsync() => IsBusy ? Task.CompletedTask : AttemptAsync("Sync failed", () => WhileBusyAsync(SyncCoreAsync));

    private async Task<bool> WhileBusyAsync(Func<Task<bool>> work)
    {
        IsBusy = true;
        try
        {
            return await work();
        }
        finally
        {
            IsBusy = false;
        }
    }

    private void HandleSaveWritten()
    {
        _savesWritten++;
        _claimsOnDisk = _claimsInSnapshot;
        if (!IsLoggedIn) return;
        _dirty = _statsDirty = true;
        if (!_uploadAsap) return;
        _uploadAsap = false;
        _ = UploadNowAsync(saveFirst: false);
    }

    private async Task<bool> SyncCoreAsync()
    {
        var session = _session;
        var cloud = await DownloadSaveAsync();
        if (session != _session) return false;
        if (cloud.NotFound)
        {
            StoredVersion = 0;
            return await UploadCoreAsync(saveFirst: true);
        }

        if (!cloud.Success) HandleFailure(cloud.Error);
        else if (cloud.Version != StoredVersion) await RaiseConflictAsync(cloud);
        return cloud.Success;
    }

    /// <summary>Tells whether the file reached the cloud.</summary>
    private async Task<bool> UploadCoreAsync(bool saveFirst)
    {
        if (SaveManager.Instance is not { } saves) return false;
        var session = _session;
        if (saveFirst) await saves.SaveGameAsync();
        if (session != _session || saves.ReadLocalSaveBytes() is not { Length: > 0 } bytes) return false;

        var (savesSent, claimsSent) = (_savesWritten, _claimsOnDisk);
        var result = await UploadSaveAsync(bytes, StoredVersion);
        if (session != _session) return false;
        if (result.Success)
        {
            // What was saved or claimed while the bytes were on their way is not in them.
            StoredVersion = result.Version;
            _dirty = _savesWritten != savesSent || !_claimsToAck.IsSubsetOf(claimsSent);
            _ = AfterUploadAsync(claimsSent);
            return true;
        }

        if (!result.Conflict) HandleFailure(result.Error);
        else if (await DownloadSaveAsync() is { Success: true, NotFound: false } cloud && session == _session) await RaiseConflictAsync(cloud);
        return false;
    }

    private Task AfterUploadAsync(int[] claimsSent) => AttemptAsync("After-upload work failed", async () =>
    {
        await AckClaimsAsync(claimsSent);
        await SendStatsAsync();
    });
}
