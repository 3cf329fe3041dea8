/*
 * A nullable timer drives the offer: OnTriggerEnter starts it at zero, OnFrame adds to it, and
 * when InteractionDuration is reached it is cleared and the reward panel opens. A watched
 * advertisement or spent gems lead to PayOut, which credits the money, throws bills, closes the
 * panel and starts the rest, during which IsReady is false. ResetInteraction is the way back to
 * idle when the player leaves, closes the panel or lacks the gems.
 */
using System.Globalization;

namespace Quorvale.Core;

/// <summary>A cash machine. The player stands at it for a moment, and is offered money for an advertisement or for gems.</summary>
public sealed partial class ATMMachine : SavedComponent, IUnlockTarget
{
    private readonly PlayerContacts _players = new();

    /// <summary>How long the player has stood here; none when not waiting for the offer.</summary>
    private float? _currentInteractionTime;

    public string AtmSaveID { get; init; } = "ATM_1";
    public float InteractionDuration { get; init; } = 2;
    public int RewardAmount { get; init; } = 150;
    public int GemCost { get; init; } = 3;
    public Image? FillCircleImage { get; init; }
    public Node? RewardPanel { get; init; }
    public Button? WatchAdButton { get; init; }
    public Button? PayWithGemButton { get; init; }
    public Button? CloseButton { get; init; }
    public Label? GemCostText { get; init; }

    public bool IsUnlocked { get; set; } = true;
    public bool IsReady => IsUnlocked && !IsCoolingDown;

    public static bool CheckHasNoAds() => RewardedAdGate.HasNoAds;

    public void UnlockMachine()
    {
        IsUnlocked = true;
        // The machine unlocks for this session even with no save loaded; a save is requested only
        // when AddOnce returns true.
        if (SaveManager.Loaded?.UnlockedZoneIDs.AddOnce(AtmSaveID) == true) SaveManager.RequestSave();
        RefreshAttraction();
    }

    void IUnlockTarget.OnZonePaid() => UnlockMachine();

    protected override void OnEnabled()
    {
        ListenWhileEnabled(WatchAdButton?.OnClick, WatchAd);
        ListenWhileEnabled(PayWithGemButton?.OnClick, PayWithGems);
        ListenWhileEnabled(CloseButton?.OnClick, ResetInteraction);
    }

    protected override void OnStarted()
    {
        ResetInteraction();
        ShowRest();
        GemCostText?.Text = GemCost.ToString(CultureInfo.InvariantCulture);
        // Restore needs both the clock and the save: the signal waits for the one, WhenSaveLoaded
        // for the other.
        Listen(TimeManager.Instance.OnTimeResolved, _ => this.WhenSaveLoaded(Restore));
        base.OnStarted();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Enter must stay first in this condition, so that the contact is recorded even when the
        // machine is not ready or the panel is already open.
        if (!_players.Enter(other) || !IsReady || _currentInteractionTime is not null || RewardPanel is { IsActive: true }) return;
        ShowHold(0);
        if (_hasInteractedOnce) return;
        _hasInteractedOnce = true;
        Commit();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (_players.Exit(other)) ResetInteraction();
    }

    protected override void OnFrame()
    {
        if (IsUnlocked && IsCoolingDown) Rest();
        // Adding to a null timer gives null, so this returns whenever no hold is running.
        if (_currentInteractionTime + Time.Delta is not { } held) return;
        // Passing null at the end stops the timer, so the panel opens once for each hold.
        ShowHold(held < InteractionDuration ? held : null);
        if (held >= InteractionDuration) RewardPanel?.IsActive = true;
    }

    private void ShowHold(float? seconds)
    {
        _currentInteractionTime = seconds;
        FillCircleImage?.Node.IsActive = seconds is not null;
        // With a duration of 2, one second fills half the circle; a null time divides to null and
        // shows as 0.
        FillCircleImage?.FillAmount = seconds / InteractionDuration ?? 0;
    }

    private void ResetInteraction()
    {
        ShowHold(null);
        RewardPanel?.IsActive = false;
    }

    private void WatchAd()
    {
        if (AdManager.Instance is { } ads)
            ads.ShowRewardedAd(AdManager.AtmID, PayOut, static () => Log.Warning("[ATMMachine] Ad was not ready or failed to display."));
        else
            Log.Error("[ATMMachine] AdManager Instance is null! Cannot play ad.");
    }

    /// <summary>With too few gems, the wallet opens the shop.</summary>
    private void PayWithGems()
    {
        // The gems are already gone when this is true. A missing wallet counts as a refusal.
        if (EconomyManager.Instance?.SpendGems(GemCost, EconomyManager.Other) == true) PayOut();
        else ResetInteraction();
    }

    private void PayOut()
    {
        // The advertisement reports back later, when the machine may already be destroyed, and
        // then nothing here runs.
        if (IsDestroyed) return;
        EconomyManager.Instance?.AddMoney(RewardAmount, countAsEarned: true, EconomyManager.Other);
        StartRoutine(Shower(RewardMoneyEjectCount));
        ResetInteraction();
        StartRest();
    }
}
