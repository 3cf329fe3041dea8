/*
 * Fills the page with one pack: texts, picture, price, sold state, rewards and characters.
 * SelectPack calls Populate for a new tab, and HandlePurchased calls it to refresh the present
 * one. _shownPack is what the buy button sells, and it changes together with the page's contents,
 * so during a fade it can lag behind the selected tab.
 */
namespace Quorvale.UI;

// The page of the selected pack.
public sealed partial class SpecialOfferPopupUI
{
    /// <summary>
    /// Holds the icons of the shown pack, so that the next ShowRewards can destroy them.
    /// </summary>
    private readonly List<Node> _spawnedIcons = [];
    private ShopItemData? _shownPack;
    private Routine? _priceFollower;

    /// <summary>Fades out and in again between two tabs.</summary>
    public required Widget ContentGroup { get; init; }

    public required Image HeroImage { get; init; }
    public required Label TitleText { get; init; }
    public required Label SubtitleText { get; init; }
    public required Node RewardsContainer { get; init; }
    public required Func<SpecialOfferRewardIconUI> RewardIconPrefab { get; init; }
    public required RewardIconDatabase IconDatabase { get; init; }
    public required Label PriceText { get; init; }

    /// <summary>Stands beside a price in gems.</summary>
    public required Node GemIcon { get; init; }

    public required Button BuyButton { get; init; }
    public required Node SoldLabel { get; init; }
    public required CharacterPreviewCycler CharacterPreviewCycler { get; init; }
    public required Node CharacterPreviewRoot { get; init; }
    public float TabSwitchFadeDuration { get; init; } = 0.15f;
    public float RewardStaggerDelay { get; init; } = 0.05f;
    public float HeroPulseScale { get; init; } = 1.05f;
    public float HeroPulseDuration { get; init; } = 0.9f;
    public float BuyButtonPulseScale { get; init; } = 1.05f;
    public float BuyButtonPulseDuration { get; init; } = 0.7f;

    private void Populate(ShopItemData pack)
    {
        _shownPack = pack;
        (TitleText.Text, SubtitleText.Text, HeroImage.Sprite) = (pack.Title, pack.Subtitle, pack.HeroImage ?? pack.Icon);
        (PriceText.Text, GemIcon.IsActive) = (ShopManager.PriceTextOf(pack), !pack.IsRealMoney);
        // The follower of the previous pack would otherwise go on writing that pack's price into
        // the same label.
        _priceFollower?.Stop();
        _priceFollower = StartRoutine(RemoteConfigManager.FollowDiscount(pack, () => PriceText.Text = ShopManager.PriceTextOf(pack)));
        (SoldLabel.IsActive, BuyButton.IsInteractable) = (IsSold(pack), !IsSold(pack));
        // A sold pack stills the picture as well as the button.
        if (IsSold(pack)) StopPulses();
        else PulseBuyButton();
        ShowRewards(pack.Rewards);
        ShowCharacters(pack.CharacterIds);
    }

    private void ShowRewards(IReadOnlyList<RewardElement> rewards)
    {
        _spawnedIcons.ForEach(icon => icon.Destroy());
        _spawnedIcons.Clear();
        foreach (var (index, reward) in rewards.Index())
        {
            var icon = RewardIconPrefab();
            _spawnedIcons.Add(RewardsContainer.Add(icon.Node));
            icon.Setup(reward, IconDatabase);
            // The icons appear one after another: at 0.05 seconds a step, the third waits 0.1.
            icon.PlaySpawnAnimation(RewardStaggerDelay * index);
        }
    }

    private void ShowCharacters(IReadOnlyList<string> ids)
    {
        // An empty list hides the preview, which is how Close clears it.
        CharacterPreviewRoot.IsActive = ids.Count > 0;
        CharacterPreviewCycler.SetCharacters(ids);
    }

    private void OnBuyButtonClicked()
    {
        // The flag drops as soon as closing begins, so a click while the window fades out buys
        // nothing.
        if (!_isFollowingPurchases || _shownPack is not { } pack) return;
        // The pulse resumes after the punch, unless the pack has been sold by then. The purchase
        // itself does not wait for the punch.
        BuyButton.Node.Punch(strength: 0.15f, elasticity: 0.7f).Then(() =>
        {
            if (!IsSold(pack)) PulseBuyButton();
        });
        ShopManager.Instance?.ProcessPurchase(pack);
    }

    private void PulseBuyButton() => BuyButton.Node.Pulse(BuyButtonPulseScale, BuyButtonPulseDuration);

    private void StopPulses()
    {
        HeroImage.Node.Settle();
        BuyButton.Node.Settle();
    }
}
