namespace Quorvale.Core;

/// <summary>The trigger in front of the counter that tells it who is waiting. Those already inside when it appears count too.</summary>
public sealed class CustomerServePoint : Component
{
    public CounterInteraction? TargetCounter { get; init; }

    protected override void OnCreated()
    {
        if (TargetCounter is null) Log.Error($"[CustomerServePoint] Target Counter is not assigned on {Node.Name}!");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<Customer>() is { } customer) TargetCounter?.SetCustomerAtCounter(customer);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Get<Customer>() is { } customer) TargetCounter?.ClearCustomerAtCounter(customer);
    }
}
