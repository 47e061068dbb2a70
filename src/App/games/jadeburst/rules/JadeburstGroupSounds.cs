namespace Quillon.Games.Jadeburst;

/// <summary>The sound of each cleared group: 24, 25, 26, 27, 28 and round again, across groups, from 24 at every scene load.</summary>
public sealed class JadeburstGroupSounds
{
    public const int First = 24;
    public const int Last = 28;

    /// <summary>The sound the next group plays.</summary>
    public int NextIndex { get; private set; } = First;

    /// <summary>The sound of this group; the next one follows the cycle.</summary>
    public int Take()
    {
        var index = NextIndex;
        NextIndex = index >= Last ? First : index + 1;
        return index;
    }
}
