namespace Quorvale.Core.Data;

/// <summary>The values are saved, as the kinds of boosts.</summary>
public enum ShopItemType
{
    Gem = 0,
    Coin = 1,
    Skin = 2,
    RemoveAds = 3,
    PlayerSpeedBoost = 4,
    WorkerSpeedBoost = 5,
    WorkerCapacityBoost = 6,
    PlayerCapacityBoost = 7,
    Character = 8,
    CustomizationItem = 9,
}

/// <summary>One thing that is granted. Which fields count depends on its type.</summary>
public sealed record RewardElement(ShopItemType Type)
{
    public int Amount { get; init; }
    public string SkinId { get; init; } = "";
    public string CharacterId { get; init; } = "";
    public string CustomItemId { get; init; } = "";
    public float Multiplier { get; init; }
    public bool IsPermanent { get; init; }
    public float DurationInSeconds { get; init; }
    public Sprite? RewardIcon { get; init; }
    public string DisplayName { get; init; } = "";
    public string CollectionTag { get; init; } = "";
}
