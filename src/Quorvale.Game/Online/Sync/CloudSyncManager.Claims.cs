using static Quorvale.Core.CloudSaveClient;

namespace Quorvale.Core;

// A reward is paid once to a save, because the save records the claim in the same step. The server hears of the claim only when the
// cloud copy holds that record, so that no crash and no other device can leave a reward spent but not received.
public sealed partial class CloudSyncManager
{
    private const string MessageKeyPrefix = "srv_msg_";
    private const float UploadAfterClaimSeconds = 15;

    private readonly HashSet<int> _claimsToAck = [];
    private int[] _claimsInSnapshot = [];
    private int[] _claimsOnDisk = [];
    private bool _warnedNoApplier;

    public Signal<(int Gems, int Money, string Title)> OnRewardReceived { get; } = new();

    /// <summary>Tells whether the message is now claimed. During a visit it is not: the reward would go to the other cafe.</summary>
    public bool ClaimMessage(int id)
    {
        if (!IsInService || FindMessage(id) is not { ClaimedAt: 0 } message || !HasReward(message)) return false;
        if (SaveManager.Instance is not { Data: { } data, IsVisitMode: false } saves) return false;
        if (!data.ClaimedSocialRewardIds.Contains(ClaimKey(message)))
        {
            if (!TryPay(message)) return false;
            data.ClaimedSocialRewardIds.Add(ClaimKey(message));
            saves.SaveGame();
        }

        NoteClaim(message);
        if (message.ReadAt == 0) message.ReadAt = message.ClaimedAt;
        _timer = Math.Max(_timer, UploadIntervalSeconds - UploadAfterClaimSeconds);
        OnRewardReceived.Raise((message.Gems, message.Money, message.Title));
        OnMessagesChanged.Raise();
        return true;
    }

    private static string ClaimKey(MessageDto message) => $"{MessageKeyPrefix}{message.Id}";

    /// <summary>Currency comes from the message's own amounts. What its prize list says of currency is only for showing.</summary>
    private bool TryPay(MessageDto message)
    {
        if (RewardApplier is not { } apply)
        {
            if (!_warnedNoApplier) Log.Warning("[CloudSync] CloudSyncManager.RewardApplier is not set, so the reward cannot be received.");
            _warnedNoApplier = true;
            return false;
        }

        if (!PrizeSystem.Parse(message.Rewards).All(prize => PrizeSystem.IsCurrency(prize) || PrizeSystem.Grant(prize))) return false;
        try
        {
            return apply(message.Gems, message.Money);
        }
        catch (Exception error)
        {
            Log.Warning($"[CloudSync] RewardApplier failed: {error.Message}");
            return false;
        }
    }

    private void NoteClaim(MessageDto message)
    {
        (message.ClaimedAt, _dirty) = (Backend.NowMs, true);
        _claimsToAck.Add(message.Id);
    }

    private void NoteClaimsInSnapshot() => _claimsInSnapshot = [.. _claimsToAck];

    private async Task AckClaimsAsync(int[] uploaded)
    {
        foreach (var id in uploaded.Where(_claimsToAck.Contains))
        {
            if (!await ClaimMessageAsync(id)) return;
            _claimsToAck.Remove(id);
        }
    }
}
