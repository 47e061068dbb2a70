namespace Quillon.Games.Jadeburst;

/// <summary>What a lost level leads to.</summary>
public enum GameEnded
{
    /// <summary>The game is over and its progress is reset.</summary>
    GameOver = 0,

    /// <summary>The one revive of the game is offered.</summary>
    GameRevive = 1,
}
