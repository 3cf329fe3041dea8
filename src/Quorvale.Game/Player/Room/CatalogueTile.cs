/*
 * Draws the tiles of the character list and of the customisation panel, which share one set of
 * widgets and one way to fill them. Setup binds a tile to its data and its owner and draws it;
 * Refresh asks CharacterManager again what is owned and equipped, as the tile keeps no copy of
 * that. A click goes to the owner, which decides what happens.
 */
using System.Globalization;

namespace Quorvale.CharacterSystem;

/// <summary>The widgets that show something to own and to wear.</summary>
public sealed record TileWidgets(Button Button, Image IconImage, Label NameText, Label PriceText, Node LockedRoot, Node EquippedRoot)
{
    public void Show(Sprite? icon, string name, int gemPrice, bool isOwned, bool isEquipped)
    {
        (IconImage.Sprite, NameText.Text) = (icon, name);
        // What is owned shows no price.
        PriceText.Text = isOwned ? "" : gemPrice.ToString(CultureInfo.InvariantCulture);
        (LockedRoot.IsActive, EquippedRoot.IsActive) = (!isOwned, isEquipped);
    }
}

/// <summary>One character of the list.</summary>
public sealed class CharacterCardUI(TileWidgets tile) : Component
{
    private CharacterData? _character;
    private CharacterSelectionUI? _owner;

    public void Setup(CharacterData character, CharacterSelectionUI owner)
    {
        (_character, _owner, Node.Name) = (character, owner, character.CharacterId);
        Refresh();
    }

    public void Refresh()
    {
        if (_character is not { } character) return;
        var manager = CharacterManager.Instance;
        // Without a manager the character counts as neither owned nor equipped, so the card is
        // still drawn, locked and with its price.
        var (isOwned, isEquipped) = (manager?.IsCharacterUnlocked(character) == true, manager?.EquippedCharacter == character);
        tile.Show(character.CardIcon, character.DisplayName, character.GemPrice, isOwned, isEquipped);
    }

    /// <summary>
    /// The fields are read at the click, not here, so the listener may be set before Setup has run;
    /// until then a click does nothing.
    /// </summary>
    protected override void OnEnabled() => ListenWhileEnabled(tile.Button.OnClick, () => _owner?.OpenCharacter(_character));
}

/// <summary>One item of the customisation panel.</summary>
public sealed class CustomizationItemUI(TileWidgets tile) : Component
{
    private CharacterData? _character;
    private CustomItemData? _item;
    private CustomizationUI? _owner;

    public void Setup(CharacterData character, CustomItemData item, CustomizationUI owner)
    {
        (_character, _item, _owner, Node.Name) = (character, item, owner, item.ItemId);
        Refresh();
    }

    public void Refresh()
    {
        // Unlike a character's card, an item without a manager is not drawn afresh and keeps its
        // former look.
        if (_item is not { } item || CharacterManager.Instance is not { } manager) return;
        // Both questions are asked for this tile's character, not for the one who is equipped.
        tile.Show(item.Icon, item.DisplayName, item.GemPrice, manager.IsItemUnlocked(_character, item), manager.GetEquippedItems(_character).Contains(item));
    }

    /// <summary>
    /// As on the card, owner and item are looked up only when the click comes.
    /// </summary>
    protected override void OnEnabled() => ListenWhileEnabled(tile.Button.OnClick, () => _owner?.HandleItemClicked(_item));
}
