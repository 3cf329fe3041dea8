namespace Quorvale.Core.Data;

public enum RewardCategory
{
    Money = 0,
    Gems = 1,
    PlayerBoost = 2,
    WorkerBoost = 3,
    PlayerInfiniteCapacity = 4,
    PlayerMount = 5,
}

/// <summary>One kind of reward that turns up on the floor. Which fields count depends on its category.</summary>
public sealed record RewardDefinition(string Name, RewardCategory Category)
{
    public string DisplayName { get; init; } = "Reward";
    public Sprite? Icon { get; init; }
    public Template? WorldPickupPrefab { get; init; }
    public int SpawnWeight { get; init; } = 10;
    public int AmountMin { get; init; } = 50;

    /// <summary>Inclusive.</summary>
    public int AmountMax { get; init; } = 150;

    public float SpeedMultiplier { get; init; } = 1;
    public int CapacityBonus { get; init; }
    public int InfiniteCapacityAmount { get; init; } = 9999;
    public MountDefinition? MountDefinition { get; init; }
    public float DurationSeconds { get; init; } = 60;
    public bool IsPermanent { get; init; }

    /// <summary>A mount is of no use to a player who is riding one.</summary>
    public bool IsOfUseNow => Category != RewardCategory.PlayerMount || PlayerMountController.Instance is not { IsMounted: true };
}

public static class RewardDefinitionPicker
{
    /// <summary>By spawn weight, of which a negative one counts as none.</summary>
    public static RewardDefinition? GetRandom(IReadOnlyList<RewardDefinition>? definitions) =>
        definitions is { Count: > 0 } ? ByWeight(definitions, static definition => Math.Max(0, definition.SpawnWeight)) : null;

    /// <summary>When nothing has any weight, the first.</summary>
    internal static T ByWeight<T>(IReadOnlyList<T> choices, Func<T, int> weightOf)
    {
        var sum = choices.Sum(weightOf);
        if (sum <= 0) return choices[0];
        var left = App.Current.Random.Next(sum);
        return choices.First(choice => (left -= weightOf(choice)) < 0);
    }
}
