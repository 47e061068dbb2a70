namespace Quillon.Games.Mergalo;

/// <summary>One step on the box grid.</summary>
public enum BoxNeighbors
{
    /// <summary>Cell index + 1.</summary>
    Right = 0,

    /// <summary>Cell index − 5.</summary>
    Up = 1,

    /// <summary>Cell index − 1.</summary>
    Left = 2,

    /// <summary>Cell index + 5.</summary>
    Down = 3,
}
