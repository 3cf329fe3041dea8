/*
 * Puts one floor reward on offer at a time and sees that the caller's callback is passed on when
 * the offer ends. Show fills the panel and stores the offer; from there Grant applies the reward,
 * or Close drops it. Both paths go through Hide, which clears the offer and returns the callback,
 * to be invoked by Close or handed to the pack opening screen that shows the amount. The stored
 * offer marks the popup as busy, and null means it is free.
 */
namespace Quorvale.UI;

/// <summary>Offers a reward from the floor for an advertisement. Refusing it, or leaving the advertisement early, loses it.</summary>
public sealed class RewardAdPopup : SingleInstance<RewardAdPopup>
{
    private (RewardDefinition Definition, Action? OnFinished)? _offer;

    public required Node Panel { get; init; }
    public required Image RewardIcon { get; init; }
    public required Label RewardText { get; init; }
    public required Button WatchAdButton { get; init; }
    public required Button CloseButton { get; init; }

    /// <summary>Says that an advertisement is coming, to a player for whom one is.</summary>
    public Node? AdNotice { get; init; }

    public Signal<RewardDefinition> OnRewardGranted { get; } = new();

    /// <summary>Calls back once, however it ends: at once for a reward that is of no use, or while another is on offer.</summary>
    public void Show(RewardDefinition? definition, Action? onFinished)
    {
        // A second caller is answered at once and the offer in progress is left alone, so their
        // callbacks don't mix.
        if (definition is not { IsOfUseNow: true } || _offer is not null)
        {
            onFinished?.Invoke();
            return;
        }

        (_offer, RewardText.Text, RewardIcon.Sprite, Panel.IsActive) = ((definition, onFinished), definition.DisplayName, definition.Icon, true);
        AdNotice?.IsActive = !RewardedAdGate.HasNoAds;
    }

    protected override void OnClaimed()
    {
        Listen(WatchAdButton.OnClick, () => RewardedAdGate.Run(Grant, WatchAd));
        Listen(CloseButton.OnClick, Close);
        Panel.IsActive = false;
    }

    /// <summary>Gives the reward, and for money and gems the card that shows how much it came to.</summary>
    private static RewardElement? Apply(RewardDefinition reward)
    {
        switch (reward.Category)
        {
            case RewardCategory.Money:
                // Drawn once, then both paid out and returned, so the card shows the same amount
                // that was added.
                var money = Drawn(ShopItemType.Coin);
                EconomyManager.Instance?.AddMoney(money.Amount, countAsEarned: true, EconomyManager.Other);
                return money;
            case RewardCategory.Gems:
                var gems = Drawn(ShopItemType.Gem);
                RewardGrants.Grant(gems);
                return gems;
            case RewardCategory.PlayerBoost:
                Boost(ShopItemType.PlayerSpeedBoost, ShopItemType.PlayerCapacityBoost);
                break;
            case RewardCategory.WorkerBoost:
                Boost(ShopItemType.WorkerSpeedBoost, ShopItemType.WorkerCapacityBoost);
                break;
            case RewardCategory.PlayerInfiniteCapacity:
                RewardGrants.Grant(Timed(ShopItemType.PlayerCapacityBoost) with { Amount = reward.InfiniteCapacityAmount });
                break;
            // Needs both a rider and a mount; if either is missing, the next case only logs.
            case RewardCategory.PlayerMount when PlayerMountController.Instance is { } rider && reward.MountDefinition is { } mount:
                rider.ActivateMount(mount);
                break;
            case RewardCategory.PlayerMount:
                Log.Warning("[RewardAdPopup] PlayerMountController یا mountDefinition موجود نیست.");
                break;
        }

        return null;

        // Next excludes its upper bound, so the added 1 lets AmountMax come up: limits of 50 and
        // 150 can give 150 itself.
        RewardElement Drawn(ShopItemType type) =>
            new(type) { Amount = App.Current.Random.Next(reward.AmountMin, reward.AmountMax + 1), RewardIcon = reward.Icon, DisplayName = reward.DisplayName };

        RewardElement Timed(ShopItemType type) => new(type) { IsPermanent = reward.IsPermanent, DurationInSeconds = reward.DurationSeconds };

        void Boost(ShopItemType speed, ShopItemType capacity)
        {
            // The two halves are independent, and the defaults, multiplier 1 and bonus 0, grant
            // nothing.
            if (reward.SpeedMultiplier > 1) RewardGrants.Grant(Timed(speed) with { Multiplier = reward.SpeedMultiplier });
            if (reward.CapacityBonus > 0) RewardGrants.Grant(Timed(capacity) with { Amount = reward.CapacityBonus });
        }
    }

    private void WatchAd()
    {
        if (AdManager.Instance is { } ads) ads.ShowRewardedAd(AdManager.RewardZonePlacementID, Grant, () => GiveUp("Ad failed to load."));
        else GiveUp("AdManager پیدا نشد.");

        void GiveUp(string why)
        {
            GameLogger.Log($"[RewardAdPopup] {why}");
            Close();
        }
    }

    private void Grant()
    {
        // Once Hide has cleared the offer, a late or repeated call does nothing, so it cannot pay
        // the same reward again.
        if (_offer is not var (definition, _)) return;
        var card = Apply(definition);
        OnRewardGranted.Raise(definition);
        if (card is not null && PackOpeningUI.Instance is { } screen)
        {
            // Hide runs before Play, being its argument: the panel is closed and the offer cleared
            // by the time the screen starts, and the screen takes over the callback.
            screen.Play([card], Hide());
            return;
        }

        if (card is not null) Log.Warning("[RewardAdPopup] Pack Opening UI Root تنظیم نشده — نمی‌تونم صفحه‌ی ریویل رو فعال کنم.");
        Close();
    }

    /// <summary>
    /// The offer is cleared before the callback runs, so the callback may call Show again.
    /// </summary>
    private void Close() => Hide()?.Invoke();

    /// <summary>Hands over the caller's callback, which is still owed.</summary>
    private Action? Hide()
    {
        var onFinished = _offer?.OnFinished;
        (_offer, Panel.IsActive) = (null, false);
        return onFinished;
    }
}
