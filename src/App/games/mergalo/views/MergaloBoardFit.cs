using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Keeps the board in the room between the bottom of the HUD and the bottom of the play area (which moves
/// up for the banner): centred there, and scaled down when the room is shorter or narrower than the board,
/// as in a landscape window. It looks again only when the play area's size changes.
/// </summary>
public sealed class MergaloBoardFit : Component
{
    public const float Margin = 40f;
    public const float MinScale = 0.35f;

    public RectTransform _container = null!;
    public RectTransform _board = null!;
    public float _hudBottom;

    private Vector2 _fittedFor = new(-1f, -1f);

    protected override void Start() => Fit();

    protected override void LateUpdate()
    {
        if (_container.Rect.Size != _fittedFor) Fit();
    }

    public void Fit()
    {
        var size = _container.Rect.Size;
        _fittedFor = size;
        var side = MathF.Max(_board.SizeDelta.X, _board.SizeDelta.Y);
        var room = new Vector2(size.X - 2f * Margin, size.Y - _hudBottom - 2f * Margin);
        var scale = Math.Clamp(MathF.Min(room.X, room.Y) / side, MinScale, 1f);
        _board.AnchorMin = _board.AnchorMax = new Vector2(0.5f, 1f);
        _board.AnchoredPosition = new Vector2(0f, -(_hudBottom + Margin + room.Y / 2f));
        _board.LocalScale = new Vector2(scale, scale);
    }
}
