using System.Runtime.InteropServices;

namespace Quorvale.Core;

/// <summary>What a seated guest has asked for, what of it has come, and what a carrier has promised.</summary>
internal sealed class GuestOrder
{
    private readonly List<ProductData> _items = [];
    private readonly List<ProductData> _served = [];
    private readonly List<ProductData> _reserved = [];

    /// <summary>In order, with repeats.</summary>
    public IReadOnlyList<ProductData> Items => _items;

    public int ServedCount => _served.Count;
    public bool IsComplete => _items.Count > 0 && _served.Count >= _items.Count;

    /// <summary>Orders afresh. What is on its way stays promised.</summary>
    public void Place(IEnumerable<ProductData> items)
    {
        _items.Clear();
        _items.AddRange(items);
        _served.Clear();
    }

    public void Clear()
    {
        Place([]);
        _reserved.Clear();
    }

    public int Unserved(ProductData product) => Count(_items, product) - Count(_served, product);

    /// <summary>How many of a product nobody has brought or promised.</summary>
    public int Remaining(ProductData product) => Math.Max(0, Unserved(product) - Count(_reserved, product));

    public bool IsReserved(ProductData product) => _reserved.Contains(product);

    public void Reserve(ProductData product) => _reserved.Add(product);

    public void Release(ProductData product) => _reserved.Remove(product);

    /// <summary>Tells whether the product was still due.</summary>
    public bool Serve(ProductData product)
    {
        if (Unserved(product) <= 0) return false;
        Release(product);
        _served.Add(product);
        return true;
    }

    private static int Count(List<ProductData> products, ProductData product) => CollectionsMarshal.AsSpan(products).Count(product, comparer: null);
}
