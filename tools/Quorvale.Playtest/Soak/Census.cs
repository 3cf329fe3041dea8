using System.Collections;
using System.Reflection;

namespace Quorvale.Playtest;

/// <summary>Counts, kind by kind, everything that an app keeps alive, whether or not it is still in a scene.</summary>
/// <param name="countsStock">Whether to count pooled things, plain objects and lists too, which rise while the cafe is filling up.</param>
public sealed class Census(bool countsStock)
{
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Pools and lists wander by about this much without leaking.</summary>
    private const int Slack = 12;

    private const string Idle = "pooled ", Destroyed = "destroyed ", Piled = "piled ", PileRoom = "room on piles", Labels = "labels",
        LaidOut = "text laid out by labels";

    /// <summary>A pile without a limit of its own would be found out at this many.</summary>
    private const int MostOnAPile = 1000;

    private readonly Dictionary<Type, (string Name, FieldInfo[] Fields)> _types = [];
    private readonly List<Dictionary<string, int>> _counts = [];

    /// <summary>The kinds of node that are still held after they were destroyed, as the last count found them.</summary>
    public List<string> Gone => _counts is [.., var last] ? [.. last.Keys.Where(kind => kind.StartsWith(Destroyed))] : [];

    /// <summary>The highest totals of any count.</summary>
    public (int Nodes, int Components, int Handlers, int Textures) Peak { get; private set; }

    /// <returns>How many nodes, components, handlers and textures there are.</returns>
    public (int Nodes, int Components, int Handlers, int Textures) Take(App app)
    {
        var (count, seen) = (new Dictionary<string, int>(), new HashSet<object>(ReferenceEqualityComparer.Instance));
        var (waiting, handlers, events) = (new Stack<(object, Holder)>([(app, default)]), new List<(Delegate, Holder)>(),
            new Dictionary<Delegate, Holder>(ReferenceEqualityComparer.Instance));
        while (waiting.TryPop(out var visit))
        {
            var (next, holder) = visit;
            if (IsBeyondTheGame(next) || (!countsStock && IsPooled(next)) || (!next.GetType().IsValueType && !seen.Add(next))) continue;
            if (next is Delegate handler) handlers.Add((handler, holder));
            else Add(KindOf(next, holder));
            if (next is Label) Add((Labels, 1));
            if (next is MoneyStack pile) Add((PileRoom, Math.Min(pile.MostCoins, MostOnAPile)));
            if (IsSignal(next.GetType()) && HeldBy(next).FirstOrDefault(held => held.Held is Delegate[]).Held is Delegate[] listeners)
                foreach (var listener in listeners) events[listener] = holder;

            // What a list, an array, a signal or a struct holds belongs to whoever holds that. The array in a list is only its room,
            // and whatever something waiting in a pool holds waits with it.
            var passesOn = next is Array or ValueType || IsSignal(next.GetType()) || next.GetType().Namespace == typeof(List<>).Namespace;
            var isIdle = holder.IsIdle || next is ObjectPoolManager || (next as Node ?? (next as Component)?.Node) is { } owner && IsWaitingInPool(owner);
            foreach (var (field, held) in HeldBy(next))
            {
                var by = passesOn ? holder with { IsRoom = next is ICollection and not Array } : new Holder(next, field);
                if (held is not null) waiting.Push((held, by with { IsIdle = isIdle }));
            }
        }

        // A handler is known by the event that it hangs on, even where the closure that unhooks it was found first.
        foreach (var (handler, holder) in handlers)
            Add(($"handler on {events.GetValueOrDefault(handler, holder)} calls {handler.Method.DeclaringType}.{handler.Method.Name}", 1));

        _counts.Add(count);
        var totals = (Nodes: Count<Node>(), Components: Count<Component>(), Handlers: Count<Delegate>(), Textures: Count<Texture>());
        Peak = (Math.Max(Peak.Nodes, totals.Nodes), Math.Max(Peak.Components, totals.Components), Math.Max(Peak.Handlers, totals.Handlers),
            Math.Max(Peak.Textures, totals.Textures));
        return totals;

        int Count<T>() => seen.Count(thing => thing is T);

        void Add((string Kind, int Amount) found) => count[found.Kind] = count.GetValueOrDefault(found.Kind) + found.Amount;
    }

    /// <summary>
    /// Of nodes, components, handlers and textures, and of nodes on piles or still held after they were destroyed, the kinds that
    /// swung most between their fewest and most so far.
    /// </summary>
    public List<string> Swings(int most) =>
    [
        .. from category in (string[])[$"{Destroyed}node ", "node ", $"{Piled}node ", "component ", "handler ", "texture "]
           from line in (from kind in _counts.SelectMany(count => count.Keys).Distinct()
                         where kind.StartsWith(category)
                         let amounts = _counts.ConvertAll(count => count.GetValueOrDefault(kind))
                         let swing = amounts.Max() - amounts.Min()
                         where swing > 0
                         orderby swing descending, kind
                         select $"{amounts.Min()} to {amounts.Max()} of {kind}").Take(most)
           select line,
    ];

