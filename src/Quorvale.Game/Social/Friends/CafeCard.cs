/*
 * Holds the widgets of a cafe's card and fills them in two stages. ShowBlank activates the card
 * with a name and a status line while the data is awaited, and Show then fills in the figures and
 * buttons. Show can be called again whenever the cafe's data has changed, but it leaves Root and
 * Status alone, so the status line stays with the caller.
 */
using static Quorvale.UI.SocialTexts;

namespace Quorvale.UI;

/// <summary>The widgets of a cafe's card, and how they show a cafe.</summary>
public sealed class CafeCard
{
    public required Node Root { get; init; }
    public required Button BackButton { get; init; }
    public required ProfilePicture Picture { get; init; }
    public required Label Name { get; init; }
    public required Label Stats { get; init; }
    public required Label Status { get; init; }

    /// <summary>Says whether the cafe can be entered.</summary>
    public required Label Hint { get; init; }

    public required Button LikeButton { get; init; }
    public required Label LikeLabel { get; init; }
    public required Button FriendButton { get; init; }
    public required Label FriendLabel { get; init; }
    public required Button EnterButton { get; init; }
    public required Label EnterLabel { get; init; }

    /// <summary>On one's own card: sends the cafe anew.</summary>
    public required Button PhotoButton { get; init; }

    /// <summary>A card that has only a name on it so far. Its figures and hint are hidden, not left as empty boxes.</summary>
    public void ShowBlank(string username, string status)
    {
        (Root.IsActive, Name.Text, Stats.Text, Hint.Text, Status.Text) = (true, ForeignText.Line(username), "", "", status);
        Stats.Node.IsActive = Hint.Node.IsActive = false;
        Picture.Show(null, null);
        LikeButton.Node.IsActive = FriendButton.Node.IsActive = EnterButton.Node.IsActive = PhotoButton.Node.IsActive = false;
    }

    public void Show(SocialClient.CafeInfoDto cafe)
    {
        Name.Text = ForeignText.Line(cafe.Username);
        Picture.Show(cafe.AvatarId, cafe.FrameId);
        Stats.Text = $"کل درآمد: {FormatNumber(cafe.TotalEarned)}\nمشتری‌های سرو شده: {FormatNumber(cafe.CustomersServed)}\n"
            + $"بازدیدها: {FormatNumber(cafe.Visits)}   |   لایک‌ها: {FormatNumber(cafe.Likes)}";
        Stats.Node.IsActive = Hint.Node.IsActive = true;
        Hint.Text = cafe.HasSnapshot ? "برای دیدن کافه، دکمه‌ی «ورود به کافه» رو بزن." : "این بازیکن هنوز کافه‌اش رو آماده نکرده.";

        // One's own cafe offers only the photo button, and another player's offers the other
        // three.
        LikeButton.Node.IsActive = FriendButton.Node.IsActive = EnterButton.Node.IsActive = !cafe.IsMe;
        PhotoButton.Node.IsActive = cafe.IsMe;
        // Also turns back on a button that SocialPanel disabled while its action ran. Enter and
        // like are set from the cafe's data instead.
        FriendButton.IsInteractable = PhotoButton.IsInteractable = true;
        (EnterButton.IsInteractable, EnterLabel.Text) = (cafe.HasSnapshot, cafe.HasSnapshot ? "ورود به کافه" : "هنوز آماده نیست");
        (LikeButton.IsInteractable, LikeLabel.Text) = (!cafe.LikedToday, cafe.LikedToday ? "لایک شد" : "لایک");
        // The first match wins, so friendship outranks any pending request. The first two captions
        // stand for a removal and the last two for an addition, which must agree with the choice
        // made in SocialPanel.ToggleFriendAsync.
        FriendLabel.Text = cafe switch
        {
            { IsFriend: true } => "حذف از دوست‌ها",
            { RequestSent: true } => "لغو درخواست",
            { RequestReceived: true } => "قبول درخواست دوستی",
            _ => "درخواست دوستی",
        };
    }
}
