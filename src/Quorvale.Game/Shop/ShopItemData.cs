namespace Quorvale.Core.Data;

/// <summary>One item or pack of the shop or of the special offer.</summary>
public sealed record ShopItemData
{
    /// <summary>For whoever authors the catalogue. The game goes by <see cref="ProductId"/>.</summary>
    public string ItemId { get; init; } = "";

    public string Title { get; init; } = "";

    /// <summary>The card's tag while no discount runs.</summary>
    public string TagText { get; init; } = "";

    public Sprite? Icon { get; init; }

    /// <summary>The key of the item in the save, in reports and in remote overrides. Items with one key are the same item.</summary>
    public string ProductId { get; init; } = "";

    public bool IsBundle { get; init; }

    /// <summary>In the order in which they are granted and revealed.</summary>
    public IReadOnlyList<RewardElement> Rewards { get; init; } = [];

    /// <summary>Not sold for gems: it shows <see cref="PriceString"/>, and is granted without a charge.</summary>
    public bool IsRealMoney { get; init; } = true;

    public string PriceString { get; init; } = "";

    /// <summary>Before remote overrides.</summary>
    public int InGameGemCost { get; init; }

    public string Subtitle { get; init; } = "";
    public Sprite? HeroImage { get; init; }

    /// <summary>Can be bought again and again. Any other item is recorded once bought, and never granted twice.</summary>
    public bool IsConsumable => !Rewards.Any(
        static reward => reward.Type is ShopItemType.Skin or ShopItemType.RemoveAds or ShopItemType.Character or ShopItemType.CustomizationItem);

    public bool RemovesAds => Rewards.Any(static reward => reward.Type == ShopItemType.RemoveAds);

    /// <summary>Has nothing to give a player who is rid of advertisements already.</summary>
    public bool IsStandaloneAdRemovePack => RemovesAds && !IsBundle && !Rewards.Any(IsMeaningfulNonAdReward);

    public IReadOnlyList<string> CharacterIds =>
        [.. Rewards.Where(static reward => reward is { Type: ShopItemType.Character, CharacterId: not "" }).Select(static reward => reward.CharacterId)];

    public static bool IsMeaningfulNonAdReward(RewardElement reward) => reward.Type switch
    {
        ShopItemType.Gem or ShopItemType.Coin => reward.Amount > 0,
        ShopItemType.Skin => reward.SkinId != "",
        _ => reward.Type != ShopItemType.RemoveAds,
    };
}
