namespace Quillon.Games.QuillonGame.Ai;

/// <summary>How a computer turn picks its cell.</summary>
public enum MoveKind
{
    /// <summary>A random empty cell.</summary>
    Random,

    /// <summary>The search's move.</summary>
    Searched,
}

/// <summary>
/// The easy player's schedule over its own turns (the random opening move is not one): when the
/// counter exceeds the winning length / 2 (integer division) the turn is searched and the counter
/// goes back to 0, otherwise it is random and the counter goes up. So 3 by 3 plays random, random,
/// searched; 6 by 6 three random then one searched; 9 by 9 and 11 by 11 four random then one searched.
/// </summary>
public sealed class EasySchedule
{
    public int RandomMovesCounter { get; private set; }

    public MoveKind NextMove(int numberOfSymbolsToWin)
    {
        if (RandomMovesCounter > numberOfSymbolsToWin / 2)
        {
            RandomMovesCounter = 0;
            return MoveKind.Searched;
        }

        RandomMovesCounter++;
        return MoveKind.Random;
    }
}

/// <summary>
/// The medium player's schedule over its own turns: with the limit 1 on the 3 by 3 board and 0 on
/// larger ones, a counter above the limit gives a random turn and goes back to 0, otherwise the turn is
/// searched and the counter goes up. So 3 by 3 plays searched, searched, random; larger boards
/// alternate, starting with a searched turn.
/// </summary>
public sealed class MediumSchedule
{
    public int RandomMovesCounter { get; private set; }

    public MoveKind NextMove(int gridX)
    {
        var limit = gridX == 3 ? 1 : 0;
        if (RandomMovesCounter > limit)
        {
            RandomMovesCounter = 0;
            return MoveKind.Random;
        }

        RandomMovesCounter++;
        return MoveKind.Searched;
    }
}
