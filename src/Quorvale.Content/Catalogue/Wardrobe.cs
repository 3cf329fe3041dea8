/*
 * Turns short descriptions of characters and their garments into the data that the game reads. The
 * catalogue calls Hat, Hair, Set and Accessory to make Wear records and passes them to Character,
 * which finds the free ones, adds a bare head and has Item make the mesh or part and the icon of
 * each. A price of zero gems means owned from the start, for characters and garments alike.
 */
using Category = Quorvale.CharacterSystem.CustomizationCategory;

namespace Quorvale.Content;

/// <summary>The words in which the catalogue of characters is written: they turn garments into items, with their models and icons.</summary>
internal static class Wardrobe
{
    /// <summary>
    /// Has no garment, so it yields neither mesh nor part. Being free, it is unlocked for every
    /// character.
    /// </summary>
    private static readonly Wear BareHead = new(Category.Hat, "bare", "بدون کلاه", 0, null);

    /// <summary>The tip figure changes no payment, so its steps bring a little speed too.</summary>
    private static readonly CharacterUpgradeDefinition[] Upgrades =
    [
        Track("capacity", "ظرفیت سینی", CharacterUpgradeStat.CarryCapacity, new(CarryCapacity: 1), 150, 450, 1100, 2400, 5000),
        Track("speed", "سرعت", CharacterUpgradeStat.MoveSpeed, new(MoveSpeed: 0.25f), 100, 300, 800, 1800, 3800),
        Track("tip", "خوش‌رویی", CharacterUpgradeStat.TipBonusPercent, new(MoveSpeed: 0.1f, TipBonusPercent: 2.5f), 50, 150, 350, 750, 1500),
    ];

    public static Wear Hat(string id, string name, int gems, Action<Fitting> garment) => new(Category.Hat, id, name, gems, garment);

    public static Wear Hair(string id, string name, int gems, Action<Fitting> garment) => new(Category.Hair, id, name, gems, garment);

    public static Wear Set(string id, string name, int gems, Action<Fitting> garment) => new(Category.Set, id, name, gems, garment);

    public static Wear Accessory(string id, string name, int gems, Action<Fitting> garment) => new(Category.Accessory, id, name, gems, garment);

    /// <summary>
    /// Needs a free hair, because the bare head is photographed over it, and at least one set,
    /// whose mesh goes into the prefab. Without either, the lookup throws.
    /// </summary>
    public static CharacterData Character(
        string id, string name, int gems, float speed, int capacity, float tip, string trait, Physique body, params Wear[] wears)
    {
        // Two free garments of one category would throw here as a duplicate key. The bare head is
        // appended only afterwards, so it cannot clash with a free hat.
        var usual = wears.Where(wear => wear.Gems == 0).ToDictionary(wear => wear.Category, wear => wear.Garment);
        CustomItemData[] items = [.. wears.Append(BareHead).Select(wear => Item(wear, body, usual))];
        return new CharacterData(id, name)
        {
            CardIcon = Icons.Of(body.Still([body.Face, body.Appendage, .. usual.Values]), pitch: 10),
            CharacterPrefab = body.Prefab(id, items.First(item => item.Mesh is not null).Mesh!),
            GemPrice = gems,
            IsUnlockedDefault = gems == 0,
            BaseStats = new CharacterStats(capacity, speed, tip),
            UniqueTraitDescription = FormattableString.Invariant($"{trait}\nظرفیت پایه {capacity}  •  سرعت پایه {speed}"),
            CustomizationItems = items,
            UpgradeDefinitions = Upgrades,
        };
    }

    private static CustomItemData Item(Wear wear, Physique body, Dictionary<Category, Action<Fitting>?> usual)
    {
        // Hats are shown on the face with the usual hair, and hair on the face alone; other
        // garments are pictured by themselves.
        var photo = wear.Category switch
        {
            Category.Hat => body.Still(body.Face, usual[Category.Hair], wear.Garment),
            Category.Hair => body.Still(body.Face, wear.Garment),
            _ => body.Still(wear.Garment),
        };
        // A set is skinned to the body and replaces its mesh, while the rest become separate
        // parts.
        return new CustomItemData(wear.Id, wear.Name, wear.Category)
        {
            GemPrice = wear.Gems,
            IsDefaultUnlocked = wear.Gems == 0,
            Mesh = wear.Category == Category.Set ? body.Skinned(wear.Garment!) : null,
            PartPrefab = wear.Category == Category.Set || wear.Garment is null ? null : body.Part(wear.Id, wear.Garment),
            Icon = Icons.Of(photo, pitch: 12),
        };
    }

    /// <summary>
    /// One level for each cost, all with the same step: five costs make five levels.
    /// </summary>
    private static CharacterUpgradeDefinition Track(string id, string name, CharacterUpgradeStat shown, CharacterStats step, params int[] costs) =>
        new(id, name, shown, [.. costs.Select(cost => new CharacterUpgradeLevel(cost, step))]);

    public sealed record Wear(Category Category, string Id, string Name, int Gems, Action<Fitting>? Garment);
}
