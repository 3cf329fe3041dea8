/*
 * Keeps, for one phase of the frame, the components whose type overrides that phase's method, and
 * calls them in order. Offer takes a component in and marks it in its ListedIn flags; Run sorts
 * when needed, drops those that have stopped and calls the rest. Whether a type overrides a method
 * is looked up by reflection once and kept in a cache that the lists share.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvale.Engine;

[Flags]
internal enum Phase
{
    None = 0,
    FixedStep = 1,
    Frame = 2,
    Animation = 4,
    LateFrame = 8,
    Visibility = 16,
}

/// <summary>The running components that take part in one phase of the frame, in execution order.</summary>
internal sealed class PhaseList(Phase phase, string method, Action<Component> call)
{
    public static readonly Comparison<Component> InOrder = (a, b) =>
        a.ExecutionOrder != b.ExecutionOrder ? a.ExecutionOrder.CompareTo(b.ExecutionOrder) : a.Serial.CompareTo(b.Serial);

    private static readonly ConcurrentDictionary<(Type, string), bool> Overrides = new();

    private readonly List<Component> _members = [];
    private bool _isSorted = true;

    public Phase Phase => phase;

    public void Offer(Component component)
    {
        // The flag keeps a component that is offered again from being listed, and so called,
        // twice.
        if ((component.ListedIn & phase) != 0 || !Overrides.GetOrAdd((component.GetType(), method), IsOverridden)) return;
        component.ListedIn |= phase;
        _members.Add(component);
        _isSorted = false;
    }

    public void Run()
    {
        if (!_isSorted) _members.Sort(InOrder);
        // Set before the walk, so that an Offer made during it can ask for a new sort.
        _isSorted = true;

        // Members that join during the walk wait for the next one; those that have stopped are dropped on the way.
        var (count, kept) = (_members.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var component = _members[i];
            if (!component.IsRunning)
            {
                // With the flag cleared, a later Offer can list the component again.
                component.ListedIn &= ~phase;
                continue;
            }

            // Survivors move down over the dropped: of A, stopped B and C, C lands in slot 1, and
            // RemoveRange(2, 1) cuts the leftover.
            _members[kept++] = component;
            if (component.IsStarted) Log.Guard(component, call);
        }

        _members.RemoveRange(kept, count - kept);
    }

    private static bool IsOverridden((Type Type, string Method) key) =>
        key.Type.GetMethod(key.Method, BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Component);
}
