using System.Reflection;

namespace Quillon.TestKit;

/// <summary>
/// Every static event of an assembly and the handlers subscribed to it. A field-like event keeps its
/// handlers in a static field of the same name; the scan reads those fields, so it sees every
/// subscriber, public or not. Compare a <see cref="Take"/> before a scene with one after its teardown:
/// what <see cref="LeftSince"/> reports was subscribed while the scene lived and never removed.
/// </summary>
public sealed class StaticEventScan
{
    private const BindingFlags StaticFields = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<string, Delegate[]> _handlers;

    private StaticEventScan(Dictionary<string, Delegate[]> handlers) => _handlers = handlers;

    /// <summary>The names of the scanned events, "Type.Event".</summary>
    public IReadOnlyCollection<string> Events => _handlers.Keys;

    /// <summary>The handlers of every static event declared in <paramref name="assembly"/> right now.</summary>
    public static StaticEventScan Take(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var handlers = new Dictionary<string, Delegate[]>();
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var e in type.GetEvents(StaticFields))
            {
                if (type.GetField(e.Name, StaticFields) is not { } field || !typeof(Delegate).IsAssignableFrom(field.FieldType)) continue;
                var value = (Delegate?)field.GetValue(null);
                handlers[$"{type.FullName}.{e.Name}"] = value?.GetInvocationList() ?? [];
            }
        }

        return new StaticEventScan(handlers);
    }

    /// <summary>Handlers present now that <paramref name="before"/> did not have, one line each: "Type.Event: Target.Method".</summary>
    public IReadOnlyList<string> LeftSince(StaticEventScan before)
    {
        ArgumentNullException.ThrowIfNull(before);
        var left = new List<string>();
        foreach (var (name, now) in _handlers)
        {
            var earlier = before._handlers.TryGetValue(name, out var e) ? e.ToList() : [];
            foreach (var handler in now)
            {
                // Remove one matching handler at a time, so a second copy of an old handler still counts.
                var i = earlier.FindIndex(h => h.Equals(handler));
                if (i >= 0)
                {
                    earlier.RemoveAt(i);
                    continue;
                }

                left.Add($"{name}: {Describe(handler)}");
            }
        }

        return left;
    }

    private static string Describe(Delegate handler)
    {
        var target = handler.Target switch
        {
            null => handler.Method.DeclaringType?.Name ?? "?",
            Quillon.Engine.Component c => $"{c.GetType().Name} on '{c.Name}'",
            var other => other.GetType().Name,
        };
        return $"{target}.{handler.Method.Name}";
    }
}
