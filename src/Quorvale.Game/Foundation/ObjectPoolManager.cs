namespace Quorvale.Core;

/// <summary>Marks a template as fit for pooling, and remembers where an instance came from.</summary>
public sealed class PooledItem : Component
{
    public Template? Source { get; internal set; }

    /// <summary>The scale that the instance was built with, and gets back when it returns.</summary>
    internal Vector3 BuiltScale { get; set; }
}

/// <summary>How many instances of a template to make ahead of time.</summary>
public sealed record Pool(Template Template, int Size);

/// <summary>Keeps the objects that come and go all the time, so that play creates none.</summary>
public sealed class ObjectPoolManager : SingleInstance<ObjectPoolManager>
{
    private readonly Dictionary<Template, Queue<Node>> _poolDictionary = [];

    public IReadOnlyList<Pool> Pools { get; init; } = [];
    public int InstantiatesPerFrame { get; init; } = 5;
    public bool IsWarmedUp { get; private set; }

    /// <summary>From the scene's pool; made anew in a scene without one.</summary>
    public static Node? Spawn(Template? template, Vector3 position, Quaternion? rotation = null) => Instance is { } pool
        ? pool.SpawnFromPool(template, position, rotation ?? Quaternion.Identity)
        : HandOut(template?.Build(), position, rotation ?? Quaternion.Identity);

    /// <summary>Back to the scene's pool; destroyed in a scene without one.</summary>
    public static void Return(Node? instance)
    {
        if (Instance is { } pool) pool.ReturnToPool(instance);
        else instance?.Destroy();
    }

    public Node? SpawnFromPool(Template? template, Vector3 position, Quaternion rotation)
    {
        if (template is null) return null;
        if (!_poolDictionary.TryGetValue(template, out var queue)) _poolDictionary[template] = queue = [];
        return HandOut(queue.Count > 0 ? queue.Dequeue().OrNull() : CreateInstance(template), position, rotation);
    }

    public void ReturnToPool(Node? instance)
    {
        if (instance is not { IsDestroyed: false }) return;
        if (instance.Get<PooledItem>() is not { Source: { } source } marker || !_poolDictionary.TryGetValue(source, out var queue))
        {
            Log.Warning($"Object {instance.Name} is not part of any pool. Destroying it instead.");
            instance.Destroy();
            return;
        }

        instance.IsActive = false;
        instance.SetParent(Node);
        instance.LocalScale = marker.BuiltScale;
        queue.Enqueue(instance);
    }

    protected override void OnStarted() => StartRoutine(WarmUp());

    private static Node? HandOut(Node? instance, Vector3 position, Quaternion rotation)
    {
        if (instance is null) return null;
        (instance.LocalPosition, instance.LocalRotation) = (position, rotation);
        instance.SetParent(instance.App.Scenes.Root);
        instance.IsActive = true;
        return instance;
    }

    private IEnumerable<Wait> WarmUp()
    {
        var made = 0;
        foreach (var (template, size) in Pools)
        {
            if (!_poolDictionary.TryAdd(template, [])) continue;
            for (var i = 0; i < size; i++)
            {
                if (CreateInstance(template) is { } instance) _poolDictionary[template].Enqueue(instance);
                if (++made % Math.Max(1, InstantiatesPerFrame) == 0) yield return Wait.NextFrame;
            }
        }

        IsWarmedUp = true;
    }

    private Node? CreateInstance(Template template)
    {
        var instance = template.Build().Hidden();
        if (instance.Get<PooledItem>() is not { } marker)
        {
            Log.Error($"[ObjectPoolManager] The template {template.Name} must carry a PooledItem component.");
            return null;
        }

        (marker.Source, marker.BuiltScale) = (template, instance.LocalScale);
        return Node.Add(instance);
    }
}
