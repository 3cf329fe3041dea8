namespace Quorvale.Engine;

/// <summary>
/// An event that can be handed around, so that <see cref="Component.Listen(Signal, Action)"/> can do the unsubscribing.
/// Handlers run in the order they were added, and one that throws does not stop the others.
/// </summary>
public abstract class SignalBase<THandler> where THandler : Delegate
{
    public bool HasHandlers => Handlers.Length > 0;

    private protected THandler[] Handlers { get; private set; } = [];

    public void Add(THandler handler) => Handlers = [.. Handlers, handler];

    public void Remove(THandler handler)
    {
        var index = Array.LastIndexOf(Handlers, handler);
        if (index >= 0) Handlers = [.. Handlers.AsSpan(0, index), .. Handlers.AsSpan(index + 1)];
    }

    public void Clear() => Handlers = [];
}

public sealed class Signal : SignalBase<Action>
{
    public void Raise()
    {
        foreach (var handler in Handlers) Log.Guard(handler, static handler => handler());
    }

    /// <summary>Raises the signal for a caller that has its own way of reporting a handler's failure.</summary>
    public void Raise(Action<Exception> onError)
    {
        foreach (var handler in Handlers)
        {
            try
            {
                handler();
            }
            catch (Exception error)
            {
                onError(error);
            }
        }
    }
}

public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value)
    {
        foreach (var handler in Handlers) Log.Guard((handler, value), static call => call.handler(call.value));
    }
}
