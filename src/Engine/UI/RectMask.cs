namespace Quillon.Engine;

/// <summary>
/// Clips the object's descendants to its rectangle (its screen bounds, so a rotated mask clips to the
/// box around it), both when drawing and for pointer hits. The object's own graphics are not clipped.
/// </summary>
public sealed class RectMask : Component
{
}
