namespace Quillon.Games.Jadeburst;

/// <summary>One move step of a square on the board.</summary>
public enum SquareDirection
{
    /// <summary>One cell down: the cell index grows by the board width.</summary>
    Down = 0,

    /// <summary>One cell left: the cell index drops by 1.</summary>
    Left = 1,

    /// <summary>Kept for the step lists' sake; no move uses it and it changes nothing.</summary>
    Right = 2,
}
