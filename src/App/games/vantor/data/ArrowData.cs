namespace Quillon.Games.Vantor;

/// <summary>
/// One kind of arrow: the tags that tell an arrow in flight from a stuck one, and its picture, which
/// is the colour of its fletching (everything is drawn from shapes). The throw speed is
/// <see cref="VantorArrowQueue.ThrowSpeed"/>; <see cref="arrowSpeed"/> is kept for designers and unread.
/// </summary>
public sealed class ArrowData
{
    public const string InFlightTag = "Arrow Tagged";
    public const string StuckTag = "Arrow Untagged";

    /// <summary>Layer of an arrow in flight's shaft, which meets nothing: the arrow looks along it for stuck arrows.</summary>
    public const int InFlightLayer = 14;

    /// <summary>Layer of an arrow in flight's tip, a solid that meets only the disc.</summary>
    public const int TipLayer = 12;

    /// <summary>Layer of a stuck arrow: a solid shaft that arrows in flight look for.</summary>
    public const int StuckLayer = 13;

    /// <summary>The disc's layer.</summary>
    public const int DiscLayer = 0;

    public float arrowSpeed = VantorArrowQueue.ThrowSpeed;

    /// <summary>Tag of an arrow that is stuck in the target.</summary>
    public string arrowUntagged = StuckTag;

    /// <summary>Tag of an arrow in flight.</summary>
    public string arrowTagged = InFlightTag;

    /// <summary>The kind's picture: the colour (hex) its fletching is drawn in.</summary>
    public string arrowSprite = "#FFFFFF";
}
