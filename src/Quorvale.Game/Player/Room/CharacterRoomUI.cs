/*
 * Shows the previewed character's name, trait and price, and offers either buying or selecting.
 * Clicks go to the room controller, and the panel is redrawn when CharacterManager reports a
 * change, not by the click itself. While the shop is open the panel is made invisible but stays
 * enabled, so it keeps hearing events.
 */
using System.Globalization;

namespace Quorvale.CharacterSystem;

/// <summary>The room's panel: who stands there, and the button to buy them or to be them.</summary>
public sealed class CharacterRoomUI : Component
{
    public required CharacterRoomController RoomController { get; init; }
    public Node? LockedControlsRoot { get; init; }
    public Node? UnlockedTabsRoot { get; init; }
    public Button? BuyButton { get; init; }
    public Button? SelectButton { get; init; }
    public Label? BuyButtonText { get; init; }
    public Label? SelectButtonText { get; init; }
    public Label? CharacterNameText { get; init; }
    public Label? TraitText { get; init; }

    /// <summary>What gives way while the shop is open.</summary>
    public Widget? RoomCanvasGroup { get; init; }

    public void Refresh()
    {
        // With nobody previewed the panel keeps what it last showed.
        if (CharacterManager.Instance is not { PreviewedCharacter: { } character } manager) return;
        var (isOwned, isEquipped) = (manager.IsCharacterUnlocked(character), manager.EquippedCharacter == character);
        CharacterNameText?.Text = character.DisplayName;
        TraitText?.Text = character.UniqueTraitDescription;
        BuyButtonText?.Text = character.GemPrice.ToString(CultureInfo.InvariantCulture);
        SelectButtonText?.Text = isEquipped ? "انتخاب شده" : "انتخاب";
        // The equipped character's button stays visible with its other caption, but cannot be
        // pressed.
        SelectButton?.IsInteractable = !isEquipped;
        // The two groups get opposite values, so a character is either for sale or selectable, not
        // both.
        foreach (var forSale in new[] { BuyButton?.Node, LockedControlsRoot }) forSale?.IsActive = !isOwned;
        foreach (var forOwner in new[] { SelectButton?.Node, UnlockedTabsRoot }) forOwner?.IsActive = isOwned;
    }

    protected override void OnEnabled()
    {
        // Buying and selecting come back as the manager's events, which redraw the panel.
        var manager = CharacterManager.Instance;
        ListenWhileEnabled(BuyButton?.OnClick, () => RoomController.TryBuyCurrentCharacter());
        ListenWhileEnabled(SelectButton?.OnClick, () => RoomController.EquipCurrentCharacter());
        ListenWhileEnabled(manager?.OnPreviewCharacterChanged, _ => Refresh());
        ListenWhileEnabled(manager?.OnEquippedCharacterChanged, _ => Refresh());
        ListenWhileEnabled(manager?.OnCharacterStateChanged, Refresh);
        ListenWhileEnabled(ShopManager.Instance?.OnShopOpened, () => SetShown(false));
        ListenWhileEnabled(ShopManager.Instance?.OnShopClosed, () => SetShown(true));
        // Draws the panel at once, since changes made while it was disabled were not heard. It
        // also undoes a hiding left over from before.
        SetShown(true);
    }

    private void SetShown(bool isShown)
    {
        // Opacity is used because listeners last only while this component is enabled: switching
        // off a node above it would also end the wait for OnShopClosed, which brings the panel
        // back.
        RoomCanvasGroup?.Opacity = isShown ? 1 : 0;
        // Goes with the opacity, so that an invisible panel does not take presses.
        RoomCanvasGroup?.IgnoresPointer = !isShown;
        if (isShown) Refresh();
    }
}
