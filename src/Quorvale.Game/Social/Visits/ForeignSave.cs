/*
 * Clamps and fills a parsed save in place, so that later code meets no null ids, oversized lists
 * or extreme numbers in the fields treated here. CafeVisitMode calls Tame after parsing and before
 * the scene load begins. Tame handles single values first, then plain lists through Mend and
 * MendIds, then lists of records through MendRecords, which may mend lists nested inside a record.
 * The small functions Pieces, Level, Amount and Moment hold the permitted ranges.
 */
namespace Quorvale.Core;

/// <summary>A stranger's save can hold anything. This brings it within what play could have made, before a scene is built from it.</summary>
internal static class ForeignSave
{
    private const int LongestList = 256;

    /// <summary>For whatever is shown piece by piece.</summary>
    private const int MostPieces = 32;

    private const int HighestLevel = 100;
    private const float MostMoney = 10_000;
    private const long LastSecond = 100_000_000_000;

    public static void Tame(GameData data)
    {
        data.EnsureDataCollections();
        data.PlayerCharacterId ??= "";
        data.EquippedPlayerCharacterId ??= "";
        data.SelectedBirthdayRoomUnlockId ??= "";
        data.UnlockedJuiceSlots = Pieces(data.UnlockedJuiceSlots);
        // A number outside the enum clears the flag too, so no mount is active with a type that
        // does not exist.
        if (!Enum.IsDefined(data.ActiveMountType)) (data.HasActiveMount, data.ActiveMountType) = (false, default);

        MendIds(
            data.UnlockedProducts, data.UnlockedAvatarIds, data.UnlockedFrameIds, data.UnlockedCharacterIDs, data.UpgradeIDs, data.UnlockedZoneIDs,
            data.PartialZoneIDs, data.PlayedAppearAnimationIDs, data.UnlockedSkinIds);
        Mend(data.UpgradeLevels, Level);

        // A remainder of nothing would have the zone celebrate its unlock before the visitor's eyes.
        Mend(data.PartialZoneRemainingCosts, cost => Math.Max(1, cost));

        MendRecords(data.PlayerCharacters, character =>
        {
            character.CharacterId ??= "";
            // The lists are created where missing, and the new list is stored in the character as
            // well as mended.
            MendIds(character.UnlockedItemIds ??= [], character.EquippedItemIds ??= [], character.UpgradeIds ??= []);
            Mend(character.UpgradeLevels ??= [], Level);
        });
        MendRecords(data.ProcessingMachines, machine =>
        {
            (machine.ProcessingElapsed, machine.LastSaveUnixSeconds) = (Amount(machine.ProcessingElapsed), Moment(machine.LastSaveUnixSeconds));
            MendRecords(machine.MachineInputSlots, slot => slot.Count = Pieces(slot.Count));
        });
        // These entries are cut at 32 instead of the usual 256, and a null id becomes an empty one
        // so that the others keep their index.
        MendRecords(data.Counters, counter => Mend(counter.ItemProductIds, id => id ?? "", longest: MostPieces));
        MendRecords(data.Tables, table => table.TrashCount = Pieces(table.TrashCount));
        MendRecords(data.ATMMachines, atm => atm.CooldownEndUnixSeconds = Moment(atm.CooldownEndUnixSeconds));
        MendRecords(data.ToiletStations, toilet =>
        {
            (toilet.Capacity, toilet.TissueRemaining) = (Pieces(toilet.Capacity), Pieces(toilet.TissueRemaining));
            (toilet.CompletedUses, toilet.UsesRemaining, toilet.StoredMoney) =
                (Pieces(toilet.CompletedUses), Pieces(toilet.UsesRemaining), Amount(toilet.StoredMoney));
        });
        MendRecords(data.BirthdayRooms,
            room => (room.CompletedEvents, room.NextEventUnixSeconds) = (Level(room.CompletedEvents), Moment(room.NextEventUnixSeconds)));
    }

    /// <summary>
    /// For example, -5 becomes 0 and 500 becomes 32.
    /// </summary>
    private static int Pieces(int count) => Math.Clamp(count, 0, MostPieces);

    private static int Level(int level) => Math.Clamp(level, 0, HighestLevel);

    /// <summary>
    /// The comparison is false for NaN, which therefore becomes 0, whereas Math.Min alone would let
    /// it through. Positive infinity becomes 10,000.
    /// </summary>
    private static float Amount(float amount) => amount > 0 ? Math.Min(amount, MostMoney) : 0;

    private static long Moment(long unixSeconds) => Math.Clamp(unixSeconds, 0, LastSecond);

    /// <summary>Entries are replaced and not removed, as some lists run parallel to others.</summary>
    private static void Mend<T>(List<T>? list, Func<T, T> mend, int longest = LongestList)
    {
        if (list is null) return;
        // The cut is made at the tail, so kept entries stay at their index, and it comes first so
        // that only kept entries are mended.
        if (list.Count > longest) list.RemoveRange(longest, list.Count - longest);
        for (var i = 0; i < list.Count; i++) list[i] = mend(list[i]);
    }

    private static void MendIds(params List<string>?[] lists)
    {
        foreach (var ids in lists) Mend(ids, id => id ?? "");
    }

    private static void MendRecords<T>(List<T>? records, Action<T> mend) where T : class
    {
        // Null records go before the mending, because the actions write to the record's members.
        // They also take up none of the places that the length limit allows.
        records?.RemoveAll(record => record is null);
        Mend(records, record =>
        {
            mend(record);
            return record;
        });
    }
}
