namespace Quillon.Games.Vantor;

/// <summary>What a level-ending event led to.</summary>
public enum VantorLevelOutcome
{
    /// <summary>The level had already ended: a level ends once, whatever arrives next.</summary>
    Ignored,

    /// <summary>The level ended with neither a win nor a loss (no event of the game reports that).</summary>
    Ended,

    /// <summary>The last arrow stuck: the next level is stored and the count-up runs.</summary>
    Won,

    /// <summary>The run's first loss: the revive is offered (its flag is now stored as used).</summary>
    ReviveOffered,

    /// <summary>The run is over: level 1, high score 0 and the revive available again are stored.</summary>
    GameOver,
}
