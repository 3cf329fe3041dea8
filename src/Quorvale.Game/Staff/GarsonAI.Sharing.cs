namespace Quorvale.Workers;

// How waiters keep off each other's work. A reservation is simply the job of a waiter on duty, so none can outlive its job.
public sealed partial class GarsonAI
{
    private static readonly AppLocal<List<GarsonAI>> OnDuty = new(() => []);

    private static IReadOnlyList<Table> Tables => MachineManager.Instance?.GetAllTables() ?? (IReadOnlyList<Table>)[];

    /// <summary>The units of a product that waiters carry, or are on their way to collect.</summary>
    public static int GetInFlightCount(ProductData? product)
    {
        var count = 0;
        foreach (var waiter in OnDuty.Value)
        {
            if (product is not null && waiter.TargetProductToCollect == product) count++;
            for (var i = 0; i < waiter.Inventory.CurrentCount; i++) count += waiter.Inventory.Items[i] == product ? 1 : 0;
        }

        return count;
    }

    /// <summary>The ready units of a machine that waiters are on their way to collect.</summary>
    public static int GetReservedOutputCount(ProcessingMachine machine)
    {
        var count = 0;
        foreach (var waiter in OnDuty.Value) count += waiter.TargetMachine == machine ? 1 : 0;
        return count;
    }

    /// <summary>The waiter who is bringing something to a guest.</summary>
    public static GarsonAI? OwnerOf(DineInCustomer guest)
    {
        foreach (var waiter in OnDuty.Value)
        {
            if (waiter._delivery?.Guest == guest) return waiter;
        }

        return null;
    }

    private static bool IsServed(Table table) => table is { IsUnlocked: true, Node.IsActiveInScene: true };

    private static int CountTotalRemainingDemand(ProductData product)
    {
        var (tables, demand) = (Tables, 0);
        for (var t = 0; t < tables.Count; t++)
        {
            var guests = tables[t].SeatedCustomers;
            for (var g = 0; IsServed(tables[t]) && g < guests.Count; g++) demand += guests[g].CountWanted(product);
        }

        return demand;
    }

    private static ProcessingMachine? FindAvailableOrderAndMachine() => MachineManager.Instance?.GetAllMachines().Find(static machine =>
        machine.Node.IsActiveInScene
        && GetReservedOutputCount(machine) < machine.ReadyOutputCount
        && GetInFlightCount(machine.OutputProduct) < CountTotalRemainingDemand(machine.OutputProduct));

    private static Delivery? FindUnclaimedGuest(ProductData product)
    {
        var tables = Tables;
        for (var t = 0; t < tables.Count; t++)
        {
            var guests = tables[t].SeatedCustomers;
            for (var g = 0; IsServed(tables[t]) && g < guests.Count; g++)
            {
                if (guests[g].WantsItem(product) && OwnerOf(guests[g]) is null) return new Delivery(tables[t], guests[g], product);
            }
        }

        return null;
    }

    private Delivery? ClaimDeliveryTarget()
    {
        Delivery? found = null;
        for (var i = 0; found is null && i < Inventory.CurrentCount; i++) found = FindUnclaimedGuest(Inventory.Items[i]);
        return found;
    }
}
