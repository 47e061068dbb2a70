namespace Quillon.TestKit;

/// <summary>
/// A game's row in the completion table: from the game's first scene, with the player's taps, drags and
/// waits, to its end (a won level, a finished game, a game over). The table checks what every end has
/// in common; the row checks its own panel and texts. One class per game, found by the table.
/// </summary>
public interface IGameCompletion
{
    GamesAvailable Game { get; }

    /// <summary>Plays the game in <paramref name="harness"/> (shell loaded, nothing else) to its end.</summary>
    void PlayToEnd(GameHarness harness);
}
