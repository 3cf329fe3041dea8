/*
 * Holds the state of queues, seats, machines, boosts and the like as plain mutable records, with
 * list helpers for reaching them. A record such as a table's carries a string id, by which its
 * owner can find it again with a predicate and then read or fill it. The defaults are what a new
 * record holds until then.
 */
namespace Quorvale.Core.Data;

// The records inside the save. As in GameData, the names and the order of their fields are the file format.

public enum MountType
{
    /// <summary>
    /// The numbers are written out, so changing the order of the members leaves their values alone.
    /// </summary>
    FlyingCarpet = 0,
    Skateboard = 1,
}

public sealed class CharacterRuntimeState
{
    public string CharacterId = "";
    public bool IsUnlocked;
    public List<string> UnlockedItemIds = [];
    public List<string> EquippedItemIds = [];
    public List<string> UpgradeIds = [];
    public List<int> UpgradeLevels = [];
}

public sealed class QueuedCustomerSaveState
{
    public string SpawnerId = "";
    public string CustomerTypeId = "";
    public string CustomerAssetName = "";
    public string ProductId = "";
    /// <summary>
    /// Starts at -1, which no list position has, so an index that was never set cannot pass for the
    /// front place, 0.
    /// </summary>
    public int QueueIndex = -1;
}

public sealed class DineInWaitingCustomerSaveState
{
    public string SpawnerId = "";
    public string CustomerTypeId = "";
    public string CustomerAssetName = "";
    public int QueueIndex = -1;
}

public sealed class SeatedCustomerSaveState
{
    public string TableId = "";
    public int SeatIndex;
    public string CustomerAssetName = "";
    public string ProductId = "";
    public bool HasFood;
}

public sealed class MachineInputSlotSaveState
{
    public string ProductId = "";
    public int Count;
}

public sealed class ProcessingMachineSaveState
{
    public string MachineId = "";
    public int InputCount;
    public int OutputCount;
    public float ProcessingElapsed;
    public long LastSaveUnixSeconds;
    /// <summary>
    /// Null until something assigns it, unlike the lists that start empty, so a reader has to allow
    /// for null.
    /// </summary>
    public List<MachineInputSlotSaveState>? MachineInputSlots;
}

public sealed class ATMMachineSaveState
{
    public string AtmId = "";
    public long CooldownEndUnixSeconds;
    public bool HasInteractedOnce;
}

public sealed class CounterSaveState
{
    public string CounterId = "";
    public List<string>? ItemProductIds = [];
}

public sealed class TableSaveState
{
    public string TableId = "";
    public bool IsDirty;
    public int TrashCount;
}

public sealed class ToiletStationSaveState
{
    public string StationId = "";
    public int Capacity;
    public int TissueRemaining;
    public int CompletedUses;
    public float StoredMoney;
    public bool IsDirty;
    public int UsesRemaining;
}

public sealed class BirthdayRoomSaveState
{
    public string RoomUnlockId = "";
    public int CompletedEvents;
    public long NextEventUnixSeconds;
    public bool EventWasActive;
}

public sealed class ActiveBoostSaveState
{
    public ShopItemType Type;
    /// <summary>
    /// One is the neutral factor: 50 * 1 stays 50, where a default of 0 would wipe the amount out.
    /// </summary>
    public float Multiplier = 1;
    public int Amount;
    public long ExpiryUnixSeconds;
    public bool IsPermanent;
}

public static class SaveLists
{
    /// <summary>The first record that matches. A file may hold nulls in a list, and they match nothing.</summary>
    public static T? FindRecord<T>(this List<T> records, Predicate<T> match) where T : class =>
        records.Find(record => record is not null && match(record));

    /// <summary>
    /// A new record is added blank, so it matches only once the caller has filled in the fields
    /// that the predicate tests. With a match on id "t1", two calls in a row without setting the id
    /// add two records.
    /// </summary>
    public static T FindOrAddRecord<T>(this List<T> records, Predicate<T> match) where T : class, new()
    {
        var record = records.FindRecord(match);
        if (record is null) records.Add(record = new T());
        return record;
    }

    /// <summary>Adds an item unless it is listed, and tells whether it did.</summary>
    public static bool AddOnce<T>(this List<T> list, T item)
    {
        if (list.Contains(item)) return false;
        list.Add(item);
        return true;
    }
}
