/*
 * Draws one RewardType at random in proportion to its weight, leaving the arithmetic to
 * RewardDefinitionPicker.ByWeight.
 */
namespace Quorvale.Core.Data;

public enum RewardType
{
    DoubleCoins = 0,
    MysteryBox = 1,
    FreeUpgrade = 2,
    SkipTimer = 3,
    InstantEnergy = 4,
    SpeedBoostMount = 5,
}

public readonly record struct RewardWeight(RewardType Type, int Weight);

/// <summary>A weighted draw among the older kinds of reward. The floor uses <see cref="RewardDefinition"/> instead.</summary>
public static class RewardPool
{
    /// <summary>
    /// The weights add up to 115, so the draw runs from 0 to 114: 0 to 39 is DoubleCoins, 40 to 64
    /// MysteryBox, and so on down the list.
    /// </summary>
    public static IReadOnlyList<RewardWeight> DefaultWeights { get; } =
    [
        new(RewardType.DoubleCoins, 40),
        new(RewardType.MysteryBox, 25),
        new(RewardType.InstantEnergy, 15),
        new(RewardType.SkipTimer, 12),
        new(RewardType.FreeUpgrade, 8),
        new(RewardType.SpeedBoostMount, 15),
    ];

    /// <summary>
    /// A null or empty list falls back on the defaults.
    /// </summary>
    public static RewardType GetRandomReward(IReadOnlyList<RewardWeight>? customWeights = null) =>
        RewardDefinitionPicker.ByWeight(customWeights is { Count: > 0 } ? customWeights : DefaultWeights, static entry => entry.Weight).Type;
}
