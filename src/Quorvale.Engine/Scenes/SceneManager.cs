namespace Quorvale.Engine;

/// <summary>A scene that has been asked for. It replaces the current one in the first frame that allows it.</summary>
public sealed class SceneLoad(Template scene)
{
    public Template Scene => scene;
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; internal set; }

    /// <summary>Scenes are built in code, so there is nothing to fetch: all that is ever left is the last tenth, the activation.</summary>
    public float Progress => IsDone ? 1 : 0.9f;
}

/// <summary>Owns the nodes of an app, and the life cycle of their components.</summary>
public sealed class SceneManager
{
    private const float VisibilityMargin = 4;

    private readonly App _app;
    private readonly List<Template> _known = [];
    private readonly PhaseList[] _phases;
    private readonly Stack<List<Component>> _spareLists = new();
    private readonly List<Component> _unstarted = [];
    private readonly Queue<Node> _doomed = new();
    private SceneLoad? _pendingLoad;
    private long _serial;

    internal SceneManager(App app)
    {
        _app = app;
        _phases =
        [
            new(Phase.FixedStep, nameof(Component.OnFixedStep), static component => component.OnFixedStep()),
            new(Phase.Frame, nameof(Component.OnFrame), static component => component.OnFrame()),
            new(Phase.Animation, nameof(Component.OnAnimate), static component => component.OnAnimate()),
            new(Phase.LateFrame, nameof(Component.OnLateFrame), static component => component.OnLateFrame()),
            new(Phase.Visibility, nameof(Component.OnVisibilityChanged), ReportVisibility),
        ];
        Root = new Node("Empty");
        Persistent = new Node("Persistent");
    }

    /// <summary>The current scene. Its name is the scene's.</summary>
    public Node Root { get; private set; }

    /// <summary>The parent of everything that outlives a scene load.</summary>
    public Node Persistent { get; }

    /// <summary>Raised when the old scene is gone, before anything of the new one is built.</summary>
    public Signal OnSceneUnloaded { get; } = new();

    /// <summary>Raised with the scene's name, after its components were created and enabled and before any of them starts.</summary>
    public Signal<string> OnSceneLoaded { get; } = new();

    /// <summary>Makes the game's scenes known and opens the first.</summary>
    public void Start(params IEnumerable<Template> scenes)
    {
        _known.AddRange(scenes);
        Persistent.BecomeSceneRoot();
        Open(_known[0]);
    }

    /// <summary>Asks for a scene; none when there is no such scene.</summary>
    public SceneLoad? Load(string name) => Load(_known.FindIndex(scene => scene.Name == name));

    /// <inheritdoc cref="Load(string)"/>
    public SceneLoad? Load(int index) => index >= 0 && index < _known.Count ? _pendingLoad = new SceneLoad(_known[index]) : null;

    public T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Root.GetAllInChildren<T>(includeInactive), .. Persistent.GetAllInChildren<T>(includeInactive)];

    internal long NextSerial() => ++_serial;

    internal void FinishPendingLoad()
    {
        if (_pendingLoad is not { AllowActivation: true } load) return;
        _pendingLoad = null;
        Open(load.Scene);
        load.IsDone = true;
    }

    internal void Enlist(Component component)
    {
        if (!component.IsStarted) _unstarted.Add(component);
        foreach (var list in _phases) list.Offer(component);
    }

    internal void StartNewComponents()
    {
        while (_unstarted.Count > 0)
        {
            _unstarted.Sort(PhaseList.InOrder);
            var count = _unstarted.Count;
            for (var i = 0; i < count; i++)
            {
                if (_unstarted[i] is not { IsRunning: true, IsStarted: false } component) continue;
                component.IsStarted = true;
                Log.Guard(component, static component => component.OnStarted());
            }

            _unstarted.RemoveRange(0, count);
        }
    }

    internal void Run(Phase phase)
    {
        foreach (var list in _phases)
        {
            if (list.Phase == phase) list.Run();
        }
    }

    internal void RefreshActivity(Node node)
    {
        var isActive = node.ShouldBeActive;
        if (isActive == node.IsActiveInScene) return;

        var affected = _spareLists.Count > 0 ? _spareLists.Pop() : [];
        Propagate(node, affected);
        affected.Sort(PhaseList.InOrder);
        foreach (var component in affected)
        {
            if (isActive) component.Create();
            else component.StopAllRoutines();
        }

        foreach (var component in affected) component.Synchronise();
        affected.Clear();
        _spareLists.Push(affected);
    }

    internal void QueueDestruction(Node node) => _doomed.Enqueue(node);

    internal void FinishDestruction()
    {
        while (_doomed.TryDequeue(out var node))
        {
            node.LeaveParent();
            FinishDestruction(node);
        }
    }

    internal void Broadcast(Action<Component> call)
    {
        var everyone = FindAll<Component>();
        everyone.Sort(PhaseList.InOrder);
        foreach (var component in everyone)
        {
            if (component.IsCreated) Log.Guard(component, call);
        }
    }

    internal void EndActivity()
    {
        EndActivity(Root);
        EndActivity(Persistent);
    }

    internal void DestroyEverything()
    {
        Root.Destroy();
        FinishDestruction();
        Persistent.Destroy();
        FinishDestruction();
    }

    private static void Propagate(Node node, List<Component> affected)
    {
        if (node.ShouldBeActive == node.IsActiveInScene) return;
        node.IsActiveInScene = !node.IsActiveInScene;
        for (var i = 0; i < node.Components.Count; i++) affected.Add(node.Components[i]);
        for (var i = 0; i < node.Children.Count; i++) Propagate(node.Children[i], affected);
    }

    private static void FinishDestruction(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++) node.Components[i].FinishDestruction();
        for (var i = 0; i < node.Children.Count; i++) FinishDestruction(node.Children[i]);
    }

    /// <summary>Ends routines and tweens while everything they may hand something over to is still there.</summary>
    private void EndActivity(Node root)
    {
        foreach (var component in root.GetAllInChildren<Component>()) component.StopAllRoutines();
        _app.Tweens.KillBelow(root);
    }

    private void Open(Template scene)
    {
        EndActivity(Root);
        Root.Destroy();
        FinishDestruction();
        OnSceneUnloaded.Raise();
        Root = scene.Build();
        Root.BecomeSceneRoot();
        OnSceneLoaded.Raise(scene.Name);
    }

    private void ReportVisibility(Component component)
    {
        var isVisible = _app.Graphics.MainCamera?.View.Sees(new Bounds(component.Node.Position, new Vector3(VisibilityMargin))) ?? false;
        if (component.WasVisible == isVisible) return;
        component.WasVisible = isVisible;
        component.OnVisibilityChanged(isVisible);
    }
}
