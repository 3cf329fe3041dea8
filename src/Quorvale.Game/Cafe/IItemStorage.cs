namespace Quorvale.Core;

/// <summary>Anything that holds products. Its events are raised after its state has changed.</summary>
public interface IItemStorage
{
    Signal<ProductData> OnItemAdded { get; }
    Signal<ProductData> OnItemTaken { get; }

    /// <summary>A unit of the holder's own choosing, or none.</summary>
    ProductData? TakeAnyItem();

    bool HasAnyItem();

    bool CanAccept(ProductData? item);

    /// <summary>Ask <see cref="CanAccept"/> first, in the same step: a holder may ignore what it would refuse.</summary>
    void AddItem(ProductData? item);

    bool HasItem(ProductData? item);

    ProductData? TakeItem(ProductData? item);

    /// <summary>Undoes a take whose item found no room where it was going.</summary>
    void PutBack(ProductData item) => AddItem(item);
}

/// <summary>A holder that keeps places for the items that are flying towards it.</summary>
public interface ISlotReservation
{
    void ReserveSlot(ProductData? item);

    /// <summary>Called on landing, before the item is added.</summary>
    void ReleaseSlot(ProductData? item);
}

/// <summary>A holder that can say where the next item should land.</summary>
public interface ILandingSpot
{
    Vector3 GetExpectedStackPosition();
}
