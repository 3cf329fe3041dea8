/*
 * Finds, adds, mends and edits the characters' records inside the loaded save. GetState mends a
 * record's lists before handing it out, so other methods can use an id's place in UpgradeIds as
 * the index into UpgradeLevels. On loading, EnsureDefaultSaveState gives each catalogue character
 * a record and its default items, and reports whether a save is needed.
 */
namespace Quorvale.CharacterSystem;

// The characters' records in the save. Records and ids that the catalogue does not know are left as they are.
public sealed partial class CharacterManager
{
    private static CharacterRuntimeState? GetState(CharacterData? character)
    {
        // Null when there is no character, no save or no record yet; the queries then answer as
        // for nothing owned and level 0.
        var state = character is null ? null : SaveManager.Loaded?.PlayerCharacters.FindRecord(record => record.CharacterId == character.CharacterId);
        if (state is not null) EnsureValidStateLists(state);
        return state;
    }

    private static CharacterRuntimeState AddState(GameData data, CharacterData character)
    {
        data.PlayerCharacters.Add(new CharacterRuntimeState { CharacterId = character.CharacterId, IsUnlocked = character.IsUnlockedDefault });
        return data.PlayerCharacters[^1];
    }

    /// <summary>An edited file may lack lists, or hold levels that are negative or do not pair up with their tracks.</summary>
    private static void EnsureValidStateLists(CharacterRuntimeState state)
    {
        state.UnlockedItemIds ??= [];
        state.EquippedItemIds ??= [];
        var (tracks, levels) = (state.UpgradeIds ??= [], state.UpgradeLevels ??= []);
        // Missing levels become 0 and surplus ones are dropped: three tracks with levels 2 and -1
        // end up with 2, 0, 0.
        if (levels.Count != tracks.Count || levels.Exists(static level => level < 0))
            state.UpgradeLevels = [.. Enumerable.Range(0, tracks.Count).Select(i => Math.Max(0, levels.ElementAtOrDefault(i)))];
    }

    private static void SetUpgradeLevel(CharacterRuntimeState state, string upgradeId, int level)
    {
        // A new id and its level are appended together, which keeps the two lists paired.
        if (state.UpgradeIds.AddOnce(upgradeId)) state.UpgradeLevels.Add(level);
        else state.UpgradeLevels[state.UpgradeIds.IndexOf(upgradeId)] = level;
    }

    /// <summary>Writes the id into both of its fields, and tells whether that changed either.</summary>
    private static bool StoreEquipped(GameData data, string id)
    {
        var hasChanged = data.EquippedPlayerCharacterId != id || data.PlayerCharacterId != id;
        data.EquippedPlayerCharacterId = data.PlayerCharacterId = id;
        return hasChanged;
    }

    private bool EnsureDefaultSaveState(GameData data)
    {
        var hasChanged = false;
        foreach (var character in Characters)
        {
            var state = GetState(character);
            // Has to be worked out before the next two lines, which remove the very differences it
            // looks for.
            hasChanged |= state is null || (character.IsUnlockedDefault && !state.IsUnlocked);
            state ??= AddState(data, character);
            state.IsUnlocked |= character.IsUnlockedDefault;
            // Locked characters get their default items too. The compound assignment does not
            // short-circuit, so this call runs even after a change was found.
            hasChanged |= EnsureDefaultItems(character, state);
        }

        return hasChanged;
    }

    private bool EnsureDefaultItems(CharacterData character, CharacterRuntimeState state)
    {
        var hasChanged = false;
        foreach (var item in character.CustomizationItems.Where(item => item is { IsDefaultUnlocked: true, ItemId.Length: > 0 }))
        {
            hasChanged |= state.UnlockedItemIds.AddOnce(item.ItemId);
            // The first default item of a category is put on and later ones are only unlocked. A
            // worn id that the catalogue does not know does not count as filling the category.
            if (!state.EquippedItemIds.Exists(id => GetItemById(character, id)?.Category == item.Category))
                hasChanged |= state.EquippedItemIds.AddOnce(item.ItemId);
        }

        return hasChanged;
    }
}
