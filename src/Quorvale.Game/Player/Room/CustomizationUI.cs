/*
 * Switches the room between two panels and lists one category of items for the previewed
 * character. OpenCategory leads to ShowCategory, which withdraws any offer and rebuilds the cells.
 * HandleItemClicked then equips or previews an item and sets the single pending offer, which the
 * buy button acts on. The manager's signals also redraw the cells, so the list follows the
 * character without help from the tabs.
 */
namespace Quorvale.CharacterSystem;

/// <summary>The room's tab bar: one tab for each category of items, and one for the upgrades.</summary>
public sealed class CustomizationTabController : Component
{
    public required Node CustomizationPanel { get; init; }
    public required Node UpgradePanel { get; init; }
    public required CustomizationUI CustomizationUI { get; init; }

    public void OpenCategory(int categoryIndex)
    {
        (CustomizationPanel.IsActive, UpgradePanel.IsActive) = (true, false);
        CustomizationUI.ShowCategory((CustomizationCategory)categoryIndex);
    }

    public void OpenUpgrades() => (CustomizationPanel.IsActive, UpgradePanel.IsActive) = (false, true);
}

/// <summary>The items of one category. An owned one is put on; a locked one is tried on, and offered for sale.</summary>
public sealed class CustomizationUI : Component
{
    private readonly ViewList<CustomizationItemUI> _items = [];
    private CustomizationCategory? _currentCategory;
    private CustomItemData? _pendingBuyItem;

    public CharacterRoomController? RoomController { get; init; }
    public required Node ItemsParent { get; init; }
    public required Func<CustomizationItemUI> ItemPrefab { get; init; }
    public Button? ItemBuyButton { get; init; }
    public Label? ItemBuyLabel { get; init; }

    public void ShowCategory(CustomizationCategory? category)
    {
        _currentCategory = category;
        Offer(null);
        Rebuild();
    }

    public void HandleItemClicked(CustomItemData? item)
    {
        if (item is null || CharacterManager.Instance is not { PreviewedCharacter: { } character } manager) return;
        var isOwned = manager.IsItemUnlocked(character, item);
        Offer(isOwned ? null : item);
        // A locked item is previewed without being equipped; an owned one is previewed only if
        // EquipItem accepts it.
        if (!isOwned || manager.EquipItem(character, item)) RoomController?.PreviewItem(item);
    }

    protected override void OnEnabled()
    {
        // A change of character drops the offer, which was made for the one before; a mere state
        // change rebuilds the cells and keeps it.
        ListenWhileEnabled(CharacterManager.Instance?.OnPreviewCharacterChanged, _ => ShowCategory(_currentCategory));
        ListenWhileEnabled(CharacterManager.Instance?.OnCharacterStateChanged, Rebuild);
        ListenWhileEnabled(ItemBuyButton?.OnClick, BuyPendingItem);
        ShowCategory(null);
    }

    private void Offer(CustomItemData? item)
    {
        _pendingBuyItem = item;
        ItemBuyLabel?.Text = "خرید";
        ItemBuyButton?.Node.IsActive = item is not null;
    }

    private void BuyPendingItem()
    {
        if (_pendingBuyItem is not { } item || CharacterManager.Instance is not { PreviewedCharacter: { } character } manager) return;
        // Order matters: equipping is tried only once the purchase has gone through, and a refused
        // purchase leaves the offer standing.
        if (!manager.TryBuyItem(character, item) || !manager.EquipItem(character, item)) return;
        Offer(null);
        RoomController?.PreviewItem(item);
        RoomController?.PlayPurchaseCheer();
    }

    private void Rebuild()
    {
        var character = CharacterManager.Instance?.PreviewedCharacter;
        var items = character?.CustomizationItems.Where(item => item.Category == _currentCategory);
        // A null character makes the items null too, so the setup callback does not run and
        // character! holds.
        _items.Rebuild(ItemsParent, ItemPrefab, items, (cell, item) => cell.Setup(character!, item, this));
    }
}
