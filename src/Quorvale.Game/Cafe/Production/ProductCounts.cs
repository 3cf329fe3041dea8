namespace Quorvale.Core;

/// <summary>How many there are of each product. No count goes below zero.</summary>
public sealed class ProductCounts
{
    private readonly Dictionary<ProductData, int> _counts = [];

    public IReadOnlyDictionary<ProductData, int> All => _counts;

    public int this[ProductData? product]
    {
        get => product is null ? 0 : _counts.GetValueOrDefault(product);
        set
        {
            if (product is null) return;
            if (value > 0) _counts[product] = value;
            else _counts.Remove(product);
        }
    }
}
