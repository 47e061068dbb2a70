using System.Reflection;

namespace Quillon.Desktop;

/// <summary>
/// The methods a warm-up compiles: every method and constructor (static ones included) of the chosen
/// types and, when asked, the generic code over value types they call. Generic code over value types is
/// compiled for each instantiation apart, so an add to a <c>List&lt;Vector2&gt;</c>, a look-up in a
/// dictionary keyed by a struct or a query over structs would each compile on its first call: such
/// methods called are listed with the code that calls them, and what they call in turn. A constructor
/// called brings its type's virtual methods (the object is used through them, which no code names), and
/// a default comparer or sort brings the class the base library picks behind it.
/// </summary>
internal sealed class MethodList
{
    /// <summary>Enough for every game and what it reaches, with room; a bound in case the followed code fans out.</summary>
    private const int MaxMethods = 60_000;

    /// <summary>
    /// How many steps of calls into generic code are followed from the chosen types (an add to a list of
    /// structs, its growing, the copy into the new array): deeper code is rarely reached on a first frame.
    /// </summary>
    private const int MaxDepth = 6;

    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private readonly List<IntPtr> _found = new();
    private readonly HashSet<IntPtr> _listed = new();
    private readonly HashSet<Type> _expanded = new();
    private readonly Queue<(MethodBase Method, int Depth)> _called = new();
    private readonly bool _followGenerics;
    private readonly Func<IntPtr, bool> _skip;
    private int _count;

    private MethodList(bool followGenerics, Func<IntPtr, bool> skip)
    {
        _followGenerics = followGenerics;
        _skip = skip;
    }

    /// <summary>
    /// The methods of the types of <paramref name="assemblies"/> that <paramref name="include"/> accepts; with
    /// <paramref name="generics"/>, and the generic code over value types they call. Listed as it is found, type
    /// by type with the generic code each calls right after it, so that a warm-up can compile the first methods
    /// while the rest are still being found. Methods <paramref name="skip"/> accepts (compiled already) are left
    /// out of the list, though the generic code they call is not.
    /// </summary>
    public static IEnumerable<IntPtr> Of(IReadOnlyList<Assembly> assemblies, Func<Type, bool> include, bool generics, CancellationToken stop, Func<IntPtr, bool>? skip = null) =>
        Of(assemblies.Select(a => new MethodRoots(a, include)).ToList(), generics, stop, skip);

    /// <summary>As above, for the types of several assemblies, each with its own choice, listed in that order (a type chosen twice is listed once).</summary>
    public static IEnumerable<IntPtr> Of(IReadOnlyList<MethodRoots> roots, bool generics, CancellationToken stop, Func<IntPtr, bool>? skip = null)
    {
        var list = new MethodList(generics, skip ?? (_ => false));
        foreach (var (assembly, include) in roots)
        {
            foreach (var type in TypesOf(assembly))
            {
                if (stop.IsCancellationRequested || list._count >= MaxMethods) yield break;
                if (type.ContainsGenericParameters || type.IsInterface || !include(type)) continue;
                foreach (var method in type.GetMethods(Declared)) list.AddMethod(method, 0);
                foreach (var constructor in type.GetConstructors(Declared)) list.AddMethod(constructor, 0);
                while (list._called.TryDequeue(out var next) && list._count < MaxMethods && !stop.IsCancellationRequested)
                    list.AddMethod(next.Method, next.Depth);

                foreach (var method in list._found) yield return method;
                list._found.Clear();
            }
        }
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t is not null).ToArray()!;
        }
    }

    private void AddMethod(MethodBase method, int depth)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || !HasBody(method)) return;
        var handle = method.MethodHandle.Value;
        if (!_listed.Add(handle)) return;
        if (!_skip(handle))
        {
            _found.Add(handle);
            _count++;
        }

        if (_followGenerics && depth < MaxDepth) GenericUses.Scan(method, callee => NoteCall(callee, depth + 1));
    }

    private void NoteCall(MethodBase callee, int depth)
    {
        if (callee.DeclaringType is { } declaring && GenericUses.IsOverValueTypes(declaring))
        {
            if (declaring.TypeInitializer is { } initializer) _called.Enqueue((initializer, depth));
            if (callee is ConstructorInfo) Expand(declaring, depth, virtualOnly: true);
            foreach (var chosen in DefaultImplementations.Of(declaring)) Expand(chosen, depth, virtualOnly: false);
        }

        if (GenericUses.IsOverValueTypes(callee)) _called.Enqueue((callee, depth));
    }

    /// <summary>Lists the virtual methods of <paramref name="type"/>, or all of its methods, with the code that called into it.</summary>
    private void Expand(Type type, int depth, bool virtualOnly)
    {
        if (!_expanded.Add(type)) return;
        foreach (var method in type.GetMethods(Declared))
            if (!virtualOnly || method.IsVirtual) _called.Enqueue((method, depth));
        if (virtualOnly) return;
        foreach (var constructor in type.GetConstructors(Declared)) _called.Enqueue((constructor, depth));
    }

    private static bool HasBody(MethodBase method) =>
        (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0;
}
