namespace Quorvale.Core;

/// <summary>What workers can find in the cafe right now, in the order in which it opened.</summary>
public sealed class MachineManager : SingleInstance<MachineManager>
{
    private readonly List<ProcessingMachine> _registeredMachines = [];
    private readonly List<Table> _registeredTables = [];

    public void RegisterMachine(ProcessingMachine machine) => _registeredMachines.AddOnce(machine);

    public void UnregisterMachine(ProcessingMachine machine) => _registeredMachines.Remove(machine);

    public List<ProcessingMachine> GetAllMachines() => _registeredMachines.Living();

    public void RegisterTable(Table table) => _registeredTables.AddOnce(table);

    public void UnregisterTable(Table table) => _registeredTables.Remove(table);

    /// <summary>The VIP table too.</summary>
    public List<Table> GetAllTables() => _registeredTables.Living();
}

internal static class Registries
{
    /// <summary>Drops the components that have been destroyed, and gives the same list back.</summary>
    public static List<T> Living<T>(this List<T> registered) where T : Component
    {
        registered.RemoveAll(static each => each.IsDestroyed);
        return registered;
    }
}
