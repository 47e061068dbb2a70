using System.Numerics;

namespace Quillon.Games.Ricolet;

/// <summary>
/// One object a spawn asks for: its tag, the shape template (0 for a pickup), where it stands and its
/// scale (x, y; z is 0).
/// </summary>
public readonly record struct RicoletSpawnedObject(string Tag, int ShapeIndex, Vector2 Position, Vector2 Scale)
{
    public bool IsExtraPower => RicoletTags.IsExtraPower(Tag);
}
