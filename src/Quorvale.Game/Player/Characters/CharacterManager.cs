/*
 * Answers who is owned, what is worn and which stats apply by joining the fixed catalogue with the
 * records in the save, which are looked up again for each question. OnClaimed fills the id lookup.
 * After that, the start callback or the signal of a loaded save runs InitializeFromSaveData, which
 * fills in defaults, picks the equipped character, applies its stats and raises the three signals.
 * The equipped and previewed characters are held here, and the commands keep the equipped one in
 * step with the save.
 */
namespace Quorvale.CharacterSystem;

/// <summary>Knows the catalogue of characters, and which of them the player owns, is, and is looking at.</summary>
public sealed partial class CharacterManager : SingleInstance<CharacterManager>
{
    private readonly Dictionary<string, CharacterData> _characterLookup = [];
    /// <summary>
    /// The save that was set up last, so that the start callback and the loaded signal do not both
    /// set up the same one.
    /// </summary>
    private GameData? _initializedData;

    /// <summary>In the order of the list, which is also the order of falling back when the saved character cannot be used.</summary>
    public IReadOnlyList<CharacterData> Characters { get; init; } = [];

    public PlayerController? PlayerController { get; set; }
    public PlayerInventory? PlayerInventory { get; set; }

    public Signal<CharacterData?> OnPreviewCharacterChanged { get; } = new();
    public Signal<CharacterData?> OnEquippedCharacterChanged { get; } = new();
    public Signal OnCharacterStateChanged { get; } = new();

    public CharacterData? PreviewedCharacter { get; private set; }
    public CharacterData? EquippedCharacter { get; private set; }
    public bool IsInitialized { get; private set; }

    protected override int ExecutionOrder => -20;

    /// <summary>
    /// Null turns into the empty id, which OnClaimed keeps out of the lookup, so both give null.
    /// </summary>
    public CharacterData? GetCharacter(string? characterId) => _characterLookup.GetValueOrDefault(characterId ?? "");

    public CustomItemData? GetItemById(CharacterData? character, string? itemId) =>
        string.IsNullOrEmpty(itemId) ? null : character?.CustomizationItems.FirstOrDefault(item => item.ItemId == itemId);

    /// <summary>
    /// The catalogue's default comes first, so such a character counts as owned even with no save
    /// loaded.
    /// </summary>
    public bool IsCharacterUnlocked(CharacterData? character) => character?.IsUnlockedDefault == true || GetState(character)?.IsUnlocked == true;

    public bool IsItemUnlocked(CharacterData? character, CustomItemData? item) =>
        character is not null && item is not null && (item.IsDefaultUnlocked || GetState(character)?.UnlockedItemIds.Contains(item.ItemId) == true);

    /// <summary>
    /// Ids that the catalogue does not know are left out of the result but stay in the record.
    /// </summary>
    public List<CustomItemData> GetEquippedItems(CharacterData? character) =>
        [.. (GetState(character)?.EquippedItemIds ?? []).Select(id => GetItemById(character, id)).OfType<CustomItemData>()];

    /// <summary>
    /// An unknown id has index -1, fails the pattern and gives 0. The index fits UpgradeLevels
    /// because GetState has paired the lists.
    /// </summary>
    public int GetUpgradeLevel(CharacterData? character, string? upgradeId) =>
        !string.IsNullOrEmpty(upgradeId) && GetState(character) is { } state && state.UpgradeIds.IndexOf(upgradeId) is >= 0 and var index
            ? state.UpgradeLevels[index]
            : 0;

    /// <summary>
    /// A base capacity of 4 with steps of 1, 2 and 3 at level 2 gives 4 + 1 + 2 = 7. A level beyond
    /// the last step just takes them all.
    /// </summary>
    public CharacterStats GetTotalStats(CharacterData? character) => character is null
        ? default
        : character.UpgradeDefinitions.SelectMany(track => track.Levels.Take(GetUpgradeLevel(character, track.UpgradeId)))
            .Aggregate(character.BaseStats, (total, step) => total + step.StatBonus);

    /// <summary>
    /// At the top of the track there is no next step, so the result equals the current total.
    /// </summary>
    public CharacterStats GetNextStats(CharacterData? character, CharacterUpgradeDefinition? previewUpgrade) =>
        GetTotalStats(character) + (GetNextStep(character, previewUpgrade)?.StatBonus ?? default);

    /// <summary>The step of a track that is to be bought next; none at its top.</summary>
    public CharacterUpgradeLevel? GetNextStep(CharacterData? character, CharacterUpgradeDefinition? upgrade) =>
        character is null ? null : upgrade?.Levels.ElementAtOrDefault(GetUpgradeLevel(character, upgrade.UpgradeId));

    protected override void OnClaimed()
    {
        // Assigning by key lets the last of several characters with the same id win, where Add
        // would throw.
        foreach (var character in Characters.Where(character => character.CharacterId != "")) _characterLookup[character.CharacterId] = character;
    }

    protected override void OnEnabled() => ListenWhileEnabled(SaveManager.OnDataLoaded, InitializeFromSaveData);

    protected override void OnStarted() => InitializeFromSaveData();

    private void InitializeFromSaveData()
    {
        if (SaveManager.Loaded is not { } data || (IsInitialized && data == _initializedData)) return;
        PlayerController ??= App.Scenes.Find<PlayerController>();
        PlayerInventory ??= App.Scenes.Find<PlayerInventory>();
        IsInitialized = false;
        // The single bar matters: both calls must run, whatever the first returns. The defaults go
        // first, since picking the character depends on what is unlocked.
        var hasChanged = EnsureDefaultSaveState(data) | LoadEquippedCharacter(data);
        (_initializedData, IsInitialized) = (data, true);

        // Raised only once the state above is complete, so that listeners can query the manager
        // from their handlers.
        OnPreviewCharacterChanged.Raise(PreviewedCharacter);
        OnEquippedCharacterChanged.Raise(EquippedCharacter);
        OnCharacterStateChanged.Raise();
        if (hasChanged) SaveManager.RequestSave();
    }

    private bool LoadEquippedCharacter(GameData data)
    {
        // EquippedPlayerCharacterId wins, and PlayerCharacterId is read only when that is empty.
        var saved = GetCharacter(string.IsNullOrEmpty(data.EquippedPlayerCharacterId) ? data.PlayerCharacterId : data.EquippedPlayerCharacterId);
        // With nobody unlocked both become null, and the ids in the save are left alone.
        PreviewedCharacter = EquippedCharacter = IsCharacterUnlocked(saved) ? saved : Characters.FirstOrDefault(IsCharacterUnlocked);
        ApplyEquippedStatsToLivePlayer();
        return EquippedCharacter is not null && StoreEquipped(data, EquippedCharacter.CharacterId);
    }

    private void ApplyEquippedStatsToLivePlayer()
    {
        if (EquippedCharacter is null) return;
        var stats = GetTotalStats(EquippedCharacter);
        // A capacity of 0 or less leaves the inventory's limit as it is, while the speed is handed
        // over whatever its value.
        if (stats.CarryCapacity > 0) PlayerInventory?.SetMaxCapacity(stats.CarryCapacity);
        PlayerController?.ApplyCharacterMoveSpeed(stats.MoveSpeed);
    }
}
