using System.Diagnostics.CodeAnalysis;

namespace Quorvale.Workers;

/// <summary>The products that a barista or a waiter carries. The worker sets the capacity, and boosts are added at every use.</summary>
public abstract class WorkerInventory : Component, IItemStorage
{
    public Node? HoldPoint { get; init; }
    public float ItemYOffset { get; init; } = 0.3f;

    public Signal<ProductData> OnItemAdded { get; } = new();
    public Signal<ProductData> OnItemTaken { get; } = new();

    public int MaxCapacity { get; private set; } = 1;
    public int EffectiveMaxCapacity => int.CreateSaturating((long)MaxCapacity + BoostManager.Instance.WorkerCapacityBonus());
    public int CurrentCount => Load.Count;
    public bool IsFull => CurrentCount >= EffectiveMaxCapacity;
    public IReadOnlyList<ProductData> Items => Load.Items;

    private WorkerLoad Load => field ??= new WorkerLoad(Time, HoldPoint, ItemYOffset);

    public void SetMaxCapacity(int newCapacity) => MaxCapacity = Math.Max(1, newCapacity);

    public ProductData? PeekItem() => HasAnyItem() ? Items[^1] : null;

    public bool HasAnyItem() => CurrentCount > 0;

    public bool HasItem(ProductData? item) => Load.LastIndexOf(item) >= 0;

    public virtual bool CanAccept(ProductData? item) => item is not null && !IsFull;

    public void AddItem(ProductData? item)
    {
        if (item is null || !CanAccept(item)) return;
        Load.Push(item);
        OnItemAdded.Raise(item);
    }

    public ProductData? TakeAnyItem() => TakeAt(CurrentCount - 1);

    public ProductData? TakeItem(ProductData? item) => TakeAt(Load.LastIndexOf(item));

    public bool TryGetExpiredItem(float maxHoldSeconds, [NotNullWhen(true)] out ProductData? item)
    {
        item = Load.HasExpiredItem(maxHoldSeconds) ? Items[0] : null;
        return item is not null;
    }

    /// <summary>Takes the stale item itself, where <see cref="TakeItem"/> would take a fresher one of its kind.</summary>
    public ProductData? TakeExpiredItem(float maxHoldSeconds) => Load.HasExpiredItem(maxHoldSeconds) ? TakeAt(0) : null;

    private ProductData? TakeAt(int index)
    {
        if (index < 0) return null;
        var item = Load.RemoveAt(index);
        OnItemTaken.Raise(item);
        return item;
    }
}

/// <summary>A barista's hands. Pads on the floor serve them as they do the player's.</summary>
public sealed class BaristaInventory : WorkerInventory;

/// <summary>A waiter's tray. No pad serves it, and it takes only what its waiter has come for.</summary>
public sealed class GarsonInventory : WorkerInventory
{
    public override bool CanAccept(ProductData? item) => base.CanAccept(item) && Node.Get<GarsonAI>()?.PlannedCollectProducts.Contains(item!) != false;

    protected override void OnCreated()
    {
        foreach (var leftover in HoldPoint?.Children ?? []) leftover.Destroy();
    }
}
