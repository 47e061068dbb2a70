namespace Quillon.Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object stays a valid reference whose
/// <see cref="IsDestroyed"/> is true; use <see cref="IsAlive"/> where a reference may be null or dead.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once the object has been removed (at the end of the frame in which it was destroyed).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the call to Destroy until the object is removed at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>True when <paramref name="o"/> is not null and not destroyed.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] EngineObject? o) => o is not null && !o.IsDestroyed;

    /// <summary>
    /// Destroys a game object (with its children) or a component. Removal is deferred to the end of the
    /// current frame: until then the object keeps running its hooks for this frame.
    /// </summary>
    public static void Destroy(EngineObject? o)
    {
        if (o is null || o.IsDestroyed || o.IsDestroyPending) return;
        o.IsDestroyPending = true;
        EngineRuntime.Current.ScheduleDestroy(o);
    }

    /// <summary>Destroys after <paramref name="delaySeconds"/> of game time.</summary>
    public static void Destroy(EngineObject? o, float delaySeconds)
    {
        if (o is null) return;
        if (delaySeconds <= 0f) { Destroy(o); return; }
        EngineRuntime.Current.ScheduleDelayedDestroy(o, delaySeconds);
    }

    /// <summary>Marks a root game object (or the root of a component's object) to survive scene changes.</summary>
    public static void DontDestroyOnLoad(EngineObject o)
    {
        var go = o switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException("Only game objects and components can survive scene changes.", nameof(o)),
        };
        EngineRuntime.Current.Scenes.MarkPersistent(go.Transform.Root.GameObject);
    }

    internal abstract void DestroyImmediateInternal();

    public override string ToString() => $"{GetType().Name}({Name})";
}
