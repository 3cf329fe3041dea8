/*
 * Reads and writes worker and machine levels in the loaded save, where ids and levels are two
 * lists matched by position. Tables are indexed when the instance is claimed, and Validate must
 * accept a save before levels can be read or changed; until then reads give 0 or false and
 * purchases fail. Each purchase looks up the next row, spends its price, then raises the level,
 * requests a save and signals. Steps paid for in a zone join at the level-raising stage.
 */
namespace Quorvale.Core;

/// <summary>Keeps the upgrade tables, the levels that have been reached, and who has been hired.</summary>
public sealed class UpgradeManager : SingleInstance<UpgradeManager>
{
    private readonly Dictionary<string, UpgradeData> _upgradeDatabase = [];
    private GameData? _initializedData;

    public IReadOnlyList<UpgradeData> AllUpgrades { get; init; } = [];

    public Signal<(string Id, int Level)> OnUpgradeLeveledUp { get; } = new();
    public Signal<string> OnCharacterUnlocked { get; } = new();

    /// <summary>There is a new save to read levels from.</summary>
    public Signal OnUpgradeDataLoaded { get; } = new();

    public bool IsInitialized => _initializedData is not null;

    protected override int ExecutionOrder => -40;

    private GameData? ReadyData => IsInitialized ? SaveManager.Loaded : null;

    /// <summary>
    /// An id the save doesn't know has index -1, which yields the default 0. Negative saved levels
    /// also read as 0.
    /// </summary>
    public int GetCurrentLevel(string characterID) =>
        ReadyData is { } data && characterID != "" ? Math.Max(0, data.UpgradeLevels.ElementAtOrDefault(data.UpgradeIDs.IndexOf(characterID))) : 0;

    /// <summary>0 at level 0, where a worker keeps its own value.</summary>
    public float GetCurrentSpeed(string characterID) => CurrentRow(characterID)?.SpeedValue ?? 0;

    /// <inheritdoc cref="GetCurrentSpeed"/>
    public int GetCurrentCapacity(string characterID) => CurrentRow(characterID)?.CapacityValue ?? 0;

    public int GetNextLevelCost(string characterID) => NextRow(characterID)?.MoneyCost ?? 0;

    public int GetUnlockCost(string characterID) => Rows(characterID) is [var first, ..] ? first.MoneyCost : 0;

    public bool IsCharacterUnlocked(string characterID) => ReadyData?.UnlockedCharacterIDs.Contains(characterID) ?? false;

    public void UnlockCharacter(string characterID)
    {
        if (characterID == "") return;
        if (ReadyData is not { } data)
        {
            Log.Warning("[UpgradeManager] UnlockCharacter called before SaveManager data was loaded.");
            return;
        }

        // Hiring someone twice neither saves nor signals again.
        if (!data.UnlockedCharacterIDs.AddOnce(characterID)) return;
        SaveManager.RequestSave();
        OnCharacterUnlocked.Raise(characterID);
    }

    /// <summary>
    /// The order of the conditions matters: the row is looked up first, so nothing is spent at the
    /// top level or before a save is ready, and the level rises only after the money has gone.
    /// </summary>
    public bool TryPurchaseUpgradeWithMoney(string characterID) =>
        NextRow(characterID) is { } row && EconomyManager.Instance?.SpendMoney(row.MoneyCost, EconomyManager.Other) == true && ApplyLevelUp(characterID);

    public bool TryPurchaseUpgradeWithGems(string characterID) =>
        NextRow(characterID) is { } row && EconomyManager.Instance?.SpendGems(row.GemCost, EconomyManager.Other) == true && ApplyLevelUp(characterID);

    /// <summary>A step that a zone has been paid for: no money moves.</summary>
    public bool TryApplyPaidPhysicalZoneUpgrade(string characterID, int maxLevel, out int newLevel)
    {
        // The lower limit wins: a table of 3 rows and a maximum of 5 stop at level 3. An id
        // without a table is bound by the caller's maximum alone.
        var cap = Math.Min(maxLevel, _upgradeDatabase.GetValueOrDefault(characterID)?.MaxLevel ?? int.MaxValue);
        var hasRisen = ReadyData is not null && GetCurrentLevel(characterID) < cap && ApplyLevelUp(characterID);
        // Set on failure too, when it is simply the present level.
        newLevel = GetCurrentLevel(characterID);
        return hasRisen;
    }

    protected override void OnClaimed()
    {
        // If two tables share an id, the later one replaces the earlier.
        foreach (var table in AllUpgrades.Where(table => table.CharacterID != "")) _upgradeDatabase[table.CharacterID] = table;
    }

    protected override void OnEnabled() => ListenWhileEnabled(SaveManager.OnDataLoaded, Validate);

    /// <summary>
    /// Covers a save that was loaded before this component began listening. Validate ignores a save
    /// it has already accepted, so being called from both places is harmless.
    /// </summary>
    protected override void OnStarted() => Validate();

    private IReadOnlyList<UpgradeLevel> Rows(string id) => _upgradeDatabase.GetValueOrDefault(id)?.Levels ?? [];

    /// <summary>
    /// Level 2 reads index 1, the row last bought. Level 0 gives index -1 and so null, and a saved
    /// level above the table's length is held to its last row.
    /// </summary>
    private UpgradeLevel? CurrentRow(string id) => Rows(id).ElementAtOrDefault(Math.Min(GetCurrentLevel(id), Rows(id).Count) - 1);

    private UpgradeLevel? NextRow(string id) => ReadyData is null ? null : Rows(id).ElementAtOrDefault(GetCurrentLevel(id));

    private bool ApplyLevelUp(string id)
    {
        if (ReadyData is not { } data)
        {
            Log.Warning("[UpgradeManager] ApplyLevelUp called before SaveManager data was loaded.");
            return false;
        }

        var level = GetCurrentLevel(id) + 1;
        // A new id gets its level entry in the same step, which keeps the two lists aligned for
        // the index lookup that follows.
        if (data.UpgradeIDs.AddOnce(id)) data.UpgradeLevels.Add(0);
        data.UpgradeLevels[data.UpgradeIDs.IndexOf(id)] = level;
        SaveManager.RequestSave();
        OnUpgradeLeveledUp.Raise((id, level));
        return true;
    }

    private void Validate()
    {
        if (SaveManager.Loaded is not { } data || data == _initializedData) return;
        var needsRepair = data.UpgradeLevels.Count != data.UpgradeIDs.Count;
        // Keeps one level per id: three ids with levels 4 and 1 become 4, 1, 0, and surplus levels
        // are dropped.
        if (needsRepair) data.UpgradeLevels = [.. data.UpgradeIDs.Select((_, i) => data.UpgradeLevels.ElementAtOrDefault(i))];
        // Set before the signal, because listeners read levels at once and would get 0 while this
        // is still null.
        _initializedData = data;
        OnUpgradeDataLoaded.Raise();
        if (needsRepair) SaveManager.RequestSave();
    }
}
