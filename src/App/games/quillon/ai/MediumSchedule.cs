namespace Quillon.Games.QuillonGame.Ai;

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
