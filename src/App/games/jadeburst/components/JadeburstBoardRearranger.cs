using System.Collections;
using Quillon.Engine;
using Quillon.Games.Jadeburst;

namespace Quillon;

/// <summary>
/// After a group has landed: the squares above it fall, empty columns close from the right, and the
/// board either takes taps again (a group is left) or, 0.4 s of game time later, ends the level, won
/// when the score has reached the target. The rules decide every move; this shows them, one cell
/// step (cell size plus the grid's spacing) at a time.
/// </summary>
public sealed class JadeburstBoardRearranger : Component
{
    public const float WaitBeforeGameEnded = 0.4f;

    public JadeburstLevelData _levelData = null!;
    public JadeburstSquaresSpawnerManager _squaresSpawnerManager = null!;
    public JadeburstScoreSystemModel _scoreSystemModel = null!;
    public GridLayoutGroup _gridLayoutGroup = null!;

    private WaitForSeconds? _waitBeforeGameEnded;
    private float _constValueToMoveSquare;
    private int _nullIndexCounter;

    /// <summary>Raised with true when play goes on.</summary>
    public static event Action<bool>? OnMergeEnded;

    /// <summary>Raised when no group is left: won, and whether the sweep plays.</summary>
    public static event Action<bool, bool>? OnGameEnded;

    /// <summary>Cells emptied in this level.</summary>
    public int NullIndexCounter => _nullIndexCounter;

    protected override void Awake()
    {
        _waitBeforeGameEnded = new WaitForSeconds(WaitBeforeGameEnded);
        Own(() => JadeburstMergingSquaresManager.OnSquaresMergedSuccessfullyRearrangeTheBoard += JadeburstMergingSquaresManager_OnSquaresMergedSuccessfullyRearrangeTheBoard,
            () => JadeburstMergingSquaresManager.OnSquaresMergedSuccessfullyRearrangeTheBoard -= JadeburstMergingSquaresManager_OnSquaresMergedSuccessfullyRearrangeTheBoard);
    }

    protected override void Start() => _constValueToMoveSquare = _levelData.canvasGroupCellSize.X + _gridLayoutGroup.Spacing.X;

    public void JadeburstMergingSquaresManager_OnSquaresMergedSuccessfullyRearrangeTheBoard(List<JadeburstSingleSquare> toPrune, List<JadeburstSingleSquare> toClear)
    {
        if (_squaresSpawnerManager.LevelPlay is not { } play) return;
        var result = play.FinishMerge(_scoreSystemModel.CurrentScore >= _scoreSystemModel.TargetScore);
        foreach (var fall in result.Falls) Move(fall);
        _nullIndexCounter += result.ClearedCells.Count;
        foreach (var closing in result.Closings)
        foreach (var move in closing.Moves) Move(move);
        _squaresSpawnerManager.SyncWithRules();

        if (result.Outcome == JadeburstBoardOutcome.PlayOn)
        {
            OnMergeEnded?.Invoke(true);
            return;
        }

        StartCoroutine(WaitAndCallGameEnded(result.Outcome == JadeburstBoardOutcome.Won, true));
    }

    public IEnumerator WaitAndCallGameEnded(bool isGameWon, bool canPlayParticleEffect)
    {
        yield return _waitBeforeGameEnded;
        OnGameEnded?.Invoke(isGameWon, canPlayParticleEffect);
    }

    private void Move(JadeburstSquareMove move)
    {
        var square = _squaresSpawnerManager.SquareById(move.SquareId);
        square.ListOfSquareDirections = move.Directions.ToList();
        square.ChangeSquarePlaceInBoard(_constValueToMoveSquare);
    }
}
