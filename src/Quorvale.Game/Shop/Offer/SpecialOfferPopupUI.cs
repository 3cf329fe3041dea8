/*
 * Show takes the packs, marks the sold tabs and opens on the first unsold one; SelectPack then
 * switches pages, at once or through a fade. Purchases are reported by the shop, and
 * HandlePurchased answers by closing, moving on or refreshing the page. _isFollowingPurchases is
 * true from Show until Close and guards both buying and these reports. A tab and its pack share an
 * index, so Tabs and packs must be in the same order.
 */
namespace Quorvale.UI;

/// <summary>The special offer's window: a tab for each pack. It sells through the shop, and moves on as packs are bought.</summary>
public sealed partial class SpecialOfferPopupUI : Component
{
    private List<ShopItemData> _packs = [];
    private ShopItemData? _premiumPack;
    /// <summary>
    /// Stays at -1 until a pack is selected. HandlePurchased indexes with it, which is sound
    /// because Show selects a pack right after it sets _isFollowingPurchases.
    /// </summary>
    private int _currentIndex = -1;
    private bool _isFollowingPurchases;

    /// <summary>The dimmed backdrop, with everything else below it.</summary>
    public required Widget Root { get; init; }

    public required Widget PanelRect { get; init; }
    public required Button CloseButton { get; init; }
    public required IReadOnlyList<TabButton> Tabs { get; init; }
    public float OpenDuration { get; init; } = 0.4f;
    public float CloseDuration { get; init; } = 0.25f;

    /// <summary>
    /// Without a shop the comparison of null with true is false, so the pack counts as unsold.
    /// </summary>
    public static bool IsSold(ShopItemData pack) => ShopManager.Instance?.IsPurchasedOnce(pack.ProductId) == true;

    /// <summary>Opens on the first pack that is still for sale, if there is one.</summary>
    public void Show(IReadOnlyList<ShopItemData> packs, ShopItemData? premiumPack)
    {
        (_packs, _premiumPack) = ([.. packs], premiumPack);
        RefreshTabsSoldState(animate: false);
        // With all packs sold the window does not open.
        if (FirstUnsold() is not { } first) return;

        (_isFollowingPurchases, Root.IsActive, Root.CatchesPointer, Root.Opacity) = (true, true, true, 0);
        SelectPack(first, animate: false);
        PanelRect.LocalScale = new Vector3(0.7f);
        Animate(OpenDuration, scale: 1, Ease.OutBack, opacity: 1, Ease.OutQuad);
        HeroImage.Node.Pulse(HeroPulseScale, HeroPulseDuration);
    }

    public void Close()
    {
        (_isFollowingPurchases, Root.CatchesPointer) = (false, false);
        _priceFollower?.Stop();
        // A tab fade that is under way must not go on while the window closes.
        ContentGroup.KillTweens();
        ShowCharacters([]);
        StopPulses();
        // The root stays active until the fade ends, since hiding it at once would cut the
        // animation off.
        Animate(CloseDuration, scale: 0.8f, Ease.InBack, opacity: 0, Ease.InQuad).Then(() => Root.IsActive = false);
    }

    protected override void OnCreated()
    {
        ShopTextRendering.Apply(Root);
        Listen(CloseButton.OnClick, Close);
        Listen(BuyButton.OnClick, OnBuyButtonClicked);
        foreach (var (index, tab) in Tabs.Index())
        {
            Listen(tab.Button.OnClick, () =>
            {
                tab.Button.Node.Punch(strength: 0.12f, elasticity: 0.6f);
                SelectPack(index, animate: true);
            });
        }
    }

    protected override void OnStarted() => Listen(ShopManager.Instance?.OnOneTimeItemPurchased, HandlePurchased);

    /// <summary>
    /// FindIndex gives -1 when all are sold, which becomes null here. With only the first of three
    /// sold, the result is 1.
    /// </summary>
    private int? FirstUnsold() => _packs.FindIndex(pack => !IsSold(pack)) is >= 0 and var index ? index : null;

    private Tween Animate(float seconds, float scale, Easing scaling, float opacity, Easing fading)
    {
        // An opening and a closing move the same two widgets, so whichever runs is stopped before
        // the other starts. Real time keeps the window moving while game time stands still.
        PanelRect.KillTweens();
        Root.KillTweens();
        PanelRect.ScaleTo(new Vector3(scale), seconds).Eased(scaling).InRealTime();
        return Root.FadeTo(opacity, seconds).Eased(fading).InRealTime();
    }

    private void RefreshTabsSoldState(bool animate)
    {
        // Zip ends with the shorter list, so tabs beyond the last pack are left as they are.
        foreach (var (tab, pack) in Tabs.Zip(_packs))
        {
            var isSold = IsSold(pack);
            tab.Button.IsInteractable = !isSold;
            // The badge springs up only for a pack that was not marked yet; older badges are set
            // without moving.
            if (animate && isSold && !tab.SoldBadge.IsActive) tab.SoldBadge.SpringUp(seconds: 0.35f);
            else tab.SoldBadge.IsActive = isSold;
        }
    }

    private void SelectPack(int index, bool animate)
    {
        // A tab without a pack, or with a sold one, leaves the selection as it was.
        if (_packs.ElementAtOrDefault(index) is not { } pack || IsSold(pack)) return;
        _currentIndex = index;
        foreach (var (i, tab) in Tabs.Index()) tab.SelectedHighlight.IsActive = i == index;

        // On a quick change of tabs the earlier fade gives way to the new one, so the two do not
        // pull at the opacity together.
        ContentGroup.KillTweens();
        if (!animate)
        {
            ContentGroup.Opacity = 1;
            Populate(pack);
            return;
        }

        // The page is filled while it is invisible, so the player does not see the contents jump.
        ContentGroup.FadeTo(0, TabSwitchFadeDuration).Eased(Ease.InQuad).InRealTime().Then(() =>
        {
            Populate(pack);
            ContentGroup.FadeTo(1, TabSwitchFadeDuration).InRealTime();
        });
    }

    private void HandlePurchased(ShopItemData bought)
    {
        // Packs are matched by product id, and purchases from elsewhere in the shop are ignored.
        if (!_isFollowingPurchases || !_packs.Exists(pack => pack.ProductId == bought.ProductId)) return;
        RefreshTabsSoldState(animate: true);
        // The premium pack closes the window even if others are unsold. Otherwise, buying the
        // current pack moves to the first unsold one, which can lie to its left: with B of A, B
        // and C just bought and A unsold, A follows. Buying another pack refreshes the current
        // page.
        if (bought.ProductId == _premiumPack?.ProductId || FirstUnsold() is not { } next) Close();
        else if (bought.ProductId == _packs[_currentIndex].ProductId) SelectPack(next, animate: true);
        else Populate(_packs[_currentIndex]);
    }

    public sealed record TabButton(Button Button, Node SelectedHighlight, Node SoldBadge);
}
