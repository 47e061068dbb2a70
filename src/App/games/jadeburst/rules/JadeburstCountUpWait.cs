namespace Quillon.Games.Jadeburst;

/// <summary>What the count-up waits for between two steps.</summary>
public enum JadeburstCountUpWait
{
    /// <summary>One frame: groups of 2 and 3 count up one point a frame.</summary>
    NextFrame,

    /// <summary>
    /// The end of the frame: the first wait ends at the end of the frame the group scored in, so groups
    /// of 4 and more count two points in that frame and one a frame after.
    /// </summary>
    EndOfFrame,
}
