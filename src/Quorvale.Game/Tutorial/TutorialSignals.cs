namespace Quorvale.Tutorial;

/// <summary>All that the tutorial hears of the game. The signals are raised whether or not a tutorial is running.</summary>
public static class TutorialSignals
{
    private static readonly AppLocal<Hub> Signals = new(() => new(new(), new(), new(), new(), new(), new()));

    /// <summary>Whenever a machine starts, which is also at each scene load.</summary>
    public static Signal<string> OnMachineUnlocked => Signals.Value.MachineUnlocked;

    public static Signal<string> OnZoneUnlocked => Signals.Value.ZoneUnlocked;
    public static Signal OnItemCollected => Signals.Value.ItemCollected;
    public static Signal OnItemDelivered => Signals.Value.ItemDelivered;

    /// <summary>At every takeaway sale, not only the first.</summary>
    public static Signal OnFirstSale => Signals.Value.FirstSale;

    public static Signal OnInteract => Signals.Value.Interact;

    public static void RaiseMachineUnlocked(string machineOrZoneId) => OnMachineUnlocked.Raise(machineOrZoneId);

    public static void RaiseZoneUnlocked(string zoneId) => OnZoneUnlocked.Raise(zoneId);

    public static void RaiseItemCollected() => OnItemCollected.Raise();

    public static void RaiseItemDelivered() => OnItemDelivered.Raise();

    public static void RaiseFirstSale() => OnFirstSale.Raise();

    public static void RaiseInteract() => OnInteract.Raise();

    private sealed record Hub(
        Signal<string> MachineUnlocked, Signal<string> ZoneUnlocked, Signal ItemCollected, Signal ItemDelivered, Signal FirstSale, Signal Interact);
}
