namespace Quorvale.Core;

/// <summary>Which of the unlocked birthday rooms holds the parties. A new game has none selected.</summary>
public static class BirthdayRoomSelectionService
{
    private static readonly AppLocal<Signal<string>> Changed = new(() => new());

    /// <summary>Raised with the unlock id of the room that has been selected.</summary>
    public static Signal<string> SelectedRoomChanged => Changed.Value;

    public static string SelectedUnlockId => SaveManager.Loaded?.SelectedBirthdayRoomUnlockId ?? "";

    public static bool IsOwned(BirthdayRoomConfiguration? configuration) =>
        configuration is not null && SaveManager.Loaded?.UnlockedZoneIDs.Contains(configuration.UnlockId) == true;

    public static bool IsSelected(BirthdayRoomConfiguration? configuration) => configuration?.UnlockId == SelectedUnlockId;

    public static bool TrySelect(BirthdayRoomConfiguration? configuration)
    {
        if (configuration is null || SaveManager.Loaded is not { } data || !IsOwned(configuration)) return false;
        if (IsSelected(configuration)) return true;
        data.SelectedBirthdayRoomUnlockId = configuration.UnlockId;
        SaveManager.RequestSave();
        SelectedRoomChanged.Raise(configuration.UnlockId);
        return true;
    }
}
