/*
 * Shows one worker's prices and stars, and passes clicks on to the upgrade manager. Setup supplies
 * the table and binds the buttons; until then a refresh does nothing. A purchase isn't drawn by
 * the click itself: the manager's level-up signal comes back to the row, which flies a star and
 * refreshes once it has landed. A newly loaded save also refreshes the row.
 */
namespace Quorvale.UI;

/// <summary>One worker's row in the upgrade menu. Its buttons go by the balances of its last refresh.</summary>
public sealed class UpgradeItemUI : Component
{
    private UpgradeData? _currentData;
    private Button? _lastClickedUpgradeButton;

    public StarFlyAnimation? StarFlyAnimation { get => field ??= Node.GetInChildren<StarFlyAnimation>(includeInactive: true); init; }
    public Label? TitleText { get; init; }
    public Image? AvatarImage { get; init; }
    public Label? MoneyCostText { get; init; }
    public Button? MoneyUpgradeButton { get; init; }
    public Label? GemCostText { get; init; }
    public Button? GemUpgradeButton { get; init; }
    public Node? CapacitySlotsContainer { get; init; }
    public Node? SpeedSlotsContainer { get; init; }
    public Sprite? FilledStarSprite { get; init; }
    public Sprite? EmptyStarSprite { get; init; }

    public void Setup(UpgradeData? data)
    {
        if (data is null)
        {
            Log.Error("[UpgradeItemUI] Setup() received null UpgradeData!");
            return;
        }

        _currentData = data;
        TitleText?.Text = data.CharacterName;
        // A table without an icon leaves the picture that was there before.
        if (data.AvatarIcon is not null) AvatarImage?.Sprite = data.AvatarIcon;
        Bind(MoneyUpgradeButton, () => UpgradeManager.Instance?.TryPurchaseUpgradeWithMoney(data.CharacterID));
        Bind(GemUpgradeButton, () => UpgradeManager.Instance?.TryPurchaseUpgradeWithGems(data.CharacterID));
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (_currentData is null || UpgradeManager.Instance is not { } keeper) return;
        // Without a loaded save the level would read as 0 and offer the first step again, so both
        // buttons stay off until the data signal brings another refresh.
        if (!keeper.IsInitialized)
        {
            MoneyUpgradeButton?.IsInteractable = false;
            GemUpgradeButton?.IsInteractable = false;
            return;
        }

        var level = keeper.GetCurrentLevel(_currentData.CharacterID);
        // A level counts the steps bought, so it is also the index of the next one: level 2 is
        // priced by the third row. At the top there is no row, and both prices become null.
        var next = _currentData.Levels.ElementAtOrDefault(level);
        ShowPrice(MoneyUpgradeButton, MoneyCostText, next?.MoneyCost, EconomyManager.Instance?.CurrentMoney);
        ShowPrice(GemUpgradeButton, GemCostText, next?.GemCost, EconomyManager.Instance?.CurrentGems);
        UpdateSlots(CapacitySlotsContainer, level);
        UpdateSlots(SpeedSlotsContainer, level);
    }

    /// <summary>Counts the capacity stars first, and the speed stars after them.</summary>
    public Widget? GetSlotAtIndex(int index) =>
        (CapacitySlotsContainer?.Children ?? []).Concat(SpeedSlotsContainer?.Children ?? []).ElementAtOrDefault(index) as Widget;

    public void UpdateSlots(Node? container, int currentLevel)
    {
        foreach (var (index, slot) in (container?.Children ?? []).Index())
        {
            // A child without an image is skipped but still uses up an index.
            if (slot.Get<Image>() is { } star) (star.Color, star.Sprite) = (Color.White, index < currentLevel ? FilledStarSprite : EmptyStarSprite);
        }
    }

    protected override void OnEnabled()
    {
        ListenWhileEnabled(UpgradeManager.Instance?.OnUpgradeLeveledUp, Celebrate);
        ListenWhileEnabled(UpgradeManager.Instance?.OnUpgradeDataLoaded, UpdateUI);
        UpdateUI();
    }

    private static void ShowPrice(Button? button, Label? costText, int? cost, int? balance)
    {
        costText?.Text = cost is null ? "-" : $"{cost}";
        // The two Persian words say "max" and "upgrade".
        button?.Node.GetInChildren<Label>(includeInactive: true)?.Text = cost is null ? "مکس" : "ارتقا";
        // A null cost makes the comparison false, which disables the button at the top level. With
        // no economy manager there is no balance, and any price counts as affordable.
        button?.IsInteractable = cost <= (balance ?? int.MaxValue);
    }

    private void Bind(Button? button, Action purchase)
    {
        // Setup may run again on the same row; without clearing, one click would buy once for each
        // earlier binding. Listeners added by other code go too.
        button?.OnClick.Clear();
        button?.OnClick.Add(() =>
        {
            // Noted before the purchase, because a successful one raises the level-up signal, and
            // Celebrate reads this to choose where the star starts.
            _lastClickedUpgradeButton = button;
            purchase();
        });
    }

    private void Celebrate((string Id, int Level) step)
    {
        // The signal reports every worker's steps, so the others are filtered out here.
        if (step.Id != _currentData?.CharacterID) return;
        var from = (_lastClickedUpgradeButton ?? MoneyUpgradeButton)?.Widget ?? (Widget)Node;
        // Level 3 fills slot index 2. The refresh is handed over as the callback, so that the
        // stars and prices change when the flight ends; with no slot to aim at, it runs
        // immediately.
        if (StarFlyAnimation is null) UpdateUI();
        else StarFlyAnimation.PlayStarFly(from.ScreenRect.Center, GetSlotAtIndex(step.Level - 1), UpdateUI);
    }
}
