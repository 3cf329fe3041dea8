/*
 * Builds the shop's goods once, as static values, from a few small factories. Item fills in what
 * the goods share; Coins, Timed and Alone work out ids, titles, subtitles or icons and then hand
 * over to it, while the bundles call it directly. Static fields are set in the order they are
 * written, so the boost rewards must stay above the goods that hold them, and the goods above the
 * lists that gather them. All joins those lists into the whole stock.
 */
using System.Globalization;
using static Quorvale.Core.Data.ShopItemType;

namespace Quorvale.Content;

/// <summary>What the shop sells. Characters and things to wear cost a little less here than in the character room.</summary>
public static class ShopItems
{
    /// <summary>
    /// No boost is for good: boosts of a kind merge, so a permanent one would make every mount ride and floor reward
    /// of that kind permanent too.
    /// </summary>
    private const int BoostMinutes = 10;

    /// <summary>
    /// Shared by the packs and the boost list, so a figure changed here changes both. The effect
    /// texts in Boosts are typed by hand and must be altered along with it.
    /// </summary>
    private static readonly RewardElement FastPlayer = Boost(PlayerSpeedBoost) with { Multiplier = 1.5f };
    private static readonly RewardElement StrongPlayer = Boost(PlayerCapacityBoost) with { Amount = 4 };
    private static readonly RewardElement FastStaff = Boost(WorkerSpeedBoost) with { Multiplier = 1.5f };
    private static readonly RewardElement StrongStaff = Boost(WorkerCapacityBoost) with { Amount = 2 };

    /// <summary>Nothing takes real money, so the one item that is not sold for gems is a gift.</summary>
    public static readonly ShopItemData Welcome = Item("welcome-gift", "هدیه‌ی خوش‌آمد", gems: 0, Icons.Gift, new(Gem) { Amount = 50 }, Garment("fez")) with
    {
        IsRealMoney = true,
        PriceString = "رایگان",
        IsBundle = true,
        TagText = "هدیه",
        Subtitle = "قدمت روی چشم! این یکی مهمان مایی.",
    };

    /// <summary>
    /// The subtitle spells out the ten minutes in words, so it does not follow BoostMinutes.
    /// </summary>
    public static readonly ShopItemData CafeKeeper = Item(
        "cafe-keeper-pack", "بسته‌ی کافه‌دار", gems: 120, Icons.Samovar, Person(Characters.Pahlevan), Cash(2000), FastPlayer, FastStaff) with
    {
        IsBundle = true,
        TagText = "محبوب",
        Subtitle = "پهلوان، سرمایه‌ی کار و ده دقیقه سرعت برای همه",
    };

    /// <summary>
    /// The genie alone costs 225 gems and the ad removal 150, so those two already make up 375 of
    /// the 400.
    /// </summary>
    public static readonly ShopItemData Royal = Item(
        "royal-pack", "بسته‌ی شاهانه", gems: 400, RewardIcons.CashChest,
        Person(Characters.Genie), Person(Characters.SamovarKhan), Cash(8000), new(RemoveAds),
        new(Skin) { SkinId = "royal-medal", DisplayName = "نشان یادگاری" }) with
    {
        IsBundle = true,
        TagText = "بهترین خرید",
        Subtitle = "دو کاراکتر، یک صندوق پول و دیگر هیچ آگهی‌ای",
    };

    /// <summary>
    /// A lone reward names its type in full, because a bare new(...) would be matched against the
    /// params array itself.
    /// </summary>
    public static readonly ShopItemData NoAds = Item("no-ads", "حذف آگهی‌ها", gems: 150, RewardIcons.NoAds, new RewardElement(RemoveAds)) with
    {
        Subtitle = "همه‌ی جایزه‌ها را بدون تماشای آگهی بگیر؛ برای همیشه.",
    };

    /// <summary>In the order of the offer's tabs.</summary>
    public static readonly ShopItemData[] Offer = [Welcome, CafeKeeper, Royal];

    /// <summary>
    /// The larger the purchase, the better the rate: 30, 37.5 and 50 coins for a gem.
    /// </summary>
    public static readonly ShopItemData[] Money =
    [
        Coins(300, gems: 10, Icons.Cash),
        Coins(1500, gems: 40, RewardIcons.CashPile),
        Coins(5000, gems: 100, RewardIcons.CashChest) with { TagText = "سود بیشتر" },
    ];

