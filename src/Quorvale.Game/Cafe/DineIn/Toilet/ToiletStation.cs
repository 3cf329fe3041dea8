/*
 * Works out whether a toilet cabin can be used and keeps its condition across saves. CurrentState
 * stores nothing: each read derives it from the unlock and disable flags, the dirt, the occupancy,
 * the queue and the roll. The station registers with ToiletManager while it is enabled, and
 * RefreshWarnings tells that manager when dirt or missing tissue needs attention. Capture and
 * Restore match a record to the station by StationId.
 */
namespace Quorvale.Core;

/// <summary>A toilet cabin. It takes visitors while it is clean and has a roll of tissue, and each use pays into its own pile.</summary>
public sealed partial class ToiletStation : SavedComponent
{
    private bool _isDisabled;

    public enum ToiletState
    {
        Locked = 0,
        Available = 1,
        Occupied = 2,
        Queued = 3,
        Disabled = 4,
        OutOfTissue = 5,
        Dirty = 6,
    }

    /// <summary>When empty, the node's name serves.</summary>
    public string StationId { get => field == "" ? Node.Name : field; init; } = "";

    /// <summary>When not set, the first pile on or below the station.</summary>
    public MoneyStack? MoneyStackPoint { get => field ??= Node.GetInChildren<MoneyStack>(includeInactive: true); init; }

    public float MoneyPerCustomerUse { get; init; } = 10;
    public int MaximumVisualMoneyStackAmount { get; init; } = 20;
    public Node? TissueWarningIcon { get; init; }
    public Node? DirtyWarningIcon { get; init; }

    /// <summary>Not saved: the station's zone says so at every start.</summary>
    public bool IsUnlocked { get; private set; }

    public float StoredMoney => MoneyStackPoint?.StoredMoney ?? 0;

    /// <summary>
    /// The first match wins, so the order is the rule. A clean, unlocked cabin with two waiting and
    /// no tissue reports Queued, not OutOfTissue; if it is dirty as well, it reports Dirty.
    /// </summary>
    public ToiletState CurrentState =>
        _isDisabled ? ToiletState.Disabled
        : !IsUnlocked ? ToiletState.Locked
        : IsDirty ? ToiletState.Dirty
        : _workerInteracting || _interactionPointBusy ? ToiletState.Occupied
        : _queue.Count > 0 ? ToiletState.Queued
        : !HasTissue ? ToiletState.OutOfTissue
        : ToiletState.Available;

    public void UnlockToiletStation() => IsUnlocked = true;

    /// <summary>
    /// Outranks every other state, even Locked, and is not written to the save.
    /// </summary>
    public void SetDisabled(bool disabled) => _isDisabled = disabled;

    protected override void OnCreated()
    {
        PutInRoll();
        Door?.LocalRotation = Maths.Euler(DoorClosedLocalEuler);
        OccupiedBlurIcon?.IsActive = false;
        RefreshWarnings();
    }

    protected override void OnEnabled() => ToiletManager.Instance?.RegisterStation(this);

    /// <summary>
    /// Ends what was going on in the cabin, so that no refresh, cleaning or fill routine runs on
    /// and no player counts as inside once it is enabled again.
    /// </summary>
    protected override void OnDisabled()
    {
        ToiletManager.Instance?.UnregisterStation(this);
        _queueRefresh?.Stop();
        StopPlayerCleaning();
        _playerInside = null;
        _fillRoutine?.Stop();
    }

    protected override void Capture(GameData data)
    {
        var record = data.ToiletStations.FindOrAddRecord(IsOwn);
        (record.StationId, record.StoredMoney, record.IsDirty) = (StationId, StoredMoney, IsDirty);
        (record.Capacity, record.TissueRemaining, record.CompletedUses, record.UsesRemaining) = (TissueCapacity, TissueRemaining, CompletedUses, UsesRemaining);
    }

    protected override void Restore(GameData data)
    {
        var record = data.ToiletStations.FindRecord(IsOwn);
        // A station without a record starts with a new roll, clean and with an empty pile.
        if (record is null) PutInRoll();
        else RestoreRoll(record);
        IsDirty = record?.IsDirty ?? false;
        MoneyStackPoint?.RestoreStoredMoney(record?.StoredMoney ?? 0, MaximumVisualMoneyStackAmount);
        // Comes last, because the icons and the notice to the manager depend on the roll and the
        // dirt set above.
        RefreshWarnings();
    }

    private bool IsOwn(ToiletStationSaveState record) => record.StationId == StationId;

    private void RefreshWarnings()
    {
        TissueWarningIcon?.IsActive = TissueRemaining <= 0;
        ShowDirt();
        if (IsDirty || !HasTissue) ToiletManager.Instance?.NotifyStationNeedsAttention(this);
    }

    private void RefreshAndSave()
    {
        RefreshWarnings();
        SaveManager.RequestSave();
    }
}
