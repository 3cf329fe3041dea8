using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorvale.Engine;

/// <summary>
/// Compiles the code of the components below it ahead, on a thread of its own and once in a process, so that the frame in which
/// a window first opens does not also wait for the compiler. It begins once the first frame has been drawn, so as not to hold
/// that frame up. Compiling runs no static constructor, and whatever cannot be compiled ahead, such as a generic method, is
/// compiled when it first runs, as it always was.
/// </summary>
public sealed class Precompiler : Component
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static int _hasStarted;
    private bool _hasWaited;

    protected internal override void OnFrame()
    {
        if (!_hasWaited)
        {
            _hasWaited = true;
            return;
        }

        IsEnabled = false;
        if (Interlocked.Exchange(ref _hasStarted, 1) == 1) return;
        var types = Node.GetAllInChildren<Component>(includeInactive: true).Select(component => component.GetType()).ToHashSet();
        new Thread(() => Compile(types)) { IsBackground = true, Name = nameof(Precompiler), Priority = ThreadPriority.BelowNormal }.Start();
    }

    /// <summary>The components' types, the types they derive from outside the engine, and the lambdas and routines in them.</summary>
    private static void Compile(HashSet<Type> components)
    {
        var seen = new HashSet<Type>();
        foreach (var component in components)
        {
            for (var type = component; type is not null && type.Assembly != typeof(Precompiler).Assembly; type = type.BaseType) Compile(type, seen);
        }
    }

    private static void Compile(Type type, HashSet<Type> seen)
    {
        if (type.ContainsGenericParameters || !seen.Add(type)) return;
        var methods = type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared & ~BindingFlags.Static));
        foreach (var method in methods.Where(method => !method.IsAbstract && !method.ContainsGenericParameters))
        {
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                // Left to be compiled when it first runs.
            }
        }

        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)) Compile(nested, seen);
    }
}
