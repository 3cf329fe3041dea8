namespace Quorvale.Core;

/// <summary>What workers can find in the cafe right now, in the order in which it opened.</summary>
public sealed class MachineManager : SingleInstance<MachineManager>
{
    private readonly List<ProcessingMachine> _registeredMachines = [];

    public void RegisterMachine(ProcessingMachine machine) => _registeredMachines.AddOnce(machine);

    public void UnregisterMachine(ProcessingMachine machine) => _registeredMachines.Remove(machine);

    public List<ProcessingMachine> GetAllMachines() => Living(_registeredMachines);

    private static List<T> Living<T>(List<T> registered) where T : Component
    {
        registered.RemoveAll(static each => each.IsDestroyed);
        return registered;
    }
}
