using Quillon.Engine;
using Quillon.Games.Tesselon;

namespace Quillon;

/// <summary>
/// A target cell of the frame in the scene, standing for its <see cref="HexCell"/>. Empty it shows a soft
/// outline; while the held shard covers free cells completely, the covered cells show the shard's colour
/// at half alpha.
/// </summary>
public sealed class HexagonNodeOnGrid : Component
{
    public HexCell Cell = null!;

    /// <summary>The cell's inside, the part that takes the covering shard's colour.</summary>
    public SpriteRenderer Renderer = null!;

    public Color EmptyColor = Palette.BackgroundDeep;

    public int HexagonOnGridIndex => Cell.HexagonOnGridIndex;

    /// <summary>Shows the cell covered by a shard of <paramref name="color"/>.</summary>
    public void ShowCovered(Color color) => Renderer.Color = color.WithAlpha(0.5f);

    /// <summary>Back to the empty look.</summary>
    public void ResetToWhiteColor() => Renderer.Color = EmptyColor;
}