    /// <summary>
    /// Names what has grown over the counts so far, and what was destroyed yet held in every one of them, and forgets them. Crowds
    /// come and go, and windows fill up once, so growth is a lowest count that rises through every quarter of the time, and does
    /// not level off. What waits in a pool is left out: there is only as much of it as was once out at the same time, and what is
    /// out is counted where it is. So is the text that labels have laid out, while it comes to no more than two layouts a label
    /// (one as it stands and one wrapped, made when a window first shows it), and the money on piles, while it fits on them.
    /// </summary>
    public List<string> Conclude()
    {
        var quarters = _counts.Chunk(Math.Max(1, _counts.Count / 4)).ToList();
        List<string> faults = quarters.Count < 4 ? [] :
        [
            .. from kind in quarters[3][0].Keys
               where !kind.StartsWith(Idle)
                   && (kind != LaidOut || _counts.Exists(count => count.GetValueOrDefault(LaidOut) > 2 * count.GetValueOrDefault(Labels)))
                   && (!kind.StartsWith(Piled) || _counts.Exists(count => count.GetValueOrDefault(kind) > count.GetValueOrDefault(PileRoom)))
               let lows = quarters.ConvertAll(quarter => quarter.Min(count => count.GetValueOrDefault(kind)))
               let step = Math.Max(Slack, lows[3] / 4) / 3
               where Enumerable.Range(0, 3).All(quarter => lows[quarter + 1] - lows[quarter] >= step)
               select $"Growth in {kind}: {string.Join(", ", lows)}",
            .. from kind in quarters[0][0].Keys
               where kind.StartsWith(Destroyed) && _counts.TrueForAll(count => count.ContainsKey(kind))
               select $"Held in every count: {kind}",
        ];
        _counts.Clear();
        return faults;
    }

    /// <summary>
    /// The machine keeps a record of what it was asked to do, the atlas empties itself when it is full, and the quads of a frame
    /// are what the scene showed in it, made anew in the next.
    /// </summary>
    private static bool IsBeyondTheGame(object thing) =>
        thing is Host or HeadlessMachine or MemoryFolder or TaskScheduler or MemberInfo or Pointer or QuadList || thing.GetType().Name == "Atlas";

    private (string Kind, int Amount) KindOf(object thing, Holder holder) => thing switch
    {
        Node node => ($"{(IsWaitingInPool(node) ? Idle : node.IsDestroyed ? Destroyed : IsPiled(node) ? Piled : "")}node {node.Name}", 1),
        Texture => ($"texture {thing.GetType().Name} of {holder}", 1),
        Component component => ($"{(IsWaitingInPool(component.Node) ? Idle : "")}component {thing.GetType()}", 1),
        TextLayout => (LaidOut, countsStock ? 1 : 0),
        ICollection items and not Array when countsStock =>
            ($"{(holder.IsIdle ? Idle : holder.Owner is MoneyStack ? Piled : "")}items of {Describe(thing.GetType()).Name} in {holder}", items.Count),
        _ => ($"{(holder.IsIdle ? Idle : "")}{Describe(thing.GetType()).Name}",
            countsStock && thing is not ValueType && !(thing is Array && holder.IsRoom) ? 1 : 0),
    };

    private static bool IsPiled(Node node) => node.Parent?.Get<MoneyStack>() is not null;

    private static bool IsWaitingInPool(Node node) =>
        node.GetInParents<PooledItem>()?.Node is { IsActive: false, Parent: { } pool } && pool.Get<ObjectPoolManager>() is not null;

    private static bool IsPooled(object thing) => (thing as Node ?? (thing as Component)?.Node)?.GetInParents<PooledItem>() is not null;

    private static bool IsSignal(Type type) => type.BaseType is { IsGenericType: true } parent && parent.GetGenericTypeDefinition() == typeof(SignalBase<>);

    private IEnumerable<(FieldInfo? Field, object? Held)> HeldBy(object thing) => thing switch
    {
        Texture or TextLayout => [],
        Delegate handler => handler.GetInvocationList().Select(single => ((FieldInfo?)null, single.Target)),
        Array array => MayRefer(array.GetType().GetElementType()!) ? array.Cast<object?>().Select(item => ((FieldInfo?)null, item)) : [],
        _ => Describe(thing.GetType()).Fields.Select(field => ((FieldInfo?)field, field.GetValue(thing))),
    };

    /// <summary>
    /// Where a thing was found: the field, and the node of the component, that hold it; whether it is a list's room, and whether it
    /// waits in a pool.
    /// </summary>
    private readonly record struct Holder(object? Owner, FieldInfo? Field, bool IsRoom = false, bool IsIdle = false)
    {
        public override string ToString()
        {
            var field = Field?.Name is ['<', .. var inBrackets] ? inBrackets[..inBrackets.IndexOf('>')] : Field?.Name.TrimStart('_');
            return Owner switch
            {
                null => "the app",
                Component component => $"{component.GetType().Name}.{field} of {component.Node?.Name}",
                Delegate handler => $"a closure in {handler.Method.DeclaringType?.Name}.{handler.Method.Name}",
                _ when Owner.GetType().Name.StartsWith("<>") => $"a closure in {Owner.GetType().DeclaringType?.Name}, as {field}",
                _ => $"{Owner.GetType().Name}.{field}",
            };
        }
    }

    private bool MayRefer(Type type) => !type.IsPrimitive && !type.IsPointer && (!type.IsValueType || Describe(type).Fields.Length > 0);

    private (string Name, FieldInfo[] Fields) Describe(Type type) => _types.TryGetValue(type, out var known)
        ? known
        : _types[type] = ($"{type}",
            [.. type.GetFields(OwnFields).Where(field => MayRefer(field.FieldType)), .. type.BaseType is { } parent ? Describe(parent).Fields : []]);
}
