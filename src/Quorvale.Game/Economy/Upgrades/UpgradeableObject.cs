namespace Quorvale.Core;

/// <summary>Ties a machine to its saved level, and raises that level when a zone has been paid for it.</summary>
public sealed class UpgradeableObject : Component, IUnlockTarget
{
    private bool _isUpgrading;

    /// <summary>The machine's id, perhaps with a step after it: <c>teaL1</c> and <c>teaL2</c> share the level of <c>tea</c>.</summary>
    public required string UpgradeID { get; init; }

    public ProcessingMachine? ProcessingMachine { get; init; }
    public Particles? UpgradeParticle { get; init; }

    public Signal OnUpgradeStarted { get; } = new();
    public Signal OnUpgradeCompleted { get; } = new();
    public Signal OnUpgraded { get; } = new();

    public string MachineUpgradeID =>
        UpgradeID.LastIndexOf('L') is > 0 and var mark && UpgradeID[(mark + 1)..] is { Length: > 0 } step && step.All(char.IsAsciiDigit)
            ? UpgradeID[..mark]
            : UpgradeID;

    private UpgradeManager? Keeper => UpgradeID == "" ? null : UpgradeManager.Instance;

    public int GetMaxMachineLevel() => ProcessingMachine?.MaxLevel ?? int.MaxValue;

    public bool CanUpgradeFromPhysicalZone() => Keeper?.GetCurrentLevel(MachineUpgradeID) < GetMaxMachineLevel();

    public int GetNextLevelCost()
    {
        var own = ProcessingMachine?.GetUpgradeCostForLevel(UpgradeManager.Instance?.GetCurrentLevel(MachineUpgradeID) ?? ProcessingMachine.CurrentLevel);
        return own > 0 ? own.Value : Keeper?.GetNextLevelCost(MachineUpgradeID) ?? 0;
    }

    /// <summary>Takes a step that has been paid for.</summary>
    public void Upgrade()
    {
        if (!_isUpgrading && Keeper is { } keeper && keeper.TryApplyPaidPhysicalZoneUpgrade(MachineUpgradeID, GetMaxMachineLevel(), out var level))
            ExecuteUpgrade(level);
    }

    /// <summary>Buys a step with money, at the price of the machine's table.</summary>
    public void TryPurchaseUpgrade()
    {
        if (!_isUpgrading && Keeper is { } keeper && keeper.TryPurchaseUpgradeWithMoney(MachineUpgradeID))
            ExecuteUpgrade(keeper.GetCurrentLevel(MachineUpgradeID));
    }

    void IUnlockTarget.OnZonePaid() => Upgrade();

    protected override void OnEnabled()
    {
        ListenWhileEnabled(Keeper?.OnUpgradeDataLoaded, SyncMachineToSavedLevel);
        SyncMachineToSavedLevel();
    }

    protected override void OnDisabled() => _isUpgrading = false;

    private void SyncMachineToSavedLevel()
    {
        if (Keeper is { IsInitialized: true } keeper) ProcessingMachine?.SetLevel(keeper.GetCurrentLevel(MachineUpgradeID));
    }

    private void ExecuteUpgrade(int newLevel)
    {
        _isUpgrading = true;
        OnUpgradeStarted.Raise();
        UpgradeParticle?.Play();
        AudioManager.Instance?.PlaySound(SoundType.ZoneUpgrade);
        ProcessingMachine?.SetLevel(newLevel);
        OnUpgradeCompleted.Raise();
        OnUpgraded.Raise();
        if (UpgradeParticle is null) _isUpgrading = false;
        else After(UpgradeParticle.Duration, () => _isUpgrading = false);
    }
}
