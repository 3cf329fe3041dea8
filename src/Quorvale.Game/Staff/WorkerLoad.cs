namespace Quorvale.Workers;

/// <summary>A carried stack that remembers when each product was picked up.</summary>
public sealed class WorkerLoad(GameTime time, Node? bottom, float spacing)
{
    private readonly CarriedStack _stack = new(bottom, spacing);
    private readonly List<ProductData> _items = [];
    private readonly List<double> _pickupTimes = [];

    /// <summary>From the bottom up, which is from the oldest to the newest.</summary>
    public IReadOnlyList<ProductData> Items => _items;

    public int Count => _items.Count;

    public int LastIndexOf(ProductData? product) => _stack.LastIndexOf(product);

    /// <summary>Whether anything has been carried for this long. The bottom item is always the first to be.</summary>
    public bool HasExpiredItem(float maxHoldSeconds) => Count > 0 && time.Now - _pickupTimes[0] >= maxHoldSeconds;

    public void Push(ProductData product)
    {
        _stack.Push(product);
        _items.Add(product);
        _pickupTimes.Add(time.Now);
    }

    public ProductData RemoveAt(int index)
    {
        _items.RemoveAt(index);
        _pickupTimes.RemoveAt(index);
        return _stack.RemoveAt(index);
    }
}
