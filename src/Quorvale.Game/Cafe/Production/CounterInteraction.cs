using System.Runtime.InteropServices;

namespace Quorvale.Core;

/// <summary>The takeaway counter: holds finished products, and hands them to the customer at the head of the line.</summary>
public sealed class CounterInteraction : SavedComponent, IItemStorage, ISlotReservation
{
    /// <summary>A stock from when the counter was larger is kept, but not one that only a damaged save could hold.</summary>
    private const int MostRestoredBeyondCapacity = 32;

    private readonly List<ProductData> _items = [];
    private readonly List<ProductData?> _inFlight = [];
    private readonly List<Customer> _customersAtCounter = [];
    private Routine? _retry;

    public int MaxCapacity { get; init; } = 1;

    /// <summary>An empty list means every product.</summary>
    public IReadOnlyList<ProductData> AllowedProducts { get; init; } = [];

    /// <summary>When empty, the counter's path in the scene serves.</summary>
    public string SaveId { get => field == "" ? Node.Path : field; init; } = "";

    public float CustomerServeRetryInterval { get; init; } = 0.1f;

    /// <summary>Where baristas stand.</summary>
    public Node WorkerPoint { get => field ?? Node; init; }

    /// <summary>Only for what enters the stock, and not for what goes straight to a customer.</summary>
    public Signal<ProductData> OnItemAdded { get; } = new();

    public Signal<ProductData> OnItemTaken { get; } = new();

    public IReadOnlyList<ProductData> Items => _items;

    private Customer? Head => _customersAtCounter.Find(static customer => !customer.IsDestroyed);

    public bool HasEmptySlot() => _items.Count + _inFlight.Count < MaxCapacity;

    /// <summary>Even a full counter takes what its head customer is waiting for, so it can never be blocked for good.</summary>
    public bool CanAccept(ProductData? item) =>
        item is not null
        && (AllowedProducts.Count == 0 || AllowedProducts.Contains(item))
        && (HasEmptySlot() || (Head?.CanReceiveProduct(item) == true && !_inFlight.Contains(item)));

    public void AddItem(ProductData? item)
    {
        if (item is null || !CanAccept(item)) return;
        ServeFromStock();
        if (TryHandOver(item) || _items.Count >= MaxCapacity) return;
        Stock(item);
        ServeFromStock();
    }

    public bool HasAnyItem() => _items.Count > 0;

    public bool HasItem(ProductData? item) => item is not null && _items.Contains(item);

    public ProductData? TakeAnyItem() => HasAnyItem() ? TakeAt(_items.Count - 1) : null;

    public ProductData? TakeItem(ProductData? item) => HasItem(item) ? TakeAt(_items.LastIndexOf(item!)) : null;

    public void ReserveSlot(ProductData? item) => _inFlight.Add(item);

    public void ReleaseSlot(ProductData? item) => _inFlight.Remove(item);

    public bool NeedsProduct(ProductData? item) => item is not null && OrdersFor(item, _customersAtCounter.Count) > StockOf(item);

    /// <summary>The order of the first customer in the line whom the stock does not cover.</summary>
    public bool TryGetNextNeededProduct(out ProductData? product)
    {
        for (var i = 0; i < _customersAtCounter.Count; i++)
        {
            product = _customersAtCounter[i].DesiredProduct;
            if (product is not null && OrdersFor(product, i + 1) > StockOf(product)) return true;
        }

        product = null;
        return false;
    }

    public void SetCustomerAtCounter(Customer customer)
    {
        if (customer.IsServed || !_customersAtCounter.AddOnce(customer)) return;

        // One who was sent later can still get here first, and must not stand for the head of the line.
        _customersAtCounter.Sort(static (a, b) => a.PlaceInLine.CompareTo(b.PlaceInLine));
        if (_retry is not { IsRunning: true } && IsRunning) _retry = StartRoutine(KeepOffering());
    }

    public void ClearCustomerAtCounter(Customer customer) => _customersAtCounter.Remove(customer);

    protected override void OnDisabled() => _retry?.Stop();

    protected override void Capture(GameData data)
    {
        var record = data.Counters.FindOrAddRecord(IsOwn);
        (record.CounterId, record.ItemProductIds) = (SaveId, _items.ConvertAll(item => item.ProductId));
    }

    protected override void Restore(GameData data)
    {
        foreach (var id in data.Counters.FindRecord(IsOwn)?.ItemProductIds?.Take(MaxCapacity + MostRestoredBeyondCapacity) ?? [])
        {
            if ((AllowedProducts.FirstOrDefault(product => product.ProductId == id) ?? MenuManager.Instance?.FindProduct(id)) is { } item) Stock(item);
        }
    }

    private bool IsOwn(CounterSaveState record) => record.CounterId == SaveId;

    private int StockOf(ProductData product) => CollectionsMarshal.AsSpan(_items).Count(product, comparer: null);

    private int OrdersFor(ProductData product, int amongFirst)
    {
        var orders = 0;
        for (var i = 0; i < amongFirst; i++) orders += _customersAtCounter[i].DesiredProduct == product ? 1 : 0;
        return orders;
    }

    /// <summary>A customer often reaches its spot after its product was put down.</summary>
    private IEnumerable<Wait> KeepOffering()
    {
        while (_customersAtCounter.Count > 0)
        {
            ServeFromStock();
            yield return Wait.Seconds(CustomerServeRetryInterval);
        }
    }

    private void ServeFromStock()
    {
        if (Head?.DesiredProduct is { } wanted && HasItem(wanted) && TryHandOver(wanted)) TakeAt(_items.IndexOf(wanted));
    }

    private bool TryHandOver(ProductData item) => Head is { } head && head.ReceiveProduct(item) && _customersAtCounter.Remove(head);

    private void Stock(ProductData item)
    {
        _items.Add(item);
        OnItemAdded.Raise(item);
    }

    private ProductData TakeAt(int index)
    {
        var item = _items[index];
        _items.RemoveAt(index);
        OnItemTaken.Raise(item);
        return item;
    }
}
