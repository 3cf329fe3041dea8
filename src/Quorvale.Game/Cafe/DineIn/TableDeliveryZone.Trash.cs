namespace Quorvale.Core;

// The zone is also where a table keeps its trash, with one model on the table for each piece.
public sealed partial class TableDeliveryZone : IItemStorage
{
    /// <summary>A meal leaves one piece. A damaged save may claim billions, and each would get a model.</summary>
    private const int MostRestoredTrash = 32;

    private readonly List<ProductData> _storedTrash = [];
    private readonly Queue<Node> _spawnedTrashModels = [];
    private Node? _trashPoint;

    /// <summary>Without one, the table never gets dirty.</summary>
    public ProductData? TrashData { get; init; }

    public Signal<ProductData> OnItemAdded { get; } = new();
    public Signal<ProductData> OnItemTaken { get; } = new();

    public bool IsDirty { get; private set; }
    public int TrashCount => _storedTrash.Count;

    /// <summary>Leaves one more piece of trash.</summary>
    public void SetTableDirty(Node? tablePoint)
    {
        if (TrashData is null) return;
        _trashPoint = tablePoint;
        if (tablePoint is not null && ObjectPoolManager.Spawn(TrashData.Prefab, tablePoint.Position, tablePoint.Rotation) is { } model)
            _spawnedTrashModels.Enqueue(model);
        AddItem(TrashData);
        IsDirty = true;
    }

    public void RestoreDirtyState(int trashCount, Node? tablePoint)
    {
        for (var i = 0; i < Math.Min(trashCount, MostRestoredTrash); i++) SetTableDirty(tablePoint);
    }

    /// <summary>Takes a piece off the table, if there is one. With the last, the table takes guests again.</summary>
    public ProductData? CleanOneTrash()
    {
        var piece = TakeAnyItem();
        if (piece is not null && _spawnedTrashModels.TryDequeue(out var model)) ObjectPoolManager.Return(model);
        if (HasAnyItem()) return piece;
        IsDirty = false;
        TableManager.Instance?.NotifySeatAvailable();
        return piece;
    }

    public ProductData? TakeAnyItem() => TakeItem(_storedTrash.FirstOrDefault());

    public bool HasAnyItem() => _storedTrash.Count > 0;

    public bool CanAccept(ProductData? item) => item is not null && item == TrashData;

    public void AddItem(ProductData? item)
    {
        if (item is null) return;
        _storedTrash.Add(item);
        OnItemAdded.Raise(item);
    }

    public bool HasItem(ProductData? item) => item is not null && _storedTrash.Contains(item);

    public ProductData? TakeItem(ProductData? item)
    {
        if (item is null || !_storedTrash.Remove(item)) return null;
        OnItemTaken.Raise(item);
        return item;
    }

    void IItemStorage.PutBack(ProductData item) => SetTableDirty(_trashPoint);
}
