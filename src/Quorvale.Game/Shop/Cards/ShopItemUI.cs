/*
 * Keeps one shop card in step with its item's price, discount and sale state, and plays it out
 * when the item is bought. Enabling the card refreshes price and visibility and, if a discount
 * change lies ahead, starts a routine that follows it. A matching purchase signal starts
 * SoldSequence, during which IsExiting shields the card from the refresh methods and from further
 * clicks. When the sequence ends, the card hides itself and has its section decide again what is
 * shown.
 */
using System.Globalization;

namespace Quorvale.UI;

/// <summary>One card of the shop: it shows an item at its present price, sells it, and leaves when that was the only one.</summary>
public sealed class ShopItemUI : Component
{
    private Routine? _soldSequence;

    public required ShopItemData ItemData { get; init; }
    public required Label TitleText { get; init; }
    public required Label PriceText { get; init; }
    public required Label TagText { get; init; }
    public required Node TagContainer { get; init; }
    public required Button BuyButton { get; init; }
    public required Node SoldLabel { get; init; }
    public Image? IconImage { get; init; }

    /// <summary>Its node is shown during a discount, and brings the stroke through the number.</summary>
    public Label? OldPriceText { get; init; }

    public ShopPackCharacterSlot? CharacterSlot { get; init; }
    public string SoldLabelText { get; init; } = "فروخته شد";
    public string DiscountTagFormat { get; init; } = "{0}٪ تخفیف";
    public float SoldPopDuration { get; init; } = 0.28f;
    public float SoldHoldDuration { get; init; } = 0.55f;
    public float CardExitDuration { get; init; } = 0.38f;

    /// <summary>The sold sequence is running, and nobody else shows or hides the card.</summary>
    public bool IsExiting { get; private set; }

    public bool IsSold() => ShopManager.Instance?.ShouldHideShopItem(ItemData) == true;

    /// <summary>
    /// The manager may already count the item as sold during the sequence, so IsExiting comes
    /// first; otherwise a section refresh would cut the animation short.
    /// </summary>
    public bool ShouldBeVisible() => IsExiting || (RemoteConfigManager.IsEnabled(ItemData) && !IsSold());

    public void RefreshPurchasedState()
    {
        if (IsExiting) return;
        if (ShouldBeVisible()) (SoldLabel.IsActive, BuyButton.IsInteractable) = (false, true);
        else Node.IsActive = false;
    }

    public void RefreshPrice()
    {
        var discount = RemoteConfigManager.GetActiveDiscountPercent(ItemData);
        PriceText.Text = ShopManager.PriceTextOf(ItemData);
        OldPriceText?.Text = $"{RemoteConfigManager.GetBaseGemCost(ItemData)}";
        OldPriceText?.Node.IsActive = discount > 0;
        // A discount of 20 puts 20 in place of {0}. With no discount, or an empty format, the
        // item's own tag is used, and an empty tag hides its container.
        TagText.Text = discount > 0 && DiscountTagFormat != "" ? string.Format(CultureInfo.InvariantCulture, DiscountTagFormat, discount) : ItemData.TagText;
        TagContainer.IsActive = TagText.Text != "";
    }

    public void OnGemBtnClick()
    {
        if (!IsExiting) ShopManager.Instance?.ProcessPurchase(ItemData);
    }

    protected override void OnCreated() => ShopTextRendering.Apply(Node);

    protected override void OnEnabled()
    {
        ListenWhileEnabled(ShopManager.Instance?.OnOneTimeItemPurchased, HandlePurchased);
        RefreshPrice();
        RefreshPurchasedState();
        if (RemoteConfigManager.NextDiscountChangeMs(ItemData) is not null) StartRoutine(RemoteConfigManager.FollowDiscount(ItemData, RefreshDiscount));
    }

    protected override void OnStarted()
    {
        TitleText.Text = ItemData.Title;
        IconImage?.Sprite = ItemData.Icon;
        SoldLabel.GetInChildren<Label>(includeInactive: true)?.Text = SoldLabelText;
        CharacterSlot?.Setup(ItemData.CharacterIds);
        Listen(BuyButton.OnClick, OnGemBtnClick);
    }

    protected override void OnDisabled() => _soldSequence?.Stop();

    private void HandlePurchased(ShopItemData bought)
    {
        // A card answers to a purchase of its own product; a standalone ad-removal pack also
        // answers to any purchase that removes ads.
        if (bought.ProductId != ItemData.ProductId && !(ItemData.IsStandaloneAdRemovePack && bought.RemovesAds)) return;
        // A second matching purchase during the animation hides the card at once instead of
        // starting another sequence.
        if (IsExiting) Node.IsActive = false;
        else _soldSequence = StartRoutine(SoldSequence());
    }

    /// <summary>A discount that begins or ends while the shop is open shows at once.</summary>
    private void RefreshDiscount()
    {
        if (!IsExiting) RefreshPrice();
    }

    private IEnumerable<Wait> SoldSequence()
    {
        var (card, section) = ((Widget)Node, Node.GetInParents<ShopPackSectionUI>());
        // Taken before anything moves: Collapse works from these values at each step, and the
        // finally block puts them back.
        var (scale, size) = (card.LocalScale, card.Size);
        (IsExiting, BuyButton.IsInteractable, SoldLabel.IsActive) = (true, false, true);
        try
        {
            foreach (var step in Time.Over(SoldPopDuration, t => SoldLabel.LocalScale = new Vector3(ShopMotion.Pop(t, swell: 0.12f)))) yield return step;
            if (SoldHoldDuration > 0) yield return Wait.Seconds(SoldHoldDuration);
            foreach (var step in Time.Over(CardExitDuration, t => Collapse(t * t))) yield return step;
        }
        finally
        {
            // Whole again, should a reset game put it back on sale.
            (IsExiting, card.Opacity, card.LocalScale, card.Size) = (false, 1, scale, size);
        }

        // IsExiting is already false here, so RefreshSection judges the card by its real sale
        // state.
        Node.IsActive = false;
        section?.RefreshSection();

        // Called with t squared, so the exit starts slowly: halfway through, gone is 0.25, which
        // gives opacity 0.75, 0.965 of the original scale and 75% of the height.
        void Collapse(float gone)
        {
            (card.Opacity, card.LocalScale, card.Size) = (1 - gone, scale * float.Lerp(1, 0.86f, gone), size with { Y = size.Y * (1 - gone) });
            section?.RebuildLayout();
        }
    }
}
