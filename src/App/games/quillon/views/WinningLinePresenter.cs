using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Draws the winning line across the board when a game is won: a rounded bar from the first to the last
/// cell of the line, growing from its middle on real time (game time has stopped by then), so it shows
/// while the won panel comes in.
/// </summary>
public sealed class WinningLinePresenter : Component
{
    public const float GrowSeconds = 0.35f;

    public Transform _gridParent = null!;
    public RectTransform _overlay = null!;
    public Color _color = Palette.Accent;

    /// <summary>The bar drawn for the last win, if any.</summary>
    public Image? Line { get; private set; }

    protected override void Awake() =>
        Own(() => ZorimWinDrawModel.OnGameWon += ShowLine, () => ZorimWinDrawModel.OnGameWon -= ShowLine);

    private void ShowLine(int winner, int player2Symbol, bool isAIEnabled, List<int> cells)
    {
        if (cells.Count < 2) return;
        var first = cells.Min();
        var last = cells.Max();
        if (last >= _gridParent.ChildCount) return;
        var a = Centre(first);
        var b = Centre(last);
        var cellSide = ((RectTransform)_gridParent.GetChild(first)).SizeDelta.X;
        var thickness = MathF.Max(14f, cellSide * 0.16f);
        var length = Vector2.Distance(a, b) + cellSide * 0.7f;

        var line = UiKit.Image(_overlay, "Winning Line", _color, ImageShape.Capsule);
        line.RaycastTarget = false;
        var rect = line.RectTransform();
        UiKit.Place(rect, new Vector2(0.5f, 0.5f), (a + b) / 2f, new Vector2(thickness, thickness));
        rect.LocalRotation = MathF.Atan2(b.Y - a.Y, b.X - a.X) * Mathf.Rad2Deg;
        rect.TweenSizeDelta(new Vector2(length, thickness), GrowSeconds).SetEase(Ease.OutCubic).SetUpdate(true);
        Line = line;
    }

    /// <summary>A cell's centre in the overlay's space, relative to the overlay's centre.</summary>
    private Vector2 Centre(int index)
    {
        var cell = (RectTransform)_gridParent.GetChild(index);
        var world = cell.TransformPoint(cell.Rect.Center);
        var local = _overlay.InverseTransformPoint(world);
        return local - _overlay.Rect.Center;
    }
}
