namespace Quillon.Games.Mergalo;

/// <summary>How a merge cycle (a tap with all its cascades) ends.</summary>
public enum MergaloCycleEnd
{
    /// <summary>Lives are left and the threshold is not reached: the run is saved and the grid takes taps again.</summary>
    Continue,

    /// <summary>Lives are left and the score reached the threshold: one level step, a save, the won flow.</summary>
    LevelWon,

    /// <summary>No life is left: the threshold is not tested; the loss flow takes over.</summary>
    OutOfLives,
}
