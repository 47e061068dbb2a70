namespace Quillon.Engine;

/// <summary>
/// Counts changes to the shape of the scenes: objects and components added, destroyed, enabled,
/// activated, re-parented or re-ordered among their siblings, the sort keys of what draws in the world
/// and the interaction flags of canvas groups. While it stands still, what was worked out from a walk
/// of the hierarchy (the world draw order, whether a button's place lets it be used) still holds.
/// One count for the process, atomic, because test runtimes run on several threads at once: a change
/// in another runtime only costs this one a rebuild.
/// </summary>
internal static class SceneStructure
{
    private static int _version;

    internal static int Version => Volatile.Read(ref _version);

    internal static void NoteChange() => Interlocked.Increment(ref _version);

    /// <summary>Sets a field the shape depends on (a sort key, a render mode), counting a change only when the value is new.</summary>
    internal static void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        NoteChange();
    }
}
