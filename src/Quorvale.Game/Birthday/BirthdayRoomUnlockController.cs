/*
 * Turns a payment into an unlocked room and keeps the room in step with the save. Money and gems
 * are settled within the call, while an advertisement leaves IsPurchasePending set until a
 * callback arrives or the component is disabled. Success goes through CompleteUnlock, which writes
 * the save data and then shows the room. Settle ends an attempt by clearing the pending flag
 * before it tells the listeners.
 */
namespace Quorvale.Core;

/// <summary>Buys a birthday room with money, gems or an advertisement, and restores the purchase from the save.</summary>
public sealed class BirthdayRoomUnlockController : Component
{
    /// <summary>When not set, the room on the same node.</summary>
    public BirthdayRoom? Room { get => field ?? Node.Get<BirthdayRoom>(); init; }

    public Signal OnUnlocked { get; } = new();
    public Signal OnPurchaseFailed { get; } = new();
    public Signal OnRewardedAdFailed { get; } = new();

    /// <summary>Raised whenever <see cref="IsUnlocked"/> or <see cref="IsPurchasePending"/> may have changed.</summary>
    public Signal PurchaseStateChanged { get; } = new();

    public bool IsUnlocked => Room is { IsUnlocked: true };
    public BirthdayRoomConfiguration? Configuration => Room?.Configuration;

    /// <summary>An advertisement is showing, and its outcome decides the purchase.</summary>
    public bool IsPurchasePending { get; private set; }

    /// <summary>
    /// The tier is checked first, so nothing is spent on a room that is not sold for money.
    /// </summary>
    public bool PurchaseWithMoney() =>
        Purchase((room, wallet) => room.CanPurchaseWithMoney && wallet.SpendMoney(room.MoneyPrice, EconomyManager.Other));

    public bool PurchaseWithGems() =>
        Purchase((room, wallet) => room.CanPurchaseWithGems && wallet.SpendGems(room.GemPrice, EconomyManager.Other));

    public void PurchaseWithRewardedAd()
    {
        if (Configuration is not { } room || !CanBeginPurchase(room) || !room.RewardedAdEnabled)
        {
            FailPurchase();
        }
        else if (AdManager.Instance is { } ads)
        {
            // Must be set before the advertisement is run, because both callbacks do nothing
            // unless a purchase is pending.
            IsPurchasePending = true;
            PurchaseStateChanged.Raise();
            RewardedAdGate.Run(CompleteRewardedAdUnlock, () => ads.ShowRewardedAd(room.RewardedAdPlacementId, CompleteRewardedAdUnlock, FailRewardedAd));
        }
    }

    protected override void OnEnabled() => ListenWhileEnabled(SaveManager.OnDataLoaded, RestoreUnlockState);

    protected override void OnStarted() => RestoreUnlockState();

    protected override void OnDisabled()
    {
        // Ends the wait with neither success nor failure raised. A callback that comes later finds
        // nothing pending and is ignored.
        if (IsPurchasePending) Settle(outcome: null);
    }

    private bool Purchase(Func<BirthdayRoomConfiguration, EconomyManager, bool> pay)
    {
        // Paying stands last in the chain, so the wallet is touched only once the room, its id and
        // the economy manager have been checked.
        var isPaid = Configuration is { } room && CanBeginPurchase(room) && EconomyManager.Instance is { } wallet && pay(room, wallet);
        if (isPaid) CompleteUnlock();
        else FailPurchase();
        return isPaid;
    }

    private bool CanBeginPurchase(BirthdayRoomConfiguration configuration)
    {
        if (IsPurchasePending || IsUnlocked) return false;
        if (!string.IsNullOrWhiteSpace(configuration.UnlockId)) return true;
        Log.Error($"[BirthdayRoom] Missing unlock ID on {Node.Name}.");
        return false;
    }

    private void FailPurchase() => Settle(OnPurchaseFailed);

    private void CompleteRewardedAdUnlock()
    {
        if (IsPurchasePending) CompleteUnlock();
    }

    private void FailRewardedAd()
    {
        if (IsPurchasePending) Settle(OnRewardedAdFailed);
    }

    private void CompleteUnlock()
    {
        IsPurchasePending = false;
        // A room already unlocked stops here, so its sound and signals do not come twice.
        if (Room is not { Configuration.UnlockId: var id, IsUnlocked: false } room || SaveManager.Loaded is not { } data) return;
        // Recorded before any signal is raised, so listeners that ask IsOwned already get true.
        data.UnlockedZoneIDs.AddOnce(id);
        room.SetUnlocked(true);
        AudioManager.Instance?.PlaySound(SoundType.ZoneUnlock);
        TutorialSignals.RaiseZoneUnlocked(id);
        Settle(OnUnlocked);
        SaveManager.RequestSave();
    }

    private void Settle(Signal? outcome)
    {
        // Cleared first, because the card reads it while handling PurchaseStateChanged to decide
        // whether it is still busy.
        IsPurchasePending = false;
        outcome?.Raise();
        PurchaseStateChanged.Raise();
    }

    /// <summary>
    /// Runs at the start and after every load, and does nothing until a save is loaded. It can also
    /// lock the room again, when the loaded save lacks its id. OnUnlocked is not raised, as nothing
    /// was bought.
    /// </summary>
    private void RestoreUnlockState()
    {
        if (Room is not { } room || SaveManager.Loaded is null) return;
        room.SetUnlocked(BirthdayRoomSelectionService.IsOwned(room.Configuration));
        PurchaseStateChanged.Raise();
    }
}
