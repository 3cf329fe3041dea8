/*
 * Draws one room's card and passes its clicks on to the purchase controller or the selection
 * service. Initialize supplies the room and must come before Refresh has any effect. Refresh works
 * out the whole card afresh from the controller, the save, the wallet and the advertisements, so
 * any event can simply call it. While a purchase is under way the card counts as busy and its
 * buttons are off.
 */
namespace Quorvale.UI;

/// <summary>One room on the birthday room panel: the ways to buy it while it is locked, and then the button that selects it.</summary>
public sealed class BirthdayRoomCardUI : Component
{
    private const float SelectedTint = 0.28f;

    private BirthdayRoomUnlockController? _unlockController;
    private BirthdayRoomSelectionUIStyle _style = new();
    /// <summary>
    /// Covers the time from the click until the controller has returned, when its own
    /// IsPurchasePending may still be false.
    /// </summary>
    private bool _requestInFlight;

    public required Image Background { get; init; }
    public required Node Highlight { get; init; }
    public required Node HotBadge { get; init; }
    public required Node Sparkles { get; init; }
    public required Node PurchaseArea { get; init; }
    public Button? MoneyButton { get; init; }
    public required Button GemButton { get; init; }
    public Button? AdButton { get; init; }
    public required Node SelectArea { get; init; }
    public required Button SelectButton { get; init; }
    public required Label SelectText { get; init; }

    public BirthdayRoomConfiguration? Configuration { get; private set; }

    private bool IsPurchasePending => _unlockController is { IsPurchasePending: true };
    private bool IsBusy => _requestInFlight || IsPurchasePending;

    /// <param name="unlockController">Without one, the room can be looked at and selected, but not bought.</param>
    public void Initialize(BirthdayRoomConfiguration configuration, BirthdayRoomUnlockController? unlockController, BirthdayRoomSelectionUIStyle style)
    {
        (Configuration, _unlockController, _style) = (configuration, unlockController, style);
        Listen(unlockController?.PurchaseStateChanged, HandlePurchaseStateChanged);
        Refresh();
    }

    /// <summary>
    /// The card's node must itself be a Widget, or the cast throws.
    /// </summary>
    public void SetPreferredWidth(float width) => ((Widget)Node).Size = ((Widget)Node).Size with { X = width };

    public void Refresh()
    {
        if (Configuration is not { } room) return;
        // The controller's room decides when there is one; otherwise the save does.
        var isUnlocked = _unlockController?.IsUnlocked ?? BirthdayRoomSelectionService.IsOwned(room);
        var isSelected = isUnlocked && BirthdayRoomSelectionService.IsSelected(room);
        var canBuy = !IsBusy && _unlockController is not null;

        (PurchaseArea.IsActive, SelectArea.IsActive) = (!isUnlocked, isUnlocked);
        (Highlight.IsActive, HotBadge.IsActive, Sparkles.IsActive) = (isSelected || room.ShowHighlightFrame, room.ShowHotBadge, room.ShowSparkles);
        SelectButton.IsInteractable = !isSelected && !IsBusy;
        SelectText.Text = isSelected ? "SELECTED" : "SELECT / USE";
        // With no economy manager the comparison is between null and a number, which is false, so
        // the button stays off even at a price of zero.
        MoneyButton?.IsInteractable = canBuy && EconomyManager.Instance?.CurrentMoney >= room.MoneyPrice;
        GemButton.IsInteractable = canBuy && EconomyManager.Instance?.CurrentGems >= room.GemPrice;
        AdButton?.IsInteractable = canBuy && AdManager.Instance?.IsRewardedAdAvailable(room.RewardedAdPlacementId) == true;
        Background.Color = _style.GetTierColor(room.RoomTier).Mix(_style.SelectedColor, isSelected ? SelectedTint : 0);
    }

    protected override void OnCreated()
    {
        Listen(MoneyButton?.OnClick, () => Request(static room => room.PurchaseWithMoney()));
        Listen(GemButton.OnClick, () => Request(static room => room.PurchaseWithGems()));
        Listen(AdButton?.OnClick, () => Request(static room => room.PurchaseWithRewardedAd()));
        Listen(SelectButton.OnClick, OnSelectClicked);
    }

    protected override void OnFrame()
    {
        // The scale swings between 0.9 and 1.15, taking about 0.7 seconds each way (0.25 / 0.35).
        if (Sparkles.IsActive) Sparkles.LocalScale = new Vector3(0.9f + Maths.PingPong(Time.RealNow * 0.35, 0.25f));
    }

    /// <summary>
    /// The flag is set before the purchase so that a second click is turned away. The last call is
    /// needed beside the signal, because PurchaseWithRewardedAd raises nothing when there is no ad
    /// manager, and the card would stay busy.
    /// </summary>
    private void Request(Action<BirthdayRoomUnlockController> purchase)
    {
        if (IsBusy || _unlockController is null) return;
        _requestInFlight = true;
        Refresh();
        purchase(_unlockController);
        HandlePurchaseStateChanged();
    }

    private void OnSelectClicked()
    {
        // The card does not redraw itself here: the panel refreshes all its cards when the service
        // raises SelectedRoomChanged.
        if (!_requestInFlight) BirthdayRoomSelectionService.TrySelect(Configuration);
    }

    private void HandlePurchaseStateChanged()
    {
        // Stays true while an advertisement is showing; after a money or gem purchase it drops to
        // false at once.
        _requestInFlight = IsPurchasePending;
        Refresh();
    }
}
