/*
 * Loads the cafe card that lies over the friends list and runs its buttons. LoadVisitAsync takes a
 * number from _visitId and gives up after an await if the number has moved on, so closing the card
 * or opening another cafe outdates it. The buttons go through ActOnCard, which passes the shown
 * _info to an action; the action may change that object and returns the status text, and the card
 * is redrawn from it.
 */
using static Quorvale.UI.SocialTexts;
using CafeInfo = Quorvale.Core.SocialClient.CafeInfoDto;

namespace Quorvale.UI;

public sealed partial class SocialPanel
{
    private int _visitId;
    private CafeInfo? _info;

    public required CafeCard Card { get; init; }

    private void CloseVisit()
    {
        _visitId++;
        Card.Root.IsActive = false;
        // Friendships may have changed on the card, so the list beneath is fetched anew.
        ReloadFriends();
    }

    private async Task LoadVisitAsync(string username)
    {
        var id = ++_visitId;
        // Until the load succeeds there is no cafe to act on, so ActOnCard ignores presses.
        _info = null;
        Card.ShowBlank(username, IsLoggedIn ? Loading : "برای سر زدن به کافه‌ها اول وارد حساب شو.");
        if (CloudSyncManager.Instance is not { IsLoggedIn: true } sync) return;

        // One's own card should show the totals as they are now.
        if (username.Equals(sync.Username, StringComparison.OrdinalIgnoreCase)) await sync.SendStatsNowAsync();
        if (IsDestroyed || id != _visitId) return;

        var result = await SocialClient.GetCafeAsync(username);
        if (IsDestroyed || id != _visitId) return;
        if (result.Info is not { } cafe)
        {
            Card.Status.Text = ErrorText(result.Error);
            return;
        }

        Card.Show(_info = cafe);
        var isRewarded = cafe.Reward is { Money: > 0 } or { Gems: > 0 };
        Card.Status.Text = isRewarded ? "به‌خاطر سر زدن، یه جایزه توی پیام‌هات اومد!" : "";
        if (isRewarded) _ = sync.RefreshMessagesAsync();
    }

    /// <summary>Runs the action of a button, which is unusable meanwhile. The action gives the status line, and may change the cafe.</summary>
    private void ActOnCard(Button button, Func<CafeInfo, Task<string>> action)
    {
        if (_info is not { } cafe) return;
        Launch(OneAtATimeAsync(ActAsync), Card.Status);

        async Task ActAsync()
        {
            button.IsInteractable = false;
            try
            {
                var status = await action(cafe);
                // Another cafe may have been opened during the await, and its card must not
                // receive this status.
                if (_info?.Username != cafe.Username) return;
                (_info, Card.Status.Text) = (cafe, status);
            }
            finally
            {
                // Redrawing also makes the button usable again, even after a failure. It is
                // skipped while _info is null, when there is no cafe to draw.
                if (_info is not null) Card.Show(_info);
            }
        }
    }

    private static async Task<string> LikeAsync(CafeInfo cafe)
    {
        var result = await SocialClient.LikeAsync(cafe.Username);
        // A like already given today passes as done: the button changes, but the count stays.
        if (!result.Success && result.Error != "already_liked") return ErrorText(result.Error);
        cafe.LikedToday = true;
        if (!result.Success) return "امروز قبلاً لایکش کردی.";
        // Without a positive count in the reply, the shown one is raised by hand, say from 7 to 8.
        cafe.Likes = result.Likes > 0 ? result.Likes : cafe.Likes + 1;
        return "لایک شد!";
    }

    private static async Task<string> ToggleFriendAsync(CafeInfo cafe)
    {
        // Both are read before the flags are cleared, because the closing message depends on what
        // was undone.
        var (wasFriend, isRemoval) = (cafe.IsFriend, cafe.IsFriend || cafe.RequestSent);
        var result = await (isRemoval ? SocialClient.RemoveFriendAsync(cafe.Username) : SocialClient.AddFriendAsync(cafe.Username));
        if (!result.Success) return FriendErrorText(result.Error);
        if (isRemoval)
        {
            cafe.IsFriend = cafe.RequestSent = false;
            return wasFriend ? "از دوست‌ها حذف شد." : "درخواست لغو شد.";
        }

        if (result.Status == "friends")
        {
            (cafe.IsFriend, cafe.RequestReceived) = (true, false);
            return "حالا با هم دوستید!";
        }

        cafe.RequestSent = true;
        return "درخواست دوستی فرستاده شد. منتظر جواب باش.";
    }

    private async Task<string> UpdatePhotoAsync(CafeInfo cafe)
    {
        Card.Status.Text = "در حال فرستادن کافه...";
        if (!await CafeSnapshotUploader.RequestNowAsync()) return "نشد کافه رو بفرستم. بعداً دوباره امتحان کن.";
        // OpenVisit clears _info before its first await, so while that load runs ActOnCard drops
        // the empty text returned here and the loading message stays.
        if (IsOpen && Card.Root.IsActive && _info == cafe) OpenVisit(cafe.Username);
        return "";
    }

    private async Task<string> EnterCafeAsync(CafeInfo cafe)
    {
        Card.Status.Text = "در حال رفتن به کافه...";
        // ActOnCard writes back whatever is returned, so a null result repeats the text already
        // shown.
        return await CafeVisitMode.BeginAsync(cafe.Username) ?? Card.Status.Text;
    }
}
