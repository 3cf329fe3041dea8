/*
 * Holds everything that SaveJson writes and reads, as public fields, which its serializer is told
 * to include. The initializers describe a new game and also stand in for fields that a file lacks.
 * SaveManager passes each instance through EnsureDataCollections and then
 * ClearCustomerRuntimeSaveStates before it becomes the live data. Just before a save, scene
 * objects are asked to write their records into it.
 */
namespace Quorvale.Core.Data;

/// <summary>The whole saved game. The names and the order of the fields are the file format.</summary>
public sealed class GameData
{
    public string PlayerCharacterId = "";
    public string PlayerName = "";
    public string PlayerAvatarId = "";
    public string PlayerAvatarFrameId = "";
    public string EquippedPlayerCharacterId = "";
    public List<CharacterRuntimeState> PlayerCharacters = [];
    public bool HasActiveMount;
    public MountType ActiveMountType;
    public int Money;
    public int Gems;
    public int UnlockedJuiceSlots;
    public float JuiceMachineStoredMoney;
    public List<string> UnlockedProducts = [];
    /// <summary>
    /// This list and the next may stay null after a load, since EnsureDataCollections passes them
    /// over; readers must check.
    /// </summary>
    public List<string>? UnlockedAvatarIds = [];
    public List<string>? UnlockedFrameIds = [];

    /// <summary>Hired workers and owned player characters alike.</summary>
    public List<string> UnlockedCharacterIDs = [];

    /// <summary>
    /// An entry added or removed here needs the same change at the same index in UpgradeLevels.
    /// </summary>
    public List<string> UpgradeIDs = [];

    /// <summary>Parallel to <see cref="UpgradeIDs"/>.</summary>
    public List<int> UpgradeLevels = [];

    public List<string> UnlockedZoneIDs = [];
    public string SelectedBirthdayRoomUnlockId = "";
    public List<string> PartialZoneIDs = [];

    /// <summary>Parallel to <see cref="PartialZoneIDs"/>.</summary>
    public List<int> PartialZoneRemainingCosts = [];

    /// <summary>
    /// Holds an AppearAnimator's SaveId, or its node's path when that is empty. Moving or renaming
    /// such a node therefore makes its animation play once more.
    /// </summary>
    public List<string> PlayedAppearAnimationIDs = [];
    /// <summary>
    /// Whatever a snapshot puts into the three customer lists is dropped when the save is next
    /// installed.
    /// </summary>
    public List<QueuedCustomerSaveState> TakeawayWaitingCustomers = [];
    public List<DineInWaitingCustomerSaveState> DineInWaitingCustomers = [];
    public List<SeatedCustomerSaveState> DineInSeatedCustomers = [];
    public List<ProcessingMachineSaveState> ProcessingMachines = [];
    public List<ATMMachineSaveState> ATMMachines = [];
    public List<CounterSaveState> Counters = [];
    public List<TableSaveState> Tables = [];
    public List<ToiletStationSaveState> ToiletStations = [];
    public List<BirthdayRoomSaveState> BirthdayRooms = [];
    public List<ActiveBoostSaveState> ActiveBoosts = [];

    /// <summary>Network time minus device time.</summary>
    public long TimeOffsetTicks;

    /// <summary>The device clock at the last time sync: the top bit set over UTC ticks. 0 when there has been none.</summary>
    public long LastSyncDeviceBinary;

    public bool IsTutorialCompleted;
    public int TutorialStepIndex;
    public List<string> UnlockedSkinIds = [];
    public bool NoAds;
    public List<string> PurchasedOnceItemIds = [];
    public int AppOpenCount;
    public List<string> ClaimedSocialRewardIds = [];
    public long TotalMoneyEarned;
    public int TotalCustomersServed;
    public long TotalMoneySpent;
    public long TotalPlayTimeSeconds;
    public int AcceptedRulesVersion;
    public long AcceptedRulesAtMs;

    /// <summary>Replaces the lists that a file gave as null.</summary>
    public void EnsureDataCollections()
    {
        // An explicit null in the JSON overwrites the initializer, so the lists are filled in
        // again here. SaveManager calls this on both sides of the snapshot handlers as well:
        // before, so that they find lists to write to, and after, in case one of them left a null.
        UnlockedProducts ??= [];
        UnlockedCharacterIDs ??= [];
        UpgradeIDs ??= [];
        UpgradeLevels ??= [];
        UnlockedZoneIDs ??= [];
        PartialZoneIDs ??= [];
        PartialZoneRemainingCosts ??= [];
        PlayerCharacters ??= [];
        PlayedAppearAnimationIDs ??= [];
        TakeawayWaitingCustomers ??= [];
        DineInWaitingCustomers ??= [];
        DineInSeatedCustomers ??= [];
        ProcessingMachines ??= [];
        ATMMachines ??= [];
        Counters ??= [];
        Tables ??= [];
        ToiletStations ??= [];
        BirthdayRooms ??= [];
        ActiveBoosts ??= [];
        UnlockedSkinIds ??= [];
        PurchasedOnceItemIds ??= [];
        ClaimedSocialRewardIds ??= [];
    }

    /// <summary>
    /// Negative levels count as 0, so 3, -1 and 2 give 5. The sum runs in long and is capped at
    /// int.MaxValue, so huge levels from a file cannot wrap round to a negative total.
    /// </summary>
    public int SumOfUpgradeLevels() => int.CreateSaturating(UpgradeLevels.Sum(level => Math.Max(0L, level)));

    /// <summary>Customers are never restored.</summary>
    public void ClearCustomerRuntimeSaveStates()
    {
        // Clear would throw on a null list, so EnsureDataCollections has to run first, as it does
        // in SaveManager.Install.
        TakeawayWaitingCustomers.Clear();
        DineInWaitingCustomers.Clear();
        DineInSeatedCustomers.Clear();
    }
}
