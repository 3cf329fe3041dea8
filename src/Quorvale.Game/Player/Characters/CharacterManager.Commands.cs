/*
 * Carries out previewing, buying, equipping and upgrading. Changes to a character's record go
 * through Change, which finds or adds the record, edits it, requests a save and raises
 * OnCharacterStateChanged. Equipping a character writes ids that lie outside the records, so
 * EquipPreviewedCharacter does its own saving and signalling. The FromShop methods take no payment
 * themselves; the Try methods charge before they change anything.
 */
namespace Quorvale.CharacterSystem;

// What the player does, and what rewards grant. A command that refuses changes nothing.
public sealed partial class CharacterManager
{
    public void PreviewCharacter(CharacterData? character) => OnPreviewCharacterChanged.Raise(PreviewedCharacter = character);

    public bool TryBuyPreviewedCharacter()
    {
        if (PreviewedCharacter is not { } character) return false;
        // Already owned counts as success and costs nothing.
        if (IsCharacterUnlocked(character)) return true;
        return PaysGems(character.GemPrice) && Change(character, state => Unlock(character, state));
    }

    public bool EquipPreviewedCharacter()
    {
        // A null preview is never unlocked, which is why the null-forgiving mark on the next line
        // holds.
        if (!IsCharacterUnlocked(PreviewedCharacter) || SaveManager.Loaded is not { } data) return false;
        EquippedCharacter = PreviewedCharacter!;
        StoreEquipped(data, EquippedCharacter.CharacterId);
        SaveManager.RequestSave();
        ApplyEquippedStatsToLivePlayer();
        OnEquippedCharacterChanged.Raise(EquippedCharacter);
        OnCharacterStateChanged.Raise();
        return true;
    }

    public bool EquipCharacter(string? characterId)
    {
        var character = GetCharacter(characterId);
        if (!IsCharacterUnlocked(character)) return false;
        // Equipping works on the preview, so the preview has to move to this character first, and
        // its listeners hear of it.
        PreviewCharacter(character);
        return EquipPreviewedCharacter();
    }

    public bool UnlockCharacterFromShop(string? characterId) => UnlockCharacterFromShop(GetCharacter(characterId));

    public bool UnlockCharacterFromShop(CharacterData? character) => character is not null && Change(character, state =>
    {
        Unlock(character, state);
        // Written beside the record's own flag, which is the one that IsCharacterUnlocked reads.
        // Change has already made sure that a save is loaded.
        SaveManager.Loaded!.UnlockedCharacterIDs.AddOnce(character.CharacterId);
    });

    public bool UnlockItemFromShop(string? characterId, string? itemId) =>
        GetCharacter(characterId) is { } character && UnlockItemFromShop(character, GetItemById(character, itemId));

    /// <summary>Neither unlocks the character nor puts the item on.</summary>
    public bool UnlockItemFromShop(CharacterData? character, CustomItemData? item) =>
        character is not null && item is not null && Change(character, state => state.UnlockedItemIds.AddOnce(item.ItemId));

    public bool TryBuyItem(CharacterData? character, CustomItemData? item) =>
        item is not null && IsCharacterUnlocked(character)
        && (IsItemUnlocked(character, item) || (PaysGems(item.GemPrice) && UnlockItemFromShop(character, item)));

    /// <summary>Puts an item on in place of whatever is worn of its category.</summary>
    public bool EquipItem(CharacterData? character, CustomItemData? item) => IsItemUnlocked(character, item) && Change(character!, state =>
    {
        // An id that the catalogue does not know has no category, so it never matches and stays.
        // With hat A and hair B worn, putting on hat C leaves B and C.
        state.EquippedItemIds.RemoveAll(id => GetItemById(character, id)?.Category == item!.Category);
        state.EquippedItemIds.Add(item!.ItemId);
    });

    public bool TryUpgrade(CharacterData? character, CharacterUpgradeDefinition? upgrade)
    {
        if (!IsCharacterUnlocked(character) || GetNextStep(character, upgrade) is not { } step) return false;
        return EconomyManager.Instance?.SpendMoney(step.MoneyCost, EconomyManager.Other) == true && Change(character!, state =>
        {
            // The level doubles as the index of the next step: at level 2 the step paid for is
            // Levels[2], the third, and 3 is stored.
            SetUpgradeLevel(state, upgrade!.UpgradeId, GetUpgradeLevel(character, upgrade.UpgradeId) + 1);
            // Comes after the new level is in the record, because the totals are read back from
            // there. Other characters' upgrades do not touch the avatar.
            if (character == EquippedCharacter) ApplyEquippedStatsToLivePlayer();
        });
    }

    private static bool PaysGems(int price) => EconomyManager.Instance?.SpendGems(price, EconomyManager.Other) == true;

    /// <summary>Changes a character's record, saves, and says so. Without a save there is no record to change.</summary>
    private bool Change(CharacterData character, Action<CharacterRuntimeState> change)
    {
        if (SaveManager.Loaded is not { } data) return false;
        // An added record starts out unlocked only if the catalogue says so; giving an item to a
        // locked character leaves it locked.
        change(GetState(character) ?? AddState(data, character));
        SaveManager.RequestSave();
        OnCharacterStateChanged.Raise();
        return true;
    }

    private void Unlock(CharacterData character, CharacterRuntimeState state)
    {
        state.IsUnlocked = true;
        EnsureDefaultItems(character, state);
    }
}
