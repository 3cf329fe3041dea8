namespace Quorvale.Engine;

/// <summary>A behaviour on a <see cref="Engine.Node"/>. The engine calls the <c>On…</c> methods that it overrides.</summary>
public abstract class Component
{
    private List<Action>? _untilDisabled;
    private List<Action>? _untilDestroyed;

    public Node Node { get; private set; } = null!;

    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            if (IsCreated) Synchronise();
        }
    } = true;

    /// <summary>Enabled, on an active node.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => Node.IsDestroyed;

    /// <summary>Components with a lower order take each step first; among equals, the one attached first does.</summary>
    protected internal virtual int ExecutionOrder => 0;

    protected App App => Node.App;
    protected GameTime Time => Node.App.Time;

    internal long Serial { get; private set; }
    internal bool IsCreated { get; private set; }
    internal bool IsStarted { get; set; }
    internal Phase ListedIn { get; set; }
    internal bool? WasVisible { get; set; }
    internal List<Routine>? Routines { get; private set; }

    /// <summary>Runs a routine up to its first wait. It ends with the node's activity, and does not start without it.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => App.Routines.Start(steps, Routines ??= [], Node.IsActiveInScene);

    public void StopAllRoutines()
    {
        while (Routines is [var oldest, ..]) oldest.Stop();
    }

    /// <summary>Calls <paramref name="action"/> after some game time, unless the node is switched off first.</summary>
    protected Routine After(float seconds, Action action)
    {
        return StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>Subscribes until this component is destroyed.</summary>
    protected void Listen(Signal? signal, Action handler) => Subscribe(signal, handler, ref _untilDestroyed);

    /// <inheritdoc cref="Listen(Signal, Action)"/>
    protected void Listen<T>(Signal<T>? signal, Action<T> handler) => Subscribe(signal, handler, ref _untilDestroyed);

    /// <summary>Subscribes until this component is disabled; for use in <see cref="OnEnabled"/>.</summary>
    protected void ListenWhileEnabled(Signal? signal, Action handler) => Subscribe(signal, handler, ref _untilDisabled);

    /// <inheritdoc cref="ListenWhileEnabled(Signal, Action)"/>
    protected void ListenWhileEnabled<T>(Signal<T>? signal, Action<T> handler) => Subscribe(signal, handler, ref _untilDisabled);

    /// <summary>Once, when the node is first active. Everything that became active with it is wired by then.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first frame, so that whoever activated the node could still set it up.</summary>
    protected internal virtual void OnStarted() { }

    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>The node has come near the main camera's view, or left it.</summary>
    protected internal virtual void OnVisibilityChanged(bool isVisible) { }

    protected internal virtual void OnPause(bool isPaused) { }

    protected internal virtual void OnQuit() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    internal virtual void OnAnimate() { }

    internal void AttachTo(Node node)
    {
        Node = node;
        Serial = App.Scenes.NextSerial();
        Create();
        Synchronise();
    }

    internal void Create()
    {
        if (IsCreated || !Node.IsActiveInScene) return;
        IsCreated = true;
        Log.Guard(this, static component => component.OnCreated());
    }

    internal void Synchronise()
    {
        var shouldRun = IsCreated && IsEnabled && Node.IsActiveInScene;
        if (shouldRun == IsRunning) return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            App.Scenes.Enlist(this);
            Log.Guard(this, static component => component.OnEnabled());
        }
        else
        {
            Unsubscribe(_untilDisabled);
            Log.Guard(this, static component => component.OnDisabled());
        }
    }

    internal void FinishDestruction()
    {
        if (!IsCreated) return;
        IsCreated = false;
        Unsubscribe(_untilDestroyed);
        Log.Guard(this, static component => component.OnDestroyed());
    }

    private static void Subscribe<T>(SignalBase<T>? signal, T handler, ref List<Action>? undo) where T : Delegate
    {
        if (signal is null) return;
        signal.Add(handler);
        (undo ??= []).Add(() => signal.Remove(handler));
    }

    private static void Unsubscribe(List<Action>? undo)
    {
        undo?.ForEach(static action => action());
        undo?.Clear();
    }
}

public static class ComponentExtensions
{
    /// <summary>The component, or none when it has been destroyed.</summary>
    public static T? OrNull<T>(this T? component) where T : Component => component is { IsDestroyed: false } ? component : null;
}
