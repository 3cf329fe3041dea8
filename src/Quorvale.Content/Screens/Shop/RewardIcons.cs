/*
 * Draws the pictures used for rewards and ties a picture, a name and a background colour to each
 * listed reward type. Most sprites come from models through Icons.Of, while a few are composed by
 * painting finished sprites into a new one. The shop, offer and reward screens read the results
 * from the static fields and from Database. Static fields are set from top to bottom, so a sprite
 * must stand above whatever uses it.
 */
using static Quorvale.Core.Data.ShopItemType;

namespace Quorvale.Content;

/// <summary>The pictures of rewards, and the name and colour of each type.</summary>
public static class RewardIcons
{
    public static readonly Sprite GemChest = Icons.Of(RewardModels.GemChest);
    public static readonly Sprite GemBowl = Icons.Of(RewardModels.GemBowl);
    public static readonly Sprite CashPile = Icons.Of(RewardModels.CashPile(rows: 2, layers: 3));
    public static readonly Sprite CashChest = Icons.Of(RewardModels.CashChest);
    public static readonly Sprite Shoe = Icons.Of(RewardModels.WingedShoe, pitch: 14);
    public static readonly Sprite Bolt = Icons.Of(RewardModels.Bolt, pitch: 8);
    public static readonly Sprite Tray = Icons.Of(RewardModels.LoadedTray(tiers: 1));
    public static readonly Sprite Tower = Icons.Of(RewardModels.LoadedTray(tiers: 3), pitch: 16);
    public static readonly Sprite Staff = Icons.Of(RewardModels.StaffHead, pitch: 8);
    public static readonly Sprite Medal = Icons.Of(RewardModels.Medal, pitch: 8);
    public static readonly Sprite Television = Icons.Of(RewardModels.Television, pitch: 12);
    public static readonly Sprite Megaphone = Icons.Of(RewardModels.Megaphone, pitch: 10);
    public static readonly Sprite Camera = Icons.Of(RewardModels.Camera, pitch: 14);
    /// <summary>
    /// Staff and Bolt must already be set here, as they are passed by value; moved above them, this
    /// would receive nulls.
    /// </summary>
    public static readonly Sprite FastStaff = Staff.Beside(Bolt);
    public static readonly Sprite StrongStaff = Staff.Beside(Tray);

    /// <summary>
    /// The television is painted first, so that the ring and the slash lie over it.
    /// </summary>
    public static readonly Sprite NoAds = new(100, 100, painter =>
    {
        using (painter.At(14, 11, scaleX: 0.72f)) Television.Paint(painter);
        // The same path is stroked twice, 11 wide and then 7 wide, which leaves an outline of 2 on
        // either side. The arc ends at 50.01 rather than 50, because an arc that ends exactly
        // where it starts is not drawn.
        foreach (var (color, width) in new[] { (Ink, 11), (Pomegranate, 7) }) painter.Path("M50 6A44 44 0 1 0 50.01 6M19 19L81 81", Brush.Line(color, width));
    });

    /// <summary>
    /// Kept below the sprites it lists, since it takes their values while the class is being
    /// initialised.
    /// </summary>
    public static readonly RewardIconDatabase Database = new(
    [
        new(Gem, GemBowl, "جم") { BackgroundColor = Hex(0x6C8EF0) },
        new(Coin, CashPile, "پول") { BackgroundColor = Hex(0x7CC850) },
        new(Skin, Medal, "نشان") { BackgroundColor = Hex(0x3C6CD0) },
        new(RemoveAds, NoAds, "حذف آگهی") { BackgroundColor = Hex(0xFFB838) },
        new(PlayerSpeedBoost, Shoe, "سرعت من") { BackgroundColor = Sky },
        new(PlayerCapacityBoost, Tray, "ظرفیت من") { BackgroundColor = Turquoise },
        new(WorkerSpeedBoost, FastStaff, "سرعت کارکنان") { BackgroundColor = Hex(0xFF9A58) },
        new(WorkerCapacityBoost, StrongStaff, "ظرفیت کارکنان") { BackgroundColor = Pink },
        new(Character, Icons.Gift, "کاراکتر") { BackgroundColor = Hex(0xB07CE8) },
        new(CustomizationItem, Icons.Gift, "آیتم") { BackgroundColor = Hex(0xF0789C) },
    ]);

    /// <summary>A picture with a smaller one at its lower left corner.</summary>
    public static Sprite Beside(this Sprite main, Sprite lesser) => new(100, 100, painter =>
    {
        // For pictures 100 units wide, the main one covers 20 to 100 across. The lesser one covers
        // -2 to 56 and is painted second, so it lies on top where they overlap.
        using (painter.At(20, 2, scaleX: 0.8f)) main.Paint(painter);
        using (painter.At(-2, 42, scaleX: 0.58f)) lesser.Paint(painter);
    });
}
