/*
 * Picks the easy computer's cell and announces it. The base class calls ChooseCell after its
 * thinking wait, then raises the move event after a second wait, and the cell whose index matches
 * fills itself.
 */
using Quillon.Games.QuillonGame;
using Quillon.Games.QuillonGame.Ai;

namespace Quillon;

/// <summary>The easy strength: random turns with a searched one after every winning length / 2 + 1 of them (<see cref="EasySchedule"/>).</summary>
public sealed class EasyAI : ComputerPlayer
{
    public MiniMaxPlayer _miniMax = null!;

    private readonly EasySchedule _schedule = new();

    public static event Action<int>? OnAIMoveTaken;

    public int RandomMovesCounter => _schedule.RandomMovesCounter;

    protected override AIDifficulty Strength => AIDifficulty.Easy;

    protected override void OnSelectedAtStart() => Logger.Log("AI EAS");

    protected override int ChooseCell() => _schedule.NextMove(_gridData.NumberOfSymbolsToWin) == MoveKind.Searched
        ? _miniMax.FindPlayableMoveForTemporaryAI(_ai, _player).Index
        : FindRandomMove(_gridMakerModel.CellsList).Index;

    /// <summary>
    /// An event can be raised only inside its declaring type, so the base reaches it through this
    /// override.
    /// </summary>
    protected override void RaiseMoveTaken(int cell) => OnAIMoveTaken?.Invoke(cell);
}
