namespace Quorvale.Core;

/// <summary>A sink for unwanted products: takes anything and keeps nothing.</summary>
public sealed class TrashBin : Component, IItemStorage
{
    public Particles? TrashParticleEffect { get; init; }

    public Signal<ProductData> OnItemAdded { get; } = new();
    public Signal<ProductData> OnItemTaken { get; } = new();

    public bool CanAccept(ProductData? item) => true;

    public void AddItem(ProductData? item)
    {
        if (item is null) return;
        TrashParticleEffect?.Play();
        OnItemAdded.Raise(item);
    }

    public bool HasAnyItem() => false;

    public bool HasItem(ProductData? item) => false;

    public ProductData? TakeAnyItem() => null;

    public ProductData? TakeItem(ProductData? item) => null;
}

public static class TrashBinLocator
{
    /// <summary>The preferred bin if it is in use, however far; else the nearest that is.</summary>
    public static TrashBin? FindNearest(Vector3 fromPosition, TrashBin? preferred) => preferred is { Node.IsActiveInScene: true }
        ? preferred
        : App.Current.Scenes.FindAll<TrashBin>().MinBy(bin => Vector3.DistanceSquared(bin.Node.Position, fromPosition));
}
