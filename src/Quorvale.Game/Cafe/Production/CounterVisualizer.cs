/*
 * Mirrors a storage's contents as models by listening to its add and take signals; _shown pairs
 * each model with its product, in the order they came.
 */
namespace Quorvale.Core;

/// <summary>Shows one model for each product that lies on the counter on its node.</summary>
public sealed class CounterVisualizer : Component
{
    private readonly List<(ProductData Product, Node Model)> _shown = [];

    public required Node VisualBasePoint { get; init; }

    /// <summary>Rows run backwards from the base point.</summary>
    public ItemGrid Grid { get; init; } = new(3, 2, new(0.5f, 0.5f, -0.5f));

    protected override void OnEnabled()
    {
        var storage = Node.Get<IItemStorage>();
        ListenWhileEnabled(storage?.OnItemAdded, Show);
        ListenWhileEnabled(storage?.OnItemTaken, Remove);
    }

    private void Show(ProductData product)
    {
        // Not recorded either, so taking such a product later finds nothing to remove.
        if (product.Prefab is null) return;
        _shown.Add((product, product.Prefab.Instantiate(VisualBasePoint)));
        LayOut();
    }

    private void Remove(ProductData product)
    {
        if (_shown.FindLastIndex(each => each.Product == product) is not (>= 0 and var index)) return;
        _shown[index].Model.Destroy();
        _shown.RemoveAt(index);
        LayOut();
    }

    private void LayOut()
    {
        // Closes the gap after a removal. With the default grid, index 4 lands at (0.5, 0, -0.5)
        // and index 7 at (0.5, 0.5, 0).
        for (var i = 0; i < _shown.Count; i++) _shown[i].Model.LocalPosition = Grid.Cell(i);
    }
}
