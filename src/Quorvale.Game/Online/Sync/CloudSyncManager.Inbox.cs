/*
 * Holds the inbox of the logged-in account in memory and keeps its read marks in step with the
 * server. A refresh swaps in the server's list, then puts back what this device knows better:
 * reads not yet confirmed and rewards the save lists as claimed. Reading a message marks it here
 * first and tells the server afterwards, so its id waits in a set until a send succeeds, and the
 * background tick retries what is left. The reset at a change of session empties it all.
 */
using static Quorvale.Core.CloudSaveClient;

namespace Quorvale.Core;

public sealed partial class CloudSyncManager
{
    private readonly List<MessageDto> _messages = [];

    /// <summary>Messages that have been read here, as far as the server has not confirmed it.</summary>
    private readonly HashSet<int> _readPending = [];

    /// <summary>
    /// Set while a list is being fetched. A refresh asked for meanwhile returns false at once and
    /// does not wait for the running one.
    /// </summary>
    private bool _messagesBusy;

    public Signal OnMessagesChanged { get; } = new();

    public IReadOnlyList<MessageDto> Messages => _messages;
    public int UnreadCount => _messages.Count(IsUnread);

    public static bool HasReward(MessageDto? message) => message is { Gems: > 0 } or { Money: > 0 } or { Rewards: not "" };

    /// <summary>A message with a reward counts as read only once that is claimed.</summary>
    public static bool IsUnread(MessageDto? message) => message is not null && (HasReward(message) ? message.ClaimedAt : message.ReadAt) == 0;

    /// <summary>Tells whether a list was loaded.</summary>
    public async Task<bool> RefreshMessagesAsync()
    {
        if (!IsLoggedIn || _messagesBusy) return false;
        // Noted before the call, since a logout or another login can happen during the wait. The
        // list would then belong to the wrong account and is dropped.
        var (session, isLoaded) = (_session, false);
        _messagesBusy = true;
        await AttemptAsync("Could not load the inbox", async () =>
        {
            if (await InSessionAsync(GetMessagesAsync) is not { Success: true } result || session != _session) return;
            Replace(result.Messages ?? []);
            isLoaded = true;
        });
        // Reached after a failed load too, because AttemptAsync swallows the exception.
        _messagesBusy = false;
        return isLoaded;
    }

    /// <summary>
    /// An unknown id gives null, which MarkRead filters out.
    /// </summary>
    public void MarkMessageRead(int id) => MarkRead([FindMessage(id)]);

    public void MarkAllMessagesRead() => MarkRead(_messages);

    /// <summary>Grants nothing itself: the prize arrives as a message.</summary>
    public async Task<PromoResult> RedeemPromoAsync(string code)
    {
        var result = await InSessionAsync(() => CloudSaveClient.RedeemPromoAsync(code));
        if (result.Success) await RefreshMessagesAsync();
        return result;
    }

    private MessageDto? FindMessage(int id) => _messages.Find(message => message.Id == id);

    /// <summary>Takes the server's list, with the marks on it that the server has not heard of yet.</summary>
    private void Replace(MessageDto?[] received)
    {
        _messages.Clear();
        foreach (var message in received.OfType<MessageDto>())
        {
            _messages.Add(message);
            if (!IsUnread(message)) continue;
            // The server's copy still says unread, so without a local time here the unread count
            // would jump back up after a refresh.
            if (!HasReward(message) && _readPending.Contains(message.Id)) message.ReadAt = Backend.NowMs;
            if (HasReward(message) && SaveManager.Own?.ClaimedSocialRewardIds.Contains(ClaimKey(message)) == true) NoteClaim(message);
        }

        OnMessagesChanged.Raise();
    }

    private void MarkRead(IEnumerable<MessageDto?> messages)
    {
        // The list is built before anything is marked, as setting ReadAt changes what the filter
        // finds. If nothing is unread, no signal is raised and nothing is sent.
        if (!IsLoggedIn || messages.OfType<MessageDto>().Where(message => IsUnread(message) && !HasReward(message)).ToList() is not [_, ..] unread) return;
        foreach (var message in unread)
        {
            message.ReadAt = Backend.NowMs;
            _readPending.Add(message.Id);
        }

        OnMessagesChanged.Raise();
        foreach (var message in unread) _ = AttemptAsync("Could not mark a message as read", () => SendReadAsync(message.Id));
    }

    private async Task<bool> SendReadAsync(int id)
    {
        var isSettled = await MarkMessageReadAsync(id);
        // The id leaves the set only on success. After a refusal or an exception it stays for the
        // next retry.
        if (isSettled) _readPending.Remove(id);
        return isSettled;
    }

    private async Task RetryPendingReadsAsync()
    {
        // Looped over as a copy, because SendReadAsync removes ids from the set on the way.
        foreach (var id in _readPending.ToArray())
        {
            // The first refusal ends the round, and the remaining ids wait for a later tick.
            if (!IsLoggedIn || !await SendReadAsync(id)) return;
        }
    }

    private void ResetInbox()
    {
        // Unsent claims and reads belong to the session that ends, and must not be sent under the
        // next account.
        _claimsToAck.Clear();
        _readPending.Clear();
        if (_messages.Count == 0) return;
        _messages.Clear();
        OnMessagesChanged.Raise();
    }
}
