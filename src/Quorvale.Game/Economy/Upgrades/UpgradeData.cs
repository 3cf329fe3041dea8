namespace Quorvale.Core.Data;

/// <summary>The price of one step, and what a worker is like once it is bought.</summary>
public sealed record UpgradeLevel(int MoneyCost, int GemCost, int CapacityValue, float SpeedValue);

/// <summary>The steps by which a worker or a machine improves. The first row's money is also the price of the hire.</summary>
public sealed record UpgradeData(string CharacterID, string CharacterName, Sprite? AvatarIcon, IReadOnlyList<UpgradeLevel> Levels)
{
    public int MaxLevel => Levels.Count;
}

/// <param name="UpgradeCost">The price of the step from this level to the next.</param>
public sealed record MachineLevelData(float ProcessingTime = 5, int InputCapacity = 4, int OutputCapacity = 4, int UpgradeCost = 100);
