using System.Collections.Concurrent;
using System.Reflection;

namespace Quillon.Engine;

/// <summary>The contact and trigger hooks a component type overrides.</summary>
[Flags]
internal enum ContactHooks
{
    None = 0,
    CollisionEnter = 1,
    CollisionStay = 2,
    CollisionExit = 4,
    TriggerEnter = 8,
    TriggerStay = 16,
    TriggerExit = 32,
}

/// <summary>
/// Tells which contact hooks a component overrides, so that the contact tracker builds events and
/// collision records only for objects where someone listens. Answers are cached per type and per component.
/// </summary>
internal static class ContactHookCache
{
    private static readonly ConcurrentDictionary<Type, ContactHooks> ByType = new();

    /// <summary>The hooks <paramref name="c"/>'s type overrides.</summary>
    public static ContactHooks Of(Component c)
    {
        if (c.ContactHookBits < 0) c.ContactHookBits = (int)ByType.GetOrAdd(c.GetType(), Compute);
        return (ContactHooks)c.ContactHookBits;
    }

    /// <summary>The union of the hooks of every component on <paramref name="go"/> (none once it is being destroyed); cached until its components change.</summary>
    public static ContactHooks On(GameObject? go)
    {
        if (go is null || go.IsDestroyed || go.IsDestroyPending) return ContactHooks.None;
        if (go.ContactHookBits < 0)
        {
            var hooks = ContactHooks.None;
            var components = go.ComponentList;
            for (var i = 0; i < components.Count; i++) hooks |= Of(components[i]);
            go.ContactHookBits = (int)hooks;
        }
        return (ContactHooks)go.ContactHookBits;
    }

    private static ContactHooks Compute(Type t)
    {
        var hooks = ContactHooks.None;
        if (Overrides(t, nameof(Component.OnCollisionEnter2D), typeof(Collision2D))) hooks |= ContactHooks.CollisionEnter;
        if (Overrides(t, nameof(Component.OnCollisionStay2D), typeof(Collision2D))) hooks |= ContactHooks.CollisionStay;
        if (Overrides(t, nameof(Component.OnCollisionExit2D), typeof(Collision2D))) hooks |= ContactHooks.CollisionExit;
        if (Overrides(t, nameof(Component.OnTriggerEnter2D), typeof(Collider2D))) hooks |= ContactHooks.TriggerEnter;
        if (Overrides(t, nameof(Component.OnTriggerStay2D), typeof(Collider2D))) hooks |= ContactHooks.TriggerStay;
        if (Overrides(t, nameof(Component.OnTriggerExit2D), typeof(Collider2D))) hooks |= ContactHooks.TriggerExit;
        return hooks;
    }

    private static bool Overrides(Type type, string name, Type arg)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, [arg], null);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
