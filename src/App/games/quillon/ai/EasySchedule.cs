namespace Quillon.Games.QuillonGame.Ai;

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
