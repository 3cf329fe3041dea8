namespace Quorvale.Player;

/// <summary>Products stacked on a point, bottom first, each with its model.</summary>
public sealed class CarriedStack(Node? bottom, float spacing)
{
    private readonly List<(ProductData Product, Node? Model)> _items = [];

    public int Count => _items.Count;

    public ProductData this[int index] => _items[index].Product;

    public Vector3 LocalPlace(int index) => new(0, spacing * index, 0);

    public int LastIndexOf(ProductData? product)
    {
        var index = _items.Count - 1;
        while (index >= 0 && _items[index].Product != product) index--;
        return index;
    }

    public void Push(ProductData product)
    {
        var model = bottom is null ? null : product.Prefab?.Instantiate(bottom);
        model?.LocalPosition = LocalPlace(_items.Count);
        _items.Add((product, model));
    }

    /// <summary>Whatever lay above moves down a place.</summary>
    public ProductData RemoveAt(int index)
    {
        var (product, model) = _items[index];
        model?.Destroy();
        _items.RemoveAt(index);
        for (; index < _items.Count; index++) _items[index].Model?.LocalPosition = LocalPlace(index);
        return product;
    }
}

/// <summary>Has a character hold out a tray for as long as the storage on its node has anything.</summary>
public sealed class CarryPose : Component
{
    private Animator? _animator;

    protected override void OnFrame()
    {
        _animator = _animator.OrNull() ?? Node.GetInChildren<Animator>();
        _animator?.SetBool("IsHolding", Node.Get<IItemStorage>()?.HasAnyItem() == true);
    }
}
