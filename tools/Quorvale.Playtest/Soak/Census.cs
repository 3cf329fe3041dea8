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

    private readonly Dictionary<Type, (string Name, FieldInfo[] Fields)> _types = [];
    private readonly List<Dictionary<string, int>> _counts = [];

    /// <summary>The highest totals of any count.</summary>
    public (int Nodes, int Components, int Handlers, int Textures) Peak { get; private set; }

    public void Take(App app)
    {
        var (count, seen, waiting) = (new Dictionary<string, int>(), new HashSet<object>(ReferenceEqualityComparer.Instance), new Stack<object>([app]));
        while (waiting.TryPop(out var next))
        {
            if (IsBeyondTheGame(next) || (!countsStock && IsPooled(next)) || (!next.GetType().IsValueType && !seen.Add(next))) continue;
            var (kind, amount) = next switch
            {
                Node node => ($"node {node.Name}", 1),
                Delegate handler => ($"handler {handler.Method.DeclaringType}.{handler.Method.Name}", 1),
                ICollection items and not Array when countsStock => ($"items of {Describe(next.GetType()).Name}", items.Count),
                _ => (Describe(next.GetType()).Name, next is Component or Texture || (countsStock && next is not ValueType) ? 1 : 0),
            };
            count[kind] = count.GetValueOrDefault(kind) + amount;
            foreach (var held in HeldBy(next).OfType<object>()) waiting.Push(held);
        }

        _counts.Add(count);
        Peak = (Most<Node>(Peak.Nodes), Most<Component>(Peak.Components), Most<Delegate>(Peak.Handlers), Most<Texture>(Peak.Textures));

        int Most<T>(int soFar) => Math.Max(soFar, seen.Count(thing => thing is T));
    }

    /// <summary>
    /// Names what has grown over the counts so far, and forgets them. Crowds come and go, and pools and windows fill up once,
    /// so growth is a lowest count that rises through every quarter of the time, and does not level off.
    /// </summary>
    public List<string> Conclude()
    {
        var quarters = _counts.Chunk(Math.Max(1, _counts.Count / 4)).ToList();
        _counts.Clear();
        return quarters.Count < 4 ? [] :
        [
            .. from kind in quarters[3][0].Keys
               let lows = quarters.ConvertAll(quarter => quarter.Min(count => count.GetValueOrDefault(kind)))
               let step = Math.Max(Slack, lows[3] / 4) / 3
               where Enumerable.Range(0, 3).All(quarter => lows[quarter + 1] - lows[quarter] >= step)
               select $"Growth in {kind}: {string.Join(", ", lows)}",
        ];
    }

    /// <summary>The machine keeps a record of what it was asked to do, and the atlas empties itself when it is full.</summary>
    private static bool IsBeyondTheGame(object thing) =>
        thing is Host or HeadlessMachine or MemoryFolder or TaskScheduler or MemberInfo or Pointer || thing.GetType().Name == "Atlas";

    private static bool IsPooled(object thing) => (thing as Node ?? (thing as Component)?.Node)?.GetInParents<PooledItem>() is not null;

    private IEnumerable<object?> HeldBy(object thing) => thing switch
    {
        Texture => [],
        Delegate handler => handler.GetInvocationList().Select(single => single.Target),
        Array array => MayRefer(array.GetType().GetElementType()!) ? array.Cast<object?>() : [],
        _ => Describe(thing.GetType()).Fields.Select(field => field.GetValue(thing)),
    };

    private bool MayRefer(Type type) => !type.IsPrimitive && !type.IsPointer && (!type.IsValueType || Describe(type).Fields.Length > 0);

    private (string Name, FieldInfo[] Fields) Describe(Type type) => _types.TryGetValue(type, out var known)
        ? known
        : _types[type] = ($"{type}",
            [.. type.GetFields(OwnFields).Where(field => MayRefer(field.FieldType)), .. type.BaseType is { } parent ? Describe(parent).Fields : []]);
}
