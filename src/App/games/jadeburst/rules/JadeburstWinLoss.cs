namespace Quillon.Games.Jadeburst;

/// <summary>
/// Decides what a level's end leads to. The revive is offered once per game, not once per level:
/// the flag is stored at the first loss and cleared only when the game is over (the level reset
/// stores it as 0), so a won level after a revive does not offer another.
/// </summary>
public sealed class JadeburstWinLoss
{
    private readonly IJadeburstProgressStore _store;

    public JadeburstWinLoss(IJadeburstProgressStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        _store = store;
        IsReviveOffered = store.Has(JadeburstSaveKeys.ReviveOffered) && store.Load(JadeburstSaveKeys.ReviveOffered) == 1;
    }

    public bool IsGameWon { get; private set; }

    public GameEnded GameEnded { get; private set; }

    /// <summary>True once the revive of this game has been offered.</summary>
    public bool IsReviveOffered { get; private set; }

    /// <summary>
    /// The level ended, won or lost. A won level leads to the won panel (the caller saves the next
    /// target and level); the first loss of a game offers the revive and stores that it did; a later
    /// loss is the game over (the caller resets the progress).
    /// </summary>
    public JadeburstEndPanel Decide(bool isGameWon)
    {
        IsGameWon = isGameWon;
        if (isGameWon)
        {
            return JadeburstEndPanel.Won;
        }

        if (IsReviveOffered)
        {
            GameEnded = GameEnded.GameOver;
            IsReviveOffered = false;
            return JadeburstEndPanel.GameOver;
        }

        IsReviveOffered = true;
        _store.Save(JadeburstSaveKeys.ReviveOffered, 1);
        GameEnded = GameEnded.GameRevive;
        return JadeburstEndPanel.Revive;
    }
}
