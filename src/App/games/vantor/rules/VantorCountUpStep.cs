namespace Quillon.Games.Vantor;

/// <summary>What one frame of the end-of-level count-up did.</summary>
public enum VantorCountUpStep
{
    /// <summary>Nothing this frame: a pause, or the count-up is over.</summary>
    None,

    /// <summary>One point went onto the score label and one share comes off the clock.</summary>
    Point,

    /// <summary>A counting frame that added nothing, because the label's number was 1 or less.</summary>
    Skipped,

    /// <summary>The count is done: the won sound and the win effect play.</summary>
    Finale,

    /// <summary>The closing pause has ended: the won panel may follow.</summary>
    Finished,
}
