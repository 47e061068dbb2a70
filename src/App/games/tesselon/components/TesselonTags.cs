namespace Quillon;

/// <summary>The tags that carry the state of pieces and cells.</summary>
public static class TesselonTags
{
    /// <summary>A piece that may be dragged.</summary>
    public const string PuzzleTagged = "Puzzle Tagged";

    /// <summary>A free cell, and an obstacle.</summary>
    public const string HexagonGrid = "Hexagon Grid";

    /// <summary>An occupied cell, a piece that may not be dragged now, a ghost.</summary>
    public const string Untagged = "Untagged";
}
