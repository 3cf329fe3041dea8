namespace Quorvale.Engine;

/// <summary>
/// An object of a scene: a place in the hierarchy that carries components. A new node belongs to no scene, and nothing
/// on it runs until it is added to one, so it can be wired at leisure.
/// </summary>
public partial class Node(string name)
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _isSceneRoot;

    public string Name { get; set; } = name;
    public string Tag { get; init; } = "";
    public App App { get; } = App.Current;
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The node's own switch. It runs only when <see cref="IsActiveInScene"/>.</summary>
    public bool IsActive
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            App.Scenes.RefreshActivity(this);
        }
    } = true;

    public bool IsActiveInScene { get; internal set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>The names from the scene down to this node, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal bool ShouldBeActive => IsActive && !IsDestroyed && (Parent?.IsActiveInScene ?? _isSceneRoot);

    public T Add<T>(T child) where T : Node
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Adds an empty child at a local position.</summary>
    public Node Add(string name, Vector3 at = default, float yaw = 0) =>
        Add(new Node(name) { LocalPosition = at, LocalRotation = Maths.Yaw(yaw) });

    public T Attach<T>(T component) where T : Component
    {
        _components.Add(component);
        component.AttachTo(this);
        return component;
    }

    /// <summary>Moves the node in the hierarchy, keeping its local placement.</summary>
    public void SetParent(Node parent)
    {
        if (Parent == parent) return;
        Parent?._children.Remove(this);
        Parent = parent;
        parent._children.Add(this);
        MarkMoved();
        App.Scenes.RefreshActivity(this);
    }

    /// <summary>Moves the node to the top of the scene, leaving it where it stands.</summary>
    public void Unparent()
    {
        var (position, rotation) = (Position, Rotation);
        SetParent(App.Scenes.Root);
        (Position, Rotation) = (position, rotation);
    }

    public void KeepAcrossScenes() => SetParent(App.Scenes.Persistent);

    /// <summary>The node stops and reads as absent at once; its components hear of their destruction at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        MarkDestroyed();
        App.Scenes.RefreshActivity(this);
        App.Scenes.QueueDestruction(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray()) child.Destroy();
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found) return found;
        }

        return null;
    }

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < _children.Count; i++)
        {
            if (includeInactive || _children[i].IsActive) found = _children[i].GetInChildren<T>(includeInactive);
        }

        return found;
    }

    /// <summary>Every component of a kind on this node and below it, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The first node of that name below this one, depth first.</summary>
    public Node? Find(string name)
    {
        foreach (var child in _children)
        {
            if ((child.Name == name ? child : child.Find(name)) is { } found) return found;
        }

        return null;
    }

    public override string ToString() => Path;

    internal void BecomeSceneRoot()
    {
        _isSceneRoot = true;
        App.Scenes.RefreshActivity(this);
    }

    internal void LeaveParent() => Parent?._children.Remove(this);

    private void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        if (IsDestroyed) return;
        foreach (var component in _components)
        {
            if (component is T match) found.Add(match);
        }

        foreach (var child in _children)
        {
            if (includeInactive || child.IsActive) child.Collect(found, includeInactive);
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in _children) child.MarkDestroyed();
    }
}

public static class NodeExtensions
{
    /// <summary>Attaches components and gives the node back, for building a scene as one expression.</summary>
    public static T With<T>(this T node, params ReadOnlySpan<Component> components) where T : Node
    {
        foreach (var component in components) node.Attach(component);
        return node;
    }

    /// <summary>Adds children and gives the node back.</summary>
    public static T Holding<T>(this T node, params IEnumerable<Node> children) where T : Node
    {
        foreach (var child in children) node.Add(child);
        return node;
    }

    /// <summary>The node, or none when it has been destroyed.</summary>
    public static T? OrNull<T>(this T? node) where T : Node => node is { IsDestroyed: false } ? node : null;
}
