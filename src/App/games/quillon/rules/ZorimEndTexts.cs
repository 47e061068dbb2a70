namespace Quillon.Games.QuillonGame;

/// <summary>The end-of-game texts and which panel shows them.</summary>
public static class ZorimEndTexts
{
    public const string YouWon = "You won!";
    public const string AiWon = "AI won!";
    public const string Player1Wins = "Player 1 wins!";
    public const string Player2Wins = "Player 2 wins!";
    public const string NoWinner = "No Winner";
    public const string GameDraw = "GAME DRAW";

    /// <summary>In a game against the computer: the computer (player 2) won when the winner's value is its side's.</summary>
    public static bool ComputerWon(int winnerValue, int player2Symbol) =>
        (winnerValue == 1 && player2Symbol == 1) || (winnerValue == 2 && player2Symbol == 0);

    /// <summary>The winner line of a won game.</summary>
    public static string WinnerText(int winnerValue, int player2Symbol, bool isAIEnabled, int player1Symbol)
    {
        if (isAIEnabled) return ComputerWon(winnerValue, player2Symbol) ? AiWon : YouWon;
        var player1Won = (winnerValue == 1 && player1Symbol == 1) || (winnerValue == 2 && player1Symbol == 0);
        return player1Won ? Player1Wins : Player2Wins;
    }
}
