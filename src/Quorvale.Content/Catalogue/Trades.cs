namespace Quorvale.Content;

/// <summary>A kind of worker. All of a kind dress alike, and share one upgrade table.</summary>
/// <param name="Id">The id of that table. It is in saves, and must never change.</param>
/// <param name="FirstHire">The zone that hires the first of them, whose price is also that of the first upgrade.</param>
/// <param name="Pace">The speed before any upgrade.</param>
public sealed record Trade(string Id, string Title, string FirstHire, float Pace, Look Look)
{
    public const int Steps = 5;

    private const double PriceGrowth = 1.7;
    private const int MoneyPerGem = 20;
    private const float PacePerStep = 0.14f;

    public Sprite Portrait { get; } = Icons.Of(kit => Heads.Head(kit, Look), pitch: 8);

    public UpgradeData Table => field ??= new(Id, Title, Portrait, [.. Enumerable.Range(1, Steps).Select(Step)]);

    private UpgradeLevel Step(int level)
    {
        var price = 5 * (int)Math.Round(Progression.Zones[FirstHire].Price * Math.Pow(PriceGrowth, level - 1) / 5);
        return new UpgradeLevel(price, (price + MoneyPerGem - 1) / MoneyPerGem, CapacityValue: level + 1, Pace * (1 + PacePerStep * level));
    }
}

public static class Trades
{
    public static readonly Trade Barista = new("Barista", "باریستا", "barista-1", Pace: 3.5f,
        new(Saffron, Soot, Hex(0x7A3E1C), StaffModels.Beret) { Apron = Walnut, Accent = Plum });

    public static readonly Trade Chef = new("Worker", "کمک‌آشپز", "chef-1", Pace: 3.5f,
        new(Porcelain, Lapis, Hex(0x3A2630), StaffModels.BakersCap) { Apron = Turquoise, Accent = Turquoise, Skin = Look.OliveSkin });

    public static readonly Trade Waiter = new("Garson", "گارسون", "waiter-1", Pace: 3.5f,
        new(Hex(0x33305A), Hex(0x33305A), Hex(0x3A2630), StaffModels.PillboxAndBowTie) { Apron = Porcelain, HasMoustache = true });

    public static readonly Trade Cleaner = new("Cleaner", "میزپاک‌کن", "cleaner", Pace: 3.5f,
        new(Lime, DarkLeaf, Hex(0x42261A), StaffModels.Bandana) { Apron = DarkLeaf, Accent = Leaf, Skin = Look.BrownSkin });

    /// <summary>This one's table holds a multiplier, which hurries the scrubbing too.</summary>
    public static readonly Trade ToiletCleaner = new("ToiletCleaner", "نظافتچی", "toilet-cleaner", Pace: 1,
        new(Orange, Lapis, Hex(0xEDE6E0), StaffModels.BucketHat) { Apron = Lapis, Accent = Saffron, HasMoustache = true });

    /// <summary>In the order in which they are hired.</summary>
    public static readonly Trade[] All = [Barista, Chef, Waiter, Cleaner, ToiletCleaner];
}
