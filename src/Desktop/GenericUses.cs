using System.Reflection;
using System.Reflection.Emit;

namespace Quillon.Desktop;

/// <summary>
/// Reads a method's IL for the methods it calls and the types it names, resolved in the method's own
/// generic context (so that inside <c>List&lt;Vector2&gt;</c> a call through <c>T</c> names Vector2).
/// Used to find the generic code over value types a method reaches: that code is compiled for each
/// such instantiation apart, on its first call.
/// </summary>
internal static class GenericUses
{
    private static readonly OpCode?[] OneByte = new OpCode?[256];
    private static readonly OpCode?[] TwoByte = new OpCode?[256];

    static GenericUses()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is not OpCode op) continue;
            var value = (ushort)op.Value;
            if (value < 0x100) OneByte[value] = op;
            else if ((value & 0xff00) == 0xfe00) TwoByte[value & 0xff] = op;
        }
    }

    /// <summary>True when <paramref name="type"/> is a closed generic type with a value type among its arguments.</summary>
    public static bool IsOverValueTypes(Type type) =>
        type.IsConstructedGenericType && !type.ContainsGenericParameters && type.GenericTypeArguments.Any(a => a.IsValueType);

    /// <summary>True when <paramref name="method"/> is a closed generic method, or a method of a closed generic type, over a value type.</summary>
    public static bool IsOverValueTypes(MethodBase method) =>
        !method.ContainsGenericParameters
        && ((method.IsGenericMethod && method.GetGenericArguments().Any(a => a.IsValueType))
            || (method.DeclaringType is { } declaring && IsOverValueTypes(declaring)));

    /// <summary>Calls <paramref name="onMethod"/> for each method and <paramref name="onType"/> for each type the IL names; what cannot be resolved is passed over.</summary>
    public static void Scan(MethodBase method, Action<MethodBase> onMethod, Action<Type> onType)
    {
        byte[]? il;
        try
        {
            il = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception e) when (e is InvalidOperationException or BadImageFormatException or NotSupportedException)
        {
            return;
        }

        if (il is null) return;
        var module = method.Module;
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var i = 0; i < il.Length;)
        {
            OpCode? found = il[i] == 0xFE && i + 1 < il.Length ? TwoByte[il[i + 1]] : OneByte[il[i]];
            if (found is not { } op) return;
            i += op.Size;
            if (op.OperandType is OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok && i + 4 <= il.Length)
                Resolve(module, BitConverter.ToInt32(il, i), typeArguments, methodArguments, onMethod, onType);
            i += OperandSize(op.OperandType, il, i);
        }
    }

    private static void Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments, Action<MethodBase> onMethod, Action<Type> onType)
    {
        MemberInfo? member;
        try
        {
            member = module.ResolveMember(token, typeArguments, methodArguments);
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMemberException or FileNotFoundException)
        {
            return;
        }

        if (member is MethodBase method) onMethod(method);
        else if (member is Type type) onType(type);
    }

    private static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= il.Length ? 4 + 4 * BitConverter.ToInt32(il, at) : il.Length,
        _ => 4,
    };
}
