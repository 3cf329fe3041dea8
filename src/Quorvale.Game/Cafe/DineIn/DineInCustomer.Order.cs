namespace Quorvale.Core;

// The order and its service. A carrier reserves an item before bringing it, so that no two bring the same.
public sealed partial class DineInCustomer
{
    private readonly GuestOrder _order = new();
    private readonly List<Node> _dishes = [];

    public VipOrderIcons? VipOrderIcons { get; init; }
    public float VipFoodItemSpacing { get; init; } = 0.22f;

    /// <summary>One product, or a VIP's several, with repeats. A VIP has no order until it sits.</summary>
    public IReadOnlyList<ProductData> OrderedItems => _order.Items;

    public IReadOnlyList<ProductData> VIPOrderItems => IsVIP ? OrderedItems : [];
    public ProductData? DesiredProduct => OrderedItems is [var first, ..] ? first : null;
    public bool IsMultiOrderVIP => OrderedItems.Count > 1;

    /// <summary>The whole order has come.</summary>
    public bool HasFood => _order.IsComplete;

    public bool IsOrderFullyServed => HasFood;

    public bool WantsItem(ProductData? product) => CountWanted(product) > 0;

    /// <summary>How many of a product a carrier may still bring.</summary>
    public int CountWanted(ProductData? product) => product is not null && IsRunning ? _order.Remaining(product) : 0;

    public bool TryReserveItem(ProductData? product)
    {
        if (product is null || !WantsItem(product)) return false;
        _order.Reserve(product);
        return true;
    }

    public void ReleaseReservedItem(ProductData product) => _order.Release(product);

    /// <summary>Whether a reserved item would still be welcome.</summary>
    public bool IsExpecting(ProductData product) => !_isLeaving && _order.IsReserved(product) && _order.Unserved(product) > 0;

    /// <summary>What a carrier may still bring, grouped by product.</summary>
    public List<ProductData> GetUnservedItems() =>
        [.. OrderedItems.Distinct().Where(WantsItem).SelectMany(product => Enumerable.Repeat(product, _order.Remaining(product)))];

    /// <summary>What the guest did not order, or has enough of, changes nothing.</summary>
    public void ServeFood(ProductData? servedItem)
    {
        if (servedItem is null || !_order.Serve(servedItem)) return;
        LayDish(servedItem);
        VipOrderIcons?.Update(_order);
        if (HasFood)
        {
            OrderBubble?.IsActive = false;
            _animator?.SetBool("IsEating", true);
        }
        Voices.MaybeSay(Data?.ReceiveDialogues, chance: 0.6f);
        if (IsHostedActivityGuest) HostedCourseServed.Raise(this);
        else _assignedTable?.CustomerServed(this);
    }

    private void PlaceOrder(IReadOnlyList<ProductData> items)
    {
        _order.Place(items);
        OrderIcon?.Sprite = DesiredProduct?.Icon;
    }

    private void ShowOrder()
    {
        OrderBubble?.IsActive = !HasFood;
        if (IsMultiOrderVIP) VipOrderIcons?.Show(_order);
    }

    /// <summary>The dishes of an order lie in a grid, as square as may be, centred on the seat's place.</summary>
    private void LayDish(ProductData product)
    {
        if (AssignedSeat?.TablePoint is not { } place) return;
        var columns = (int)MathF.Ceiling(MathF.Sqrt(OrderedItems.Count));
        var rows = (OrderedItems.Count + columns - 1) / columns;
        var (row, column) = Math.DivRem(_order.ServedCount - 1, columns);
        var offset = (place.Right * (column - (columns - 1) / 2f) + place.Forward * (row - (rows - 1) / 2f)) * VipFoodItemSpacing;
        if (ObjectPoolManager.Spawn(product.Prefab, place.Position + offset, place.Rotation) is { } dish) _dishes.Add(dish);
    }

    private void ClearDishes()
    {
        _dishes.ForEach(ObjectPoolManager.Return);
        _dishes.Clear();
    }
}
