using static Quorvale.Content.Products;

namespace Quorvale.Content;

/// <summary>A kind of machine. It is known by the id of what it makes: in the save, as a zone and as an upgrade.</summary>
/// <param name="Seconds">The time of one cycle, at each level.</param>
public sealed record MachineKind(ProductData Makes, Ingredient[] From, float[] Seconds, Action<Kit> Build, Color Color)
{
    private static readonly int[] Capacities = [4, 6, 8];

    public string Id => Makes.ProductId;

    /// <summary>Where its steam comes out, from the machine's foot.</summary>
    public Xyz Vent { get; init; } = (0, 1.9, 0);

    /// <summary>The colour in which it glows while it works.</summary>
    public Color Glow { get; init; } = Orange;

    public Model Model { get; } = Kit.Loose(Build);
    public Sprite Icon { get; } = Icons.Of(Build, pitch: 20);
    public Model Bench { get; } = Kit.Standing(kit => KitchenModels.Bench(kit, Color));
    public Model Shroud { get; } = Kit.Standing(kit => SiteModels.ShroudedMachine(kit, Color));

    public MachineLevelData[] Levels =>
        [.. Seconds.Select((seconds, level) => new MachineLevelData(seconds, Capacities[level], Capacities[level], PriceOf(level + 1)))];

    public string LevelId(int level) => $"{Id}L{level}";

    private int PriceOf(int level) => level < Seconds.Length ? Progression.Zones[LevelId(level)].Price : 0;
}

public static class Machines
{
    public static readonly MachineKind Samovar = new(Tea, [new(Leaves)], [2.5f, 1.8f, 1.2f], MachineModels.Samovar, Turquoise) { Vent = (0.42, 2.05, 0.1) };
    public static readonly MachineKind Espresso = new(Coffee, [new(Beans)], [3, 2.2f, 1.5f], MachineModels.EspressoMachine, Lapis) { Vent = (0.35, 1.7, 0) };
    public static readonly MachineKind Grill = new(Sandwich, [new(Bread), new(Cheese)], [4, 3, 2], MachineModels.Grill, Hex(0x5DB654)) { Vent = (0, 1, -0.2) };
    public static readonly MachineKind Oven = new(Cake, [new(Flour), new(Milk)], [5, 3.5f, 2.5f], MachineModels.Oven, Hex(0xEE7F9E)) { Vent = (0.6, 1.5, 0.3) };
    public static readonly MachineKind Freezer = new(IceCream, [new(Milk, 2)], [4, 3, 2], MachineModels.Freezer, Sky) { Vent = (0.5, 1, -0.2), Glow = Water };
    public static readonly MachineKind BrickOven = new(Pizza, [new(Bread), new(Cheese, 2)], [6, 4.5f, 3], MachineModels.BrickOven, Hex(0xD95A3A));
}
