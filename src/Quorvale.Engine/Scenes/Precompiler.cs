using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorvale.Engine;

/// <summary>
/// Compiles the code of the game's components ahead, a method at a time, so that the frame in which they first run does not
/// wait for the compiler too. The engine's own code has long run by then, and is left alone.
/// </summary>
internal sealed class Precompiler
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly HashSet<Type> _seen = [];
    private readonly Queue<RuntimeMethodHandle> _waiting = new();

    public bool HasWork => _waiting.Count > 0;

    /// <summary>The type, with the lambdas and routines declared in it, and the types that it derives from.</summary>
    public void Add(Type type)
    {
        for (var kind = type; kind is not null && kind.Assembly != typeof(Precompiler).Assembly && _seen.Add(kind); kind = kind.BaseType) AddDeclared(kind);
    }

    public void CompileNext()
    {
        try
        {
            RuntimeHelpers.PrepareMethod(_waiting.Dequeue());
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // What cannot be compiled ahead is compiled when it first runs, as it always was.
        }
    }

    private void AddDeclared(Type type)
    {
        if (type.ContainsGenericParameters) return;
        foreach (var method in type.GetMethods(Declared))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters) _waiting.Enqueue(method.MethodHandle);
        }

        foreach (var constructor in type.GetConstructors(Declared))
        {
            if (!constructor.IsStatic) _waiting.Enqueue(constructor.MethodHandle);
        }

        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (_seen.Add(nested)) AddDeclared(nested);
        }
    }
}
