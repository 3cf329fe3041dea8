/*
 * Times the rewards of a spot. Tend counts down a random interval, rolls for the chance, spawns,
 * and starts over. CountdownSpeed shortens the wait and SpawnChance decides the roll; both are
 * worked out afresh at each use, so a change in the wallet or the boost counts at once.
 */
namespace Quorvale.Core;

// When a reward comes: sooner to a player who is poor or in a hurry, and less surely to one who is rich.
public sealed partial class RewardZoneSpawner
{
    public float MinInterval { get; init; } = 90;
    public float MaxInterval { get; init; } = 180;
    public int LowMoneyThreshold { get; init; } = 500;
    public int LowGemsThreshold { get; init; } = 100;
    public float LowResourceSpeedMultiplier { get; init; } = 1.5f;
    public float BoostSpeedMultiplier { get; init; } = 2;
    public int MoneyForMinChance { get; init; } = 5000;
    public int GemsForMinChance { get; init; } = 1000;
    public float MinSpawnChance { get; init; } = 0.15f;
    public float ChanceRecheckInterval { get; init; } = 15;

    /// <summary>The scarcer of the two currencies decides.</summary>
    public float SpawnChance => EconomyManager.Instance is { } wallet
        ? Math.Max(ChanceFor(wallet.CurrentMoney, LowMoneyThreshold, MoneyForMinChance), ChanceFor(wallet.CurrentGems, LowGemsThreshold, GemsForMinChance))
        : 1;

    /// <summary>
    /// The factors multiply: with both in force, 1.5 times 2 makes a 90-second interval pass in 30.
    /// </summary>
    public float CountdownSpeed =>
        (IsPoor ? LowResourceSpeedMultiplier : 1) * (BoostManager.GetActive(ShopItemType.PlayerSpeedBoost)?.Multiplier > 1 ? BoostSpeedMultiplier : 1);

    private bool IsPoor => EconomyManager.Instance is { } wallet && (wallet.CurrentMoney < LowMoneyThreshold || wallet.CurrentGems < LowGemsThreshold);

    /// <summary>
    /// Falls in a straight line between the thresholds: 2750 money lies halfway from 500 to 5000
    /// and gives 0.575.
    /// </summary>
    private float ChanceFor(int amount, int low, int plenty) =>
        amount <= low ? 1 : low < plenty ? float.Lerp(1, MinSpawnChance, Maths.Clamp01((float)(amount - low) / (plenty - low))) : MinSpawnChance;

    private float DrawInterval()
    {
        var shortest = Math.Clamp(RemoteConfig.GetFloat("reward_min_interval", MinInterval), 5, 3600);
        // The shortest interval is the floor here, so a remote maximum below it gives a fixed
        // interval instead of reversed bounds.
        return App.Random.Range(shortest, Math.Clamp(RemoteConfig.GetFloat("reward_max_interval", MaxInterval), shortest, 7200));
    }

    private IEnumerable<Wait> Tend(Node spot)
    {
        while (true)
        {
            for (var remaining = DrawInterval(); remaining > 0;)
            {
                yield return Wait.NextFrame;
                // The countdown stands still while the spot holds a reward.
                if (!_activeRewards.ContainsKey(spot)) remaining -= Time.Delta * CountdownSpeed;
            }

            while (_activeRewards.ContainsKey(spot) || (!IsPoor && App.Random.NextSingle() >= SpawnChance)) yield return Wait.Seconds(ChanceRecheckInterval);
            // Reached when the spot is free and either the player is poor, which skips the roll,
            // or the roll succeeded; a failed roll is repeated after ChanceRecheckInterval.
            SpawnAny(spot);
        }
    }
}
