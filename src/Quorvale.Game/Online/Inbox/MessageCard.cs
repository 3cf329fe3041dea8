/*
 * Fills one card from a message that InboxPanel hands to Show, and leaves the click to the panel.
 * Whether the message has a reward decides the reward row and the button's wording, and whether it
 * is unread decides if the button shows at all. RewardText prefers the message's prize list and
 * falls back on its plain currency amounts.
 */
using static Quorvale.Core.CloudSaveClient;

namespace Quorvale.UI;

/// <summary>One message of the inbox, with at most one thing to do about it: claim its reward, or mark it read.</summary>
public sealed class MessageCard : Component
{
    public required Label Title { get; init; }
    public required Label Date { get; init; }
    public required Label Body { get; init; }
    public required Node RewardRow { get; init; }
    public required Label Reward { get; init; }
    public required Button ActionButton { get; init; }
    public required Label ActionLabel { get; init; }

    public void Show(MessageDto message)
    {
        Node.Name = $"Message_{message.Id}";
        (Title.Text, Date.Text) = (ForeignText.Line(message.Title), Dates.FormatDate(message.CreatedAt));
        (Body.Text, Body.Node.IsActive) = (ForeignText.Block(message.Body, longest: 2000, mostLines: 40), !string.IsNullOrWhiteSpace(message.Body));
        RewardRow.IsActive = CloudSyncManager.HasReward(message);
        // Any claim time other than 0 means the reward was received, and only the wording in front
        // changes.
        Reward.Text = (message.ClaimedAt != 0 ? "جایزه دریافت شد: " : "جایزه: ") + ForeignText.Line(RewardText(message), longest: 300);
        ActionButton.Node.IsActive = CloudSyncManager.IsUnread(message);
        ActionLabel.Text = RewardRow.IsActive ? "دریافت جایزه" : "خواندم";
        ShopTextRendering.Apply(Node);
    }

    private static string RewardText(MessageDto message)
    {
        // An empty or unreadable list gives empty text, which leads to the amounts below.
        if (PrizeSystem.TextFor(PrizeSystem.Parse(message.Rewards)) is { Length: > 0 } listed) return listed;
        PrizeDto[] amounts = [new("gem", message.Gems), new("coin", message.Money)];
        // Zero amounts are dropped: 50 gems and 0 money name only the gems.
        return PrizeSystem.TextFor(amounts.Where(prize => prize.Amount > 0));
    }
}
