/*
 * Remembers which colliders are within a patch of floor and turns changes into calls on the node's
 * components. Each physics step calls Detect, which first drops colliders that stopped running or
 * moved off, then reports stays and entries. Listeners may switch things off in mid-loop, so the
 * loops go by index and the list is updated before anyone is told.
 */
namespace Quorvale.Engine;

/// <summary>
/// A patch of floor that tells the components of its node who enters, stays and leaves. Appearing around a collider
/// counts as its entry, and either of the two being switched off as its exit.
/// </summary>
public sealed class Trigger : FloorShape
{
    private readonly List<Collider> _inside = [];

    public static Trigger Box(float width, float depth) => new() { Size = new(width, depth) };

    protected override void OnEnabled() => App.Physics.Triggers.Add(this);

    protected override void OnDisabled()
    {
        App.Physics.Triggers.Remove(this);
        while (_inside is [var collider, ..]) Leave(collider);
    }

    internal void Detect(List<Collider> colliders)
    {
        var shape = Footprint;
        for (var i = _inside.Count - 1; i >= 0; i--)
        {
            // An exit listener can disable this trigger, whereupon OnDisabled empties the list;
            // hence the fresh look at the count.
            if (i < _inside.Count && !(_inside[i].IsRunning && Touches(shape, _inside[i]))) Leave(_inside[i]);
        }

        for (var i = 0; i < colliders.Count && IsRunning; i++)
        {
            var collider = colliders[i];
            if (!Touches(shape, collider)) continue;
            if (_inside.Contains(collider))
            {
                Tell(collider, static call => call.Listener.OnTriggerStay(call.Other));
            }
            else
            {
                _inside.Add(collider);
                Tell(collider, static call => call.Listener.OnTriggerEnter(call.Other));
            }
        }
    }

    /// <summary>
    /// The grown box alone would have square corners: for a 2 by 2 box around the origin and a
    /// radius of 0.35, a collider at (1.3, 1.3) is 0.42 away and does not touch.
    /// </summary>
    private static bool Touches(in Footprint shape, Collider collider) =>
        shape.Box.Grown(collider.Radius).Contains(collider.Placed) && shape.DistanceTo(collider.Placed) < collider.Radius;

    private void Leave(Collider collider)
    {
        _inside.Remove(collider);
        Tell(collider, static call => call.Listener.OnTriggerExit(call.Other));
    }

    private void Tell(Collider other, Action<(Component Listener, Collider Other)> call)
    {
        for (var i = 0; i < Node.Components.Count; i++)
        {
            // IsRunning would be too strict a test, as it may already be false when a node that is
            // being switched off sends its last exits.
            if (Node.Components[i] is { IsEnabled: true, IsCreated: true } listener) Log.Guard((listener, other), call);
        }
    }
}
