using Quillon.Engine;

namespace Quillon.Games.Vantor;

/// <summary>
/// One kind of arrow: the tags that tell an arrow in flight from a stuck one, and its picture, which
/// is the colour of its fletching and head (everything is drawn from shapes). The throw speed is
/// <see cref="VantorArrowQueue.ThrowSpeed"/>; <see cref="arrowSpeed"/> is kept for designers and unread.
/// </summary>
public sealed class ArrowData
{
    public const string InFlightTag = "Arrow Tagged";
    public const string StuckTag = "Arrow Untagged";

    public float arrowSpeed = VantorArrowQueue.ThrowSpeed;

    /// <summary>Tag of an arrow that is stuck in the target.</summary>
    public string arrowUntagged = StuckTag;

    /// <summary>Tag of an arrow in flight.</summary>
    public string arrowTagged = InFlightTag;

    /// <summary>The kind's picture: the colour its fletching and head are drawn in.</summary>
    public Color arrowSprite = Color.White;
}
