namespace Quorvale.Core;

// A party's guest: its host chooses its seat and courses, its table neither times nor charges it, and it leaves straight for the exit.
public sealed partial class DineInCustomer
{
    public bool IsHostedActivityGuest { get; private set; }

    /// <summary>Handlers are dropped when the body goes back to the pool.</summary>
    public Signal<DineInCustomer> HostedCourseServed { get; } = new();

    /// <summary>Once, just before the body goes back to the pool.</summary>
    public Signal<DineInCustomer> HostedGuestLeft { get; } = new();

    public void InitializeForHostedActivity(ProductData product, Table table, Seat seat, Node? exitPoint, TableDeliveryZone? deliveryZone, CustomerData data)
    {
        Initialize(product, table, seat, exitPoint, deliveryZone, data);
        IsHostedActivityGuest = true;
    }

    /// <summary>Clears the last course and orders the next.</summary>
    public bool PrepareHostedCourse(ProductData? product)
    {
        if (!IsHostedActivityGuest || _isLeaving || product is null) return false;
        ClearDishes();
        PlaceOrder([product]);
        ShowOrder();
        _animator?.SetBool("IsEating", false);
        _deliveryZone?.RegisterCustomer(this);
        return true;
    }

    /// <summary>The guest dances where it sits. False when its figure has no such parameter.</summary>
    public bool SetHostedDancing(bool dancing, string? animatorBoolName)
    {
        if (!IsHostedActivityGuest || animatorBoolName is null || _animator?.HasParameter(animatorBoolName, ParameterKind.Bool) != true) return false;
        _animator.SetBool(animatorBoolName, dancing);
        _animator.SetBool("IsEating", false);
        _animator.SetBool("IsSitting", !dancing && AssignedSeat is not null);
        return true;
    }

    public void ForceCleanupHostedActivityGuest()
    {
        if (!IsHostedActivityGuest) return;
        LeaveSeat();
        ReturnToPool();
    }
}
