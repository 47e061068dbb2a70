/*
 * Picks the medium computer's cell within the turn routine inherited from ComputerPlayer, and
 * announces it through its own static event, which the cells listen to.
 */
using Quillon.Games.QuillonGame;
using Quillon.Games.QuillonGame.Ai;

namespace Quillon;

/// <summary>The medium strength: mostly searched turns with a random one between (<see cref="MediumSchedule"/>).</summary>
public sealed class MediumAI : ComputerPlayer
{
    public MiniMaxPlayer _miniMax = null!;

    private readonly MediumSchedule _schedule = new();

    public static event Action<int>? OnAIMoveTaken;

    public int RandomMovesCounter => _schedule.RandomMovesCounter;

    protected override AIDifficulty Strength => AIDifficulty.Medium;

    /// <summary>
    /// The schedule is keyed on board width here. A random pick on a full board gives 0, which the
    /// base's CanPlace check stops.
    /// </summary>
    protected override int ChooseCell() => _schedule.NextMove(_gridData.X) == MoveKind.Searched
        ? _miniMax.FindPlayableMoveForTemporaryAI(_ai, _player).Index
        : FindRandomMove(_gridMakerModel.CellsList).Index;

    protected override void RaiseMoveTaken(int cell) => OnAIMoveTaken?.Invoke(cell);
}