    /// <summary>
    /// Each pair is cheaper than its halves: 14 gems against 8 + 8 for the player, 20 against 12 +
    /// 12 for the staff.
    /// </summary>
    public static readonly ShopItemData[] Boosts =
    [
        Timed("player-speed", "سرعت من", "1.5 برابر", gems: 8, RewardIcons.Shoe, FastPlayer),
        Timed("player-capacity", "ظرفیت من", "4 تا بیشتر", gems: 8, RewardIcons.Tray, StrongPlayer),
        Timed("player-boosts", "سرعت و ظرفیت", "برای من", gems: 14, RewardIcons.Tower.Beside(RewardIcons.Shoe), StrongPlayer, FastPlayer),
        Timed("worker-speed", "سرعت کارکنان", "1.5 برابر", gems: 12, RewardIcons.FastStaff, FastStaff),
        Timed("worker-capacity", "ظرفیت کارکنان", "2 تا بیشتر", gems: 12, RewardIcons.StrongStaff, StrongStaff),
        Timed("worker-boosts", "سرعت و ظرفیت", "کارکنان", gems: 20, RewardIcons.Tower.Beside(RewardIcons.Staff), FastStaff, StrongStaff),
    ];

    /// <summary>
    /// The item ids carry a "chef-" prefix that the garment ids lack; Garment looks up the bare id
    /// among the chef's own items.
    /// </summary>
    public static readonly ShopItemData[] Wardrobe =
    [
        Alone("golnar", Person(Characters.Golnar), gems: 55),
        Alone("maloos", Person(Characters.Maloos), gems: 125),
        Alone("genie", Person(Characters.Genie), gems: 225),
        Alone("chef-crown", Garment("crown"), gems: 40),
        Alone("chef-robe", Garment("robe"), gems: 35),
        Alone("chef-sunglasses", Garment("sunglasses"), gems: 12),
    ];

    /// <summary>
    /// Joined afresh on each read, though the items themselves are the same instances.
    /// </summary>
    public static IEnumerable<ShopItemData> All => [.. Offer, .. Money, .. Boosts, .. Wardrobe, NoAds];

    /// <summary>
    /// The invariant culture keeps the device's locale from changing the separator: 1500 gives
    /// "1,500".
    /// </summary>
    public static string Grouped(int amount) => amount.ToString("N0", CultureInfo.InvariantCulture);

    private static ShopItemData Item(string id, string title, int gems, Sprite? icon, params RewardElement[] rewards) =>
        new() { ItemId = id, ProductId = id, Title = title, Icon = icon, IsRealMoney = false, InGameGemCost = gems, Rewards = rewards };

    /// <summary>
    /// The id comes from the amount, as in "money-1500", so changing an amount also changes the id.
    /// </summary>
    private static ShopItemData Coins(int amount, int gems, Sprite icon) =>
        Item($"money-{amount}", Grouped(amount), gems, icon, Cash(amount) with { RewardIcon = icon });

    /// <summary>
    /// Takes its minutes from the constant that Boost turns into seconds, so the text and the real
    /// duration agree.
    /// </summary>
    private static ShopItemData Timed(string id, string title, string effect, int gems, Sprite icon, params RewardElement[] boosts) =>
        Item(id, title, gems, icon, boosts) with { Subtitle = $"{effect}، {BoostMinutes} دقیقه" };

    /// <summary>
    /// Whatever is not a character is labelled as the chef's, which holds because Garment makes
    /// items for the chef only.
    /// </summary>
    private static ShopItemData Alone(string id, RewardElement reward, int gems) =>
        Item(id, reward.DisplayName, gems, reward.RewardIcon, reward) with { Subtitle = reward.Type == Character ? "" : $"برای {Characters.Chef.DisplayName}" };

    private static RewardElement Cash(int amount) => new(Coin) { Amount = amount };

    private static RewardElement Boost(ShopItemType type) => new(type) { DurationInSeconds = BoostMinutes * 60 };

    private static RewardElement Person(CharacterData who) =>
        new(Character) { CharacterId = who.CharacterId, DisplayName = who.DisplayName, RewardIcon = who.CardIcon, CollectionTag = "از چهره‌های کافه کوروال" };

    /// <summary>For the chef, whom every player has.</summary>
    private static RewardElement Garment(string id) => new(CustomizationItem)
    {
        CharacterId = Characters.Chef.CharacterId,
        CustomItemId = id,
        DisplayName = Characters.Chef.Item(id).DisplayName,
        RewardIcon = Characters.Chef.Item(id).Icon,
    };
}
