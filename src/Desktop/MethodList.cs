using System.Reflection;

namespace Quillon.Desktop;

/// <summary>
/// The methods a warm-up compiles: every method and constructor (static ones included) of the chosen
/// types and, when asked, the generic code over value types they reach. Generic code over value types is
/// compiled for each instantiation apart, so a <c>List&lt;Vector2&gt;</c>, a dictionary keyed by a
/// struct or a query over structs would each compile its methods on their first call: such types found
/// in fields, signatures, locals or calls bring all their methods, and such generic methods called bring
/// themselves; their own code is followed in turn.
/// </summary>
internal sealed class MethodList
{
    /// <summary>Enough for every game and what it reaches, with room; a bound in case the followed code fans out.</summary>
    private const int MaxMethods = 60_000;

    /// <summary>
    /// How many steps of generic code are followed from the chosen types (a query over structs, its
    /// iterator, the iterator's helpers): deeper code is rarely reached on a first frame, and following
    /// all of it lists thousands of framework methods for little.
    /// </summary>
    private const int MaxDepth = 3;

    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private readonly List<IntPtr> _methods = new();
    private readonly HashSet<IntPtr> _listed = new();
    private readonly HashSet<Type> _generics = new();
    private readonly Queue<(MemberInfo Member, int Depth)> _pending = new();
    private readonly bool _followGenerics;

    private MethodList(bool followGenerics) => _followGenerics = followGenerics;

    /// <summary>The methods of the types of <paramref name="assemblies"/> that <paramref name="include"/> accepts; with <paramref name="generics"/>, and the generic code over value types they reach.</summary>
    public static List<IntPtr> Of(IReadOnlyList<Assembly> assemblies, Func<Type, bool> include, bool generics, CancellationToken stop)
    {
        var list = new MethodList(generics);
        foreach (var assembly in assemblies)
        {
            foreach (var type in TypesOf(assembly))
            {
                if (stop.IsCancellationRequested) return list._methods;
                if (!type.ContainsGenericParameters && !type.IsInterface && include(type)) list.AddType(type, 0);
            }
        }

        while (list._pending.TryDequeue(out var next) && list._methods.Count < MaxMethods && !stop.IsCancellationRequested)
        {
            if (next.Member is Type type) list.AddType(type, next.Depth);
            else if (next.Member is MethodBase method) list.AddMethod(method, next.Depth);
        }

        return list._methods;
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

    private void AddType(Type type, int depth)
    {
        foreach (var method in type.GetMethods(Declared)) AddMethod(method, depth);
        foreach (var constructor in type.GetConstructors(Declared)) AddMethod(constructor, depth);
        if (!_followGenerics || depth >= MaxDepth) return;
        foreach (var field in type.GetFields(Declared)) NoteType(field.FieldType, depth + 1);
    }

    private void AddMethod(MethodBase method, int depth)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || !HasBody(method)) return;
        var handle = method.MethodHandle.Value;
        if (!_listed.Add(handle)) return;
        _methods.Add(handle);
        if (!_followGenerics || depth >= MaxDepth) return;
        var next = depth + 1;
        if (method is MethodInfo info) NoteType(info.ReturnType, next);
        foreach (var parameter in method.GetParameters()) NoteType(parameter.ParameterType, next);
        GenericUses.Scan(method, callee => NoteCall(callee, next), type => NoteType(type, next));
    }

    private void NoteCall(MethodBase callee, int depth)
    {
        if (callee.DeclaringType is { } declaring) NoteType(declaring, depth);
        if (callee.IsGenericMethod && GenericUses.IsOverValueTypes(callee)) _pending.Enqueue((callee, depth));
    }

    private void NoteType(Type type, int depth)
    {
        while (type.HasElementType) type = type.GetElementType()!;
        if (!GenericUses.IsOverValueTypes(type)) return;
        if (_generics.Add(type)) _pending.Enqueue((type, depth));
        foreach (var argument in type.GenericTypeArguments) NoteType(argument, depth);
    }

    private static bool HasBody(MethodBase method) =>
        (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0;
}
