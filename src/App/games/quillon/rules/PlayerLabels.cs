using Quillon.Games.QuillonGame;

namespace Quillon.Games.QuillonGame;

/// <summary>The side labels beside the X and O badges.</summary>
public static class PlayerLabels
{
    /// <summary>X label and O label for a game: "Player 1"/"Player 2" or "You"/"AI", by which side player 1 plays.</summary>
    public static (string X, string O) For(bool isAIEnabled, int player1Symbol) => (isAIEnabled, player1Symbol == 1) switch
    {
        (false, true) => ("Player 1", "Player 2"),
        (false, false) => ("Player 2", "Player 1"),
        (true, true) => ("You", "AI"),
        (true, false) => ("AI", "You"),
    };

    /// <summary>Player 1 plays X when the draw from 0 to 100 is odd (odds 50 in 101).</summary>
    public static int Player1SymbolForDraw(int draw) => draw % 2 == 1 ? 1 : 0;
}
