using System.Runtime.CompilerServices;

namespace Quorvale.Engine;

/// <summary>A value of which every <see cref="App"/> has its own, as every thread has of a <see cref="ThreadLocal{T}"/>.</summary>
public sealed class AppLocal<T>(Func<T> create)
{
    public T Value
    {
        get => Box.Value!;
        set => Box.Value = value;
    }

    private StrongBox<T> Box =>
        (StrongBox<T>)App.Current.Locals.GetOrAdd(this, static (_, create) => new StrongBox<T>(create()), create);
}
