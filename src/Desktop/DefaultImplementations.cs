using System.Reflection;

namespace Quillon.Desktop;

/// <summary>
/// The classes the base library picks at run time behind a default comparer or a sort
/// (<c>EqualityComparer&lt;T&gt;.Default</c>, <c>Comparer&lt;T&gt;.Default</c>, the helper that sorts arrays
/// and lists): it builds them by reflection from <c>T</c>, so no code names them and a reading of the
/// code does not find them, yet for a struct or an enum each is compiled apart on its first use, such as
/// the first sort of a list of structs or the first comparison of an enum property.
/// </summary>
internal static class DefaultImplementations
{
    private static readonly Assembly BaseLibrary = typeof(object).Assembly;
    private static readonly Type? GenericEquality = Internal("System.Collections.Generic.GenericEqualityComparer`1");
    private static readonly Type? NullableEquality = Internal("System.Collections.Generic.NullableEqualityComparer`1");
    private static readonly Type? EnumEquality = Internal("System.Collections.Generic.EnumEqualityComparer`1");
    private static readonly Type? ObjectEquality = Internal("System.Collections.Generic.ObjectEqualityComparer`1");
    private static readonly Type? GenericOrder = Internal("System.Collections.Generic.GenericComparer`1");
    private static readonly Type? NullableOrder = Internal("System.Collections.Generic.NullableComparer`1");
    private static readonly Type? EnumOrder = Internal("System.Collections.Generic.EnumComparer`1");
    private static readonly Type? ObjectOrder = Internal("System.Collections.Generic.ObjectComparer`1");
    private static readonly Type? SortHelper = Internal("System.Collections.Generic.ArraySortHelper`1");
    private static readonly Type? GenericSortHelper = Internal("System.Collections.Generic.GenericArraySortHelper`1");
    private static readonly Type? PairSortHelper = Internal("System.Collections.Generic.ArraySortHelper`2");
    private static readonly Type? GenericPairSortHelper = Internal("System.Collections.Generic.GenericArraySortHelper`2");

    /// <summary>The classes picked behind <paramref name="type"/> when it is one of those defaults over a value type; none otherwise.</summary>
    public static IEnumerable<Type> Of(Type type)
    {
        if (!type.IsConstructedGenericType) return [];
        var definition = type.GetGenericTypeDefinition();
        var arguments = type.GenericTypeArguments;
        var t = arguments[0];
        if (!t.IsValueType) return [];
        Type? chosen = null;
        if (definition == typeof(EqualityComparer<>))
            chosen = Nullable.GetUnderlyingType(t) is { } inner ? Close(NullableEquality, inner)
                : t.IsEnum ? Close(EnumEquality, t)
                : Implements(t, typeof(IEquatable<>)) ? Close(GenericEquality, t)
                : Close(ObjectEquality, t);
        else if (definition == typeof(Comparer<>))
            chosen = Nullable.GetUnderlyingType(t) is { } inner ? Close(NullableOrder, inner)
                : t.IsEnum ? Close(EnumOrder, t)
                : Implements(t, typeof(IComparable<>)) ? Close(GenericOrder, t)
                : Close(ObjectOrder, t);
        else if (definition == SortHelper && Implements(t, typeof(IComparable<>)))
            chosen = Close(GenericSortHelper, t);
        else if (definition == PairSortHelper && Implements(t, typeof(IComparable<>)))
            chosen = Close(GenericPairSortHelper, arguments);
        return chosen is null ? [] : [chosen];
    }

    private static bool Implements(Type type, Type open) => open.MakeGenericType(type).IsAssignableFrom(type);

    private static Type? Internal(string name) => BaseLibrary.GetType(name, throwOnError: false);

    private static Type? Close(Type? definition, params Type[] arguments)
    {
        if (definition is null) return null;
        try
        {
            return definition.MakeGenericType(arguments);
        }
        catch (ArgumentException)
        {
            // The runtime's own classes changed their constraints: the default compiles on first use.
            return null;
        }
    }
}
