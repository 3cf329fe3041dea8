using System.Text.Json;
using static Quorvale.Core.CloudSaveClient;

namespace Quorvale.Core;

// When the cloud holds another save than this device, the one that is further along wins. Only if that cannot be told is the player asked.
public sealed partial class CloudSyncManager
{
    private (DownloadResult Cloud, ConflictInfo Info)? _pending;
    private bool _autoResolving;

    public Signal<ConflictInfo> OnConflict { get; } = new();
    public Signal OnRestartRequired { get; } = new();

    public ConflictInfo? PendingConflict => _pending?.Info;
    public bool HasPendingConflict => _pending is not null;

    /// <summary>The cloud copy has taken the save's place, and nothing that is played from now on is kept.</summary>
    public bool IsRestartRequired { get; private set; }

    /// <summary>Tells whether the local save was replaced. If not, the choice is still open.</summary>
    public async Task<bool> ResolveUseCloudAsync() => _pending is var (cloud, _) && !IsBusy && await WhileBusyAsync(() => AdoptAsync(cloud));

    /// <summary>Tells whether the upload over the cloud copy succeeded.</summary>
    public async Task<bool> ResolveKeepThisDeviceAsync() => _pending is var (cloud, _) && !IsBusy && await WhileBusyAsync(() => OverwriteAsync(cloud));

    private static bool CloudIsAhead(GameData cloud, GameData local) =>
        (cloud.TotalMoneyEarned, cloud.TotalCustomersServed, cloud.TotalPlayTimeSeconds)
        .CompareTo((local.TotalMoneyEarned, local.TotalCustomersServed, local.TotalPlayTimeSeconds)) > 0;

    private async Task RaiseConflictAsync(DownloadResult cloud)
    {
        if (SaveManager.Instance?.ReadLocalSaveBytes() is { } file && file.SequenceEqual(cloud.Bytes))
        {
            (StoredVersion, _dirty) = (cloud.Version, false);
            return;
        }

        var session = _session;
        var (theirs, ours) = (await OpenAsync(cloud.Bytes), SaveManager.Own);
        if (session != _session || (theirs is not null && ours is not null && await TryResolveAsync(cloud, CloudIsAhead(theirs, ours)))) return;

        var info = new ConflictInfo(theirs is not null, theirs?.Money ?? 0, theirs?.Gems ?? 0, cloud.UpdatedAtMs, ours?.Money ?? 0, ours?.Gems ?? 0);
        _pending = (cloud, info);
        if (!OnConflict.HasHandlers) Log.Warning("[CloudSync] Save conflict found but no UI is listening. Add AccountPanel to the scene.");
        OnConflict.Raise(info);
    }

    private async Task<GameData?> OpenAsync(byte[] sealedSave)
    {
        await SaveSecurity.InitializeAsync();
        var json = await App.RunOnWorker(() => SaveSecurity.Decrypt(sealedSave));
        try
        {
            return string.IsNullOrWhiteSpace(json) ? null : SaveJson.Parse(json);
        }
        catch (JsonException error)
        {
            Log.Warning($"[CloudSync] Cloud save could not be parsed: {error.Message}");
            return null;
        }
    }

    /// <summary>A conflict that comes of settling a conflict means that another device is uploading too, and is left to the player.</summary>
    private async Task<bool> TryResolveAsync(DownloadResult cloud, bool isCloudAhead)
    {
        if (_autoResolving) return false;
        _autoResolving = true;
        try
        {
            if (isCloudAhead) return await AdoptAsync(cloud);
            await OverwriteAsync(cloud);
            return true;
        }
        finally
        {
            _autoResolving = false;
        }
    }

    private async Task<bool> AdoptAsync(DownloadResult cloud)
    {
        if (SaveManager.Instance is not { } saves || !await saves.ReplaceLocalSaveWithCloudBytesAsync(cloud.Bytes)) return false;
        (StoredVersion, _pending, IsRestartRequired) = (cloud.Version, null, true);

        // These were claimed on the save that is gone, so they stay open to the one that replaced it.
        _claimsToAck.Clear();
        OnRestartRequired.Raise();
        return true;
    }

    private Task<bool> OverwriteAsync(DownloadResult cloud)
    {
        (StoredVersion, _pending, _dirty) = (cloud.Version, null, true);
        return UploadCoreAsync(saveFirst: true);
    }

    /// <param name="CloudValid">The cloud copy could be opened. If not, its amounts are 0.</param>
    public sealed record ConflictInfo(bool CloudValid, int CloudMoney, int CloudGems, long CloudUpdatedAtMs, int LocalMoney, int LocalGems);
}
