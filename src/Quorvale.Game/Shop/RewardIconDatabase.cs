/*
 * Picks the look of a reward: its own icon or name comes first, and a list of entries per reward
 * type fills the gap. The list is scanned in order, so an earlier entry of a type outranks a later
 * one.
 */
namespace Quorvale.Core.Data;

/// <summary>How each type of reward looks when the reward does not say so itself.</summary>
public sealed class RewardIconDatabase(IReadOnlyList<RewardIconDatabase.IconEntry> icons)
{
    public Sprite? GetIcon(ShopItemType type) => Entries(type).FirstOrDefault()?.Icon;

    /// <summary>
    /// Entries without a name are passed over, so the name may come from a later entry than the
    /// icon.
    /// </summary>
    public string GetDisplayName(ShopItemType type) => Entries(type).FirstOrDefault(entry => entry.DisplayName != "")?.DisplayName ?? $"{type}";

    public Color GetBackgroundColor(ShopItemType type) => Entries(type).FirstOrDefault()?.BackgroundColor ?? Color.White;

    public Sprite? IconOf(RewardElement reward) => reward.RewardIcon ?? GetIcon(reward.Type);

    public string NameOf(RewardElement reward) => reward.DisplayName != "" ? reward.DisplayName : GetDisplayName(reward.Type);

    private IEnumerable<IconEntry> Entries(ShopItemType type) => icons.Where(entry => entry.Type == type);

    public sealed record IconEntry(ShopItemType Type, Sprite? Icon, string DisplayName)
    {
        public Color BackgroundColor { get; init; } = Color.White;
    }
}
