namespace Quorvale.Core;

/// <summary>Timed and permanent boosts. They run out by the trusted clock, also while the game is closed.</summary>
public sealed class BoostManager : SingleInstance<BoostManager>
{
    private const float PruneInterval = 1;

    /// <summary>Far above any reward. A walk is worked out in short strides, so at a damaged save's speed one step would never end.</summary>
    private const float HighestMultiplier = 20;

    private static readonly AppLocal<Signal> BuffsChanged = new(() => new());

    private float _pruneTimer;

    public static new BoostManager Instance => FindOrCreate(static () => new BoostManager());

    /// <summary>For those who keep a boosted value rather than ask each time.</summary>
    public static Signal OnBuffsChanged => BuffsChanged.Value;

    protected override bool SurvivesSceneLoads => true;

    private static long Now => TimeManager.Instance.NowUnixSeconds;

    public static bool IsActive(ActiveBoostSaveState? record, long nowSec) =>
        record is not null && (record.IsPermanent || record.ExpiryUnixSeconds <= 0 || nowSec < record.ExpiryUnixSeconds);

    public static ActiveBoostSaveState? GetActive(ShopItemType type)
    {
        if (SaveManager.Loaded is not { } data) return null;
        foreach (var record in data.ActiveBoosts)
        {
            if (record?.Type == type && IsActive(record, Now)) return record;
        }

        return null;
    }

    public float PlayerSpeedMultiplier() => Multiplier(ShopItemType.PlayerSpeedBoost);

    public float WorkerSpeedMultiplier() => Multiplier(ShopItemType.WorkerSpeedBoost);

    public int WorkerCapacityBonus() => Bonus(ShopItemType.WorkerCapacityBoost);

    public int PlayerCapacityBonus() => Bonus(ShopItemType.PlayerCapacityBoost);

    /// <summary>Merges a reward into the boost of its kind: the higher values and the later end win, and nothing adds up.</summary>
    public void ApplyReward(RewardElement r)
    {
        if (SaveManager.Loaded is not { } data) return;
        var record = data.ActiveBoosts.FindOrAddRecord(boost => boost.Type == r.Type);
        if (!IsActive(record, Now)) (record.Multiplier, record.Amount) = (1, 0);

        record.Type = r.Type;
        record.Multiplier = Math.Max(record.Multiplier, Math.Max(r.Multiplier, 1));
        record.Amount = Math.Max(record.Amount, Math.Max(r.Amount, 0));
        record.IsPermanent |= r.IsPermanent;
        record.ExpiryUnixSeconds = record.IsPermanent ? 0 : Math.Max(record.ExpiryUnixSeconds, Now + (int)Math.Max(0, r.DurationInSeconds));
        Announce();
    }

    /// <summary>Removes the boosts that have run out, and tells whether there were any.</summary>
    public bool PruneNow()
    {
        if (SaveManager.Loaded?.ActiveBoosts.RemoveAll(static record => !IsActive(record, Now)) is not > 0) return false;
        Announce();
        return true;
    }

    protected override void OnStarted()
    {
        if (!PruneNow()) OnBuffsChanged.Raise();
    }

    protected override void OnFrame()
    {
        if ((_pruneTimer += Time.Delta) < PruneInterval) return;
        _pruneTimer = 0;
        PruneNow();
    }

    private static float Multiplier(ShopItemType type) => GetActive(type) is { Multiplier: > 1 } boost ? Math.Min(boost.Multiplier, HighestMultiplier) : 1;

    private static int Bonus(ShopItemType type) => Math.Max(0, GetActive(type)?.Amount ?? 0);

    private static void Announce()
    {
        SaveManager.RequestSave();
        OnBuffsChanged.Raise();
    }
}
