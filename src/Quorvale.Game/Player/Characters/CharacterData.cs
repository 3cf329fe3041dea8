namespace Quorvale.CharacterSystem;

/// <summary>Someone whom the player can be.</summary>
public sealed record CharacterData(string CharacterId, string DisplayName)
{
    public Sprite? CardIcon { get; init; }
    public Template? CharacterPrefab { get; init; }
    public int GemPrice { get; init; }

    /// <summary>Owned from the start, whatever the save says.</summary>
    public bool IsUnlockedDefault { get; init; }

    public CharacterStats BaseStats { get; init; }
    public string UniqueTraitDescription { get; init; } = "";
    public IReadOnlyList<CustomItemData> CustomizationItems { get; init; } = [];
    public IReadOnlyList<CharacterUpgradeDefinition> UpgradeDefinitions { get; init; } = [];
}

/// <param name="TipBonusPercent">Only shown: it changes no payment.</param>
public readonly record struct CharacterStats(int CarryCapacity = 0, float MoveSpeed = 0, float TipBonusPercent = 0)
{
    public static CharacterStats operator +(CharacterStats a, CharacterStats b) =>
        new(a.CarryCapacity + b.CarryCapacity, a.MoveSpeed + b.MoveSpeed, a.TipBonusPercent + b.TipBonusPercent);
}

public enum CharacterUpgradeStat
{
    CarryCapacity = 0,
    MoveSpeed = 1,
    TipBonusPercent = 2,
}

public sealed record CharacterUpgradeLevel(int MoneyCost, CharacterStats StatBonus);

/// <summary>A track of upgrades. At level n, its first n steps are owned.</summary>
/// <param name="StatType">The stat that the track's row shows. Its steps may add to any.</param>
public sealed record CharacterUpgradeDefinition(
    string UpgradeId, string DisplayName, CharacterUpgradeStat StatType, IReadOnlyList<CharacterUpgradeLevel> Levels);

public enum CustomizationCategory
{
    Hat = 0,
    Hair = 1,
    Set = 2,
    Accessory = 3,
}

/// <summary>Something to wear. Its id is unique only within its character.</summary>
public sealed record CustomItemData(string ItemId, string DisplayName, CustomizationCategory Category)
{
    public int GemPrice { get; init; }

    /// <summary>Owned from the start. The first such item of a category is worn while nothing else of it is.</summary>
    public bool IsDefaultUnlocked { get; init; }

    /// <summary>Spawned at the slot's attach point.</summary>
    public Template? PartPrefab { get; init; }

    /// <summary>Put into the slot's skinned renderer.</summary>
    public Mesh? Mesh { get; init; }

    /// <summary>Put on the slot's renderers.</summary>
    public Dye? Material { get; init; }

    public Sprite? Icon { get; init; }
}
