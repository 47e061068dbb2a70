using System.Numerics;
using Quillon.Engine;

namespace Quillon.Games.Vantor;

/// <summary>
/// Shrinks the queue's band so that a long queue (up to 30 arrows) stays below the target instead of
/// running up the side of the screen; a short queue keeps its full size.
/// </summary>
public sealed class VantorQueueBandFit : Component
{
    /// <summary>Band units from the band's bottom to the first picture's centre.</summary>
    public const float FirstPictureAboveBottom = 45f;

    public ArrowLevelData _arrowLevelData = null!;
    public float _bandHeight = 1000f;

    protected override void Start()
    {
        var scale = _arrowLevelData.constArrowOnUIScale.Y;
        var n = Math.Max(1, _arrowLevelData.totalAmountOfArrows + 1);
        var needed = scale * (FirstPictureAboveBottom + VantorArrowQueue.PictureSpacing * (n - 1) + 40f);
        var fit = Math.Min(1f, _bandHeight / needed);
        Transform.LocalScale = new Vector2(fit, fit);
    }
}
