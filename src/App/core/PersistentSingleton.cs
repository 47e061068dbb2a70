using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The two rules by which a persistent shell service exists once per run. A duplicate comes with every
/// later load of the main menu; it runs its creation hook and is gone before the next frame.
/// </summary>
public static class PersistentSingleton
{
    /// <summary>
    /// Keep-first: an empty accessor, or one holding a destroyed object, takes <paramref name="self"/>;
    /// otherwise <paramref name="self"/>'s whole object is destroyed. Either way the object is marked to
    /// survive scene changes. Returns true when <paramref name="self"/> became the instance.
    /// </summary>
    public static bool KeepFirst<T>(ref T? accessor, T self) where T : Component
    {
        var kept = false;
        if (!EngineObject.IsAlive(accessor))
        {
            accessor = self;
            kept = true;
        }
        else
        {
            EngineObject.Destroy(self.GameObject);
        }
        EngineObject.DontDestroyOnLoad(self.GameObject);
        return kept;
    }

    /// <summary>
    /// First-or-leave: a live instance in the accessor makes <paramref name="self"/> destroy its object and
    /// returns false (the caller stops its singleton step); otherwise <paramref name="self"/> takes the
    /// accessor and survives scene changes.
    /// </summary>
    public static bool FirstOrLeave<T>(ref T? accessor, T self) where T : Component
    {
        if (EngineObject.IsAlive(accessor))
        {
            EngineObject.Destroy(self.GameObject);
            return false;
        }
        accessor = self;
        EngineObject.DontDestroyOnLoad(self.GameObject);
        return true;
    }
}
