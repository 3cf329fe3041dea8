/*
 * Holds the settings of one birthday room, which the room, its card, its purchases and its parties
 * all read. Values never change after creation; a variant is made with a copy. Several getters
 * adjust what was stored, filling in blank text or limiting a value by another property, so what
 * is read can differ from what was set. Validated goes further and returns a copy with the numbers
 * brought into range, leaving this one as it was.
 */
namespace Quorvale.Core.Data;

/// <summary>
/// The order matters: IsSupportedTier accepts the range from Basic to Luxury, so a tier added
/// outside it would hold no parties.
/// </summary>
public enum BirthdayRoomTier
{
    Basic = 0,
    Premium = 1,
    Luxury = 2,
}

/// <summary>
/// Everything is off unless set. A room needs at least cake or food, since IsProvidedFor refuses a
/// party without a course.
/// </summary>
public readonly record struct BirthdayRoomFeatures(
    bool HasDecorations = false, bool HasCake = false, bool HasFood = false, bool HasMusic = false, bool HasDancing = false, bool HasSpecialLighting = false);

/// <summary>All that sets one birthday room apart: its prices, its card, and the numbers that drive its parties. Times are in seconds.</summary>
public sealed record BirthdayRoomConfiguration
{
    public const string DefaultDanceAnimatorBool = "IsDancing";

    /// <summary>The room's key in the save: among the unlocked zones, as the selection, and on its own record.</summary>
    public string UnlockId { get; init; } = "BirthdayRoom.Basic";

    public BirthdayRoomTier RoomTier { get; init; }
    public int MoneyPrice { get; init; }
    public int GemPrice { get; init; }
    /// <summary>
    /// Reads as false on any tier but Luxury, whatever was stored. Validated stores that reading,
    /// so its copy stays false even if the tier is changed afterwards.
    /// </summary>
    public bool RewardedAdEnabled { get => field && RoomTier == BirthdayRoomTier.Luxury; init; }
    public string RewardedAdPlacementId { get => Or(field, AdManager.AtmID); init; } = "";
    public BirthdayRoomFeatures Features { get; init; }

    /// <summary>
    /// Blank text falls back to the tier's name in capitals, so a Premium room shows PREMIUM.
    /// </summary>
    public string DisplayName { get => Or(field, $"{RoomTier}".ToUpperInvariant()); init; } = "";
    public Sprite? PreviewSprite { get; init; }
    public string DecorationsFeatureLabel { get => Or(field, "Decorations"); init; } = "Basic Decorations";
    public bool ShowHotBadge { get; init; }
    public string BadgeText { get => Or(field, "HOT"); init; } = "";
    public bool ShowHighlightFrame { get; init; }
    public bool ShowSparkles { get; init; }

    /// <summary>The seats at the room's table.</summary>
    public int BirthdayCapacity { get; init; } = 4;

    /// <summary>
    /// Never reads above the number of seats: a stored 6 with a capacity of 4 gives 4. With a
    /// capacity of 0 it gives 0, and Validated then raises both to 1.
    /// </summary>
    public int BirthdayGroupSize { get => Math.Min(field, BirthdayCapacity); init; } = 4;
    public IReadOnlyList<CustomerData?> BirthdayCustomerPool { get; init; } = [];
    public ProductData? BirthdayCakeProduct { get; init; }
    public IReadOnlyList<ProductData?> BirthdayFoodProducts { get; init; } = [];
    public int BirthdayReward { get; init; } = 500;

    public float CakeActivityDuration { get; init; } = 4;
    public float FoodActivityDuration { get; init; } = 7;
    public float GroupSpawnInterval { get; init; } = 0.35f;
    public float ArrivalTimeout { get; init; } = 20;
    public float CourseTimeout { get; init; } = 120;
    public float EventCooldown { get; init; } = 45;

    public AudioClip? BirthdayMusicClip { get; init; }
    public float BirthdayMusicVolume { get; init; } = 0.75f;
    public float DanceDuration { get; init; } = 8;
    public string DanceAnimatorBool { get => Or(field, DefaultDanceAnimatorBool); init; } = "";

    /// <summary>
    /// PurchaseWithMoney checks this before it spends, so a Luxury room cannot be bought with money
    /// whatever its MoneyPrice.
    /// </summary>
    public bool CanPurchaseWithMoney => RoomTier != BirthdayRoomTier.Luxury;
    public bool CanPurchaseWithGems => true;

    /// <summary>
    /// The labels come out in the order written here, not in that of BirthdayRoomFeatures.
    /// </summary>
    public IEnumerable<string> GetEnabledFeatureDisplayNames()
    {
        if (Features.HasDecorations) yield return DecorationsFeatureLabel;
        if (Features.HasSpecialLighting) yield return "Special Lighting";
        if (Features.HasMusic) yield return "Music";
        if (Features.HasDancing) yield return "Dancing";
        if (Features.HasCake) yield return "Cake";
        if (Features.HasFood) yield return "Food";
    }

    /// <summary>A copy with every authored value brought into its range.</summary>
    public BirthdayRoomConfiguration Validated() => this with
    {
        MoneyPrice = Math.Max(0, MoneyPrice),
        GemPrice = Math.Max(0, GemPrice),
        RewardedAdEnabled = RewardedAdEnabled,
        UnlockId = Or(UnlockId, $"BirthdayRoom.{RoomTier}"),
        BirthdayCapacity = Math.Max(1, BirthdayCapacity),
        BirthdayGroupSize = Math.Max(1, BirthdayGroupSize),
        BirthdayReward = Math.Max(0, BirthdayReward),
        CourseTimeout = Math.Max(1, CourseTimeout),
        EventCooldown = Math.Max(1, EventCooldown),
        CakeActivityDuration = Math.Max(0, CakeActivityDuration),
        FoodActivityDuration = Math.Max(0, FoodActivityDuration),
        GroupSpawnInterval = Math.Max(0.05f, GroupSpawnInterval),
        ArrivalTimeout = Math.Max(1, ArrivalTimeout),
        BirthdayMusicVolume = Maths.Clamp01(BirthdayMusicVolume),
        DanceDuration = Math.Max(0, DanceDuration),
    };

    /// <summary>
    /// Replaces the record's long listing of properties, so that log messages name the room by its
    /// key.
    /// </summary>
    public override string ToString() => UnlockId;

    /// <summary>
    /// Text of spaces alone counts as missing, as null does.
    /// </summary>
    private static string Or(string? text, string fallback) => string.IsNullOrWhiteSpace(text) ? fallback : text;
}
