/*
 * Offers a waiting VIP to the player through the panel that UIManager holds. The spawner calls
 * Initialize, OnStarted hooks up the buttons, and the trigger shows or hides the panel. Closing,
 * watching an ad or paying gems each ends in TakeOffer, which clears _offer, and then reports to
 * the spawner, which destroys this node. While _offer is null the buttons do nothing and the panel
 * is not opened.
 */
using System.Globalization;

namespace Quorvale.Core;

/// <summary>The VIP who waits outside. While the player stands by, the shared panel offers to let it in.</summary>
public sealed class VIPInteractable : Component
{
    private readonly PlayerContacts _players = new();
    private (VIPCustomerSpawner Spawner, CustomerData Data, int GemCost)? _offer;
    private UIManager? _ui;

    /// <summary>
    /// Must run before OnStarted, which disables the component when there is no offer. A missing
    /// spawner or missing data leaves none.
    /// </summary>
    public void Initialize(VIPCustomerSpawner? spawner, CustomerData? data, int gemCost) =>
        _offer = spawner is null || data is null ? null : (spawner, data, gemCost);

    public void OnCloseClicked() => TakeOffer()?.Spawner.OnVIPRejected(Node);

    protected override void OnStarted()
    {
        if (_offer is not { } offer)
        {
            Log.Warning("[VIP Trigger] VIPInteractable is not initialized. Disabling interaction.");
            IsEnabled = false;
            return;
        }
        if ((_ui = UIManager.Instance) is null)
        {
            Log.Error("UIManager instance not found in the scene!");
            return;
        }
        if (_ui.VipPanel is null) Log.Error("[VIP Trigger] UIManager.VipPanel is not assigned! VIP panel won't open.");
        if (_ui.WatchAdButton is null) Log.Error("[VIP Trigger] UIManager.WatchAdButton is not assigned! Watch-ad button won't work.");
        if (_ui.CloseVipButton is null) Log.Error("[VIP Trigger] UIManager.CloseVipButton is not assigned! VIP exit/close button won't work.");
        if (_ui.PayWithGemsButton is null) Log.Error("[VIP Trigger] UIManager.PayWithGemsButton is not assigned! Pay-with-gems button won't work.");
        _ui.VipGemCostText?.Text = offer.GemCost.ToString(CultureInfo.InvariantCulture);
        _ui.VipPanel?.IsActive = false;

        // The buttons can only be reached while the panel shows, and there is never a second figure.
        Listen(_ui.WatchAdButton?.OnClick, WatchAd);
        Listen(_ui.CloseVipButton?.OnClick, OnCloseClicked);
        Listen(_ui.PayWithGemsButton?.OnClick, PayWithGems);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_players.Enter(other) && _offer is not null) _ui?.VipPanel?.IsActive = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (_players.Exit(other)) _ui?.VipPanel?.IsActive = false;
    }

    /// <summary>
    /// Leaves the offer in place while the ad runs, so after a failed ad the player can try again
    /// or choose another button.
    /// </summary>
    private void WatchAd()
    {
        if (_offer is null) return;
        if (AdManager.Instance is { } ads)
            ads.ShowRewardedAd(AdManager.AtmID, AcceptForAd, static () => Log.Info("[VIP Trigger] Rewarded ad was not available or failed."));
        else
            Log.Error("[VIP Trigger] AdManager instance not found!");
    }

    private void AcceptForAd()
    {
        // The reward arrives later, when the figure may be gone or the offer already answered.
        // Either case ends here without a second guest.
        if (!IsDestroyed && TakeOffer() is var (spawner, data, _)) spawner.OnVIPAdWatched(data, Node);
    }

    private void PayWithGems()
    {
        // The offer is checked before SpendGems is called, so an answered offer costs nothing. If
        // the payment fails or there is no EconomyManager, the offer and the panel stay.
        if (_offer is not var (spawner, data, cost) || EconomyManager.Instance?.SpendGems(cost, EconomyManager.Other) != true) return;
        // Clears the offer before the spawner is told; spawner and data were already copied out by
        // the pattern above.
        TakeOffer();
        spawner.OnVIPGemsPaid(data, Node);
    }

    /// <summary>An offer is answered once.</summary>
    private (VIPCustomerSpawner Spawner, CustomerData Data, int GemCost)? TakeOffer()
    {
        var offer = _offer;
        _offer = null;
        _ui?.VipPanel?.IsActive = false;
        return offer;
    }
}
