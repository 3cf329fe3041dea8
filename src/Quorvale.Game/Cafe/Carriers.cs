namespace Quorvale.Core;

/// <summary>Those who carry products and stand in a zone. The last to enter is served; when that one leaves, the one before is.</summary>
public sealed class Carriers
{
    private readonly List<(Node Node, IItemStorage Storage)> _inside = [];

    public (Node Node, IItemStorage Storage)? Served => _inside.Count > 0 ? _inside[^1] : null;

    /// <summary>Tells whether the collider is a carrier's. A waiter is none: that tray is filled and emptied by hand.</summary>
    public bool Enter(Collider collider)
    {
        if (collider.Node.Get<IItemStorage>() is not { } storage || storage is GarsonInventory) return false;
        _inside.Add((collider.Node, storage));
        return true;
    }

    /// <summary>Tells whether the collider is that of a carrier who was inside.</summary>
    public bool Exit(Collider collider) => collider.Node.Get<IItemStorage>() is { } storage && _inside.Remove((collider.Node, storage));
}
