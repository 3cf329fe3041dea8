/*
 * Tracks the station's roll and the uses left on it. Fresh rolls go in through PutInRoll, whether
 * they come from the player's stack, a worker or an upgrade, and CountUse wears them down after a
 * visit. Room for a new roll depends on TissueRemaining alone, so the last use has to set that to
 * 0 as well. Without tissue, the line admits nobody until a refill.
 */
namespace Quorvale.Core;

// A station holds one roll at most, and a roll lasts a few uses.
public sealed partial class ToiletStation
{
    /// <summary>Above 0, the station takes tissue.</summary>
    public int InitialTissueCapacity { get; set; } = 1;

    /// <summary>
    /// Never below 1, because RestoreRoll divides by it.
    /// </summary>
    public int UsesPerTissue { get => Math.Max(1, field); init; } = 3;
    public ProductData? TissueProduct { get; init; }

    public int TissueCapacity => InitialTissueCapacity > 0 ? 1 : 0;
    public int MaxTissueCapacity => TissueCapacity;
    public int TissueRemaining { get; private set; }
    public int UsesRemaining { get; private set; }

    /// <summary>Of the present roll.</summary>
    public int CompletedUses { get; private set; }

    public bool HasTissue => TissueRemaining > 0 && UsesRemaining > 0;
    public bool NeedsTissue => IsUnlocked && !HasTissue;

    private bool HasRoomForRoll => TissueRemaining < TissueCapacity;

    public void AddTissue(int amount)
    {
        // Whatever the amount, one roll goes in, since there is no room for more.
        if (amount <= 0 || !HasRoomForRoll) return;
        PutInRoll();
        RefreshAndSave();
    }

    public void SetTissueCapacity(int capacity)
    {
        InitialTissueCapacity = capacity > 0 ? 1 : 0;
        // A capacity of 0 takes out the present roll, and its remaining uses go with it.
        TissueRemaining = Math.Min(TissueRemaining, TissueCapacity);
        if (TissueRemaining == 0) UsesRemaining = 0;
        RefreshWarnings();
    }

    public void IncreaseTissueCapacity(int amount, bool fillUpgrade)
    {
        if (amount <= 0) return;
        // Added as long, because a large restored capacity plus the amount could overflow an int,
        // turn negative and switch tissue off.
        InitialTissueCapacity = (long)InitialTissueCapacity + amount > 0 ? 1 : 0;
        if (fillUpgrade && HasRoomForRoll) PutInRoll();
        RefreshWarnings();
    }

    protected override void OnTriggerStay(Collider other)
    {
        // Room is checked before anything leaves the player's stack, since AddTissue ignores a
        // roll that does not fit and it would be lost.
        if (IsDirty || !HasRoomForRoll || PlayerOf(other)?.Inventory is not { } stack) return;
        if (stack.HasItem(TissueProduct) && stack.TakeItem(TissueProduct) is not null) AddTissue(1);
    }

    private void PutInRoll() => (TissueRemaining, UsesRemaining, CompletedUses) = (TissueCapacity, TissueCapacity * UsesPerTissue, 0);

    private void RestoreRoll(ToiletStationSaveState record)
    {
        // The saved capacity counts only if it is above the present 0 or 1, so a save can switch
        // tissue on but not off.
        if (record.Capacity > TissueCapacity) InitialTissueCapacity = record.Capacity;
        TissueRemaining = Math.Clamp(record.TissueRemaining, 0, TissueCapacity);
        CompletedUses = Math.Max(0, record.CompletedUses);
        // A record with no uses left has them worked out from the completed ones: at 3 per roll
        // and 4 completed, 4 % 3 = 1 is used up and 2 remain. Without a roll the result is 0.
        UsesRemaining = record.UsesRemaining > 0
            ? Math.Min(record.UsesRemaining, UsesPerTissue)
            : TissueRemaining * (UsesPerTissue - CompletedUses % UsesPerTissue);
    }

    private void CountUse()
    {
        if (!HasTissue) return;
        CompletedUses++;
        if (--UsesRemaining == 0) TissueRemaining = 0;
        MoneyStackPoint?.AddMoneyAmount(MoneyPerCustomerUse, (InteractionPoint ?? Node).Position, MaximumVisualMoneyStackAmount);
        RefreshAndSave();
        // At the default of 0.05, about one use in twenty leaves the station dirty.
        if (BreakdownChanceAfterUse > 0 && App.Random.NextSingle() <= BreakdownChanceAfterUse) SetDirty();
    }
}
