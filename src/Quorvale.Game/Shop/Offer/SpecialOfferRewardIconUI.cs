/*
 * Shows a reward's picture and amount, and springs up after the delay its caller gives.
 */
namespace Quorvale.UI;

/// <summary>One reward of a pack in the special offer.</summary>
public sealed class SpecialOfferRewardIconUI : Component
{
    public required Image IconImage { get; init; }
    public required Label AmountText { get; init; }
    public float SpawnDuration { get; init; } = 0.35f;

    public void Setup(RewardElement element, RewardIconDatabase iconDatabase)
    {
        IconImage.Sprite = iconDatabase.IconOf(element);
        IconImage.IsEnabled = IconImage.Sprite is not null;
        // Gems and coins show their exact amount; other types show at least one, so an amount of 0
        // reads "x1".
        AmountText.Text = $"x{(element.Type is ShopItemType.Gem or ShopItemType.Coin ? element.Amount : Math.Max(element.Amount, 1))}";
    }

    public void PlaySpawnAnimation(float delay) => Node.SpringUp(SpawnDuration, delay);
}
