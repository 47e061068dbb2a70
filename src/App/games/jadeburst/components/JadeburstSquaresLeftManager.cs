using System.Collections;
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Jadeburst;

namespace Quillon;

/// <summary>The sweep at a level's end: from the last cell to the first, each square left hides with effect 6, 0.01 s of game time apart; 0.5 s after the last the panel's turn comes.</summary>
public partial class JadeburstSquaresLeftManager : Component
{
    public const float WaitBetweenSquares = 0.01f;
    public const float WaitAfterSweep = 0.5f;

    public JadeburstSquaresSpawnerManager _squaresSpawnerManager = null!;

    private WaitForSeconds? _waitBetweenSquares;
    private WaitForSeconds? _waitAfterSweep;

    /// <summary>Raised when the sweep is done.</summary>
    public static event Action? OnFinishedDisablingSquares;

    protected override void Awake()
    {
        _waitBetweenSquares = new WaitForSeconds(WaitBetweenSquares);
        _waitAfterSweep = new WaitForSeconds(WaitAfterSweep);
        Own(() => JadeburstWinLossModel.OnGameEndedDisableSquares += DisableAndPlayParticleEffectOnEverySquare, () => JadeburstWinLossModel.OnGameEndedDisableSquares -= DisableAndPlayParticleEffectOnEverySquare);
    }

    public void DisableAndPlayParticleEffectOnEverySquare() => StartCoroutine(Sweep());

    private IEnumerator Sweep()
    {
        var board = _squaresSpawnerManager.ListOfSpawnedSquares;
        for (var cell = board.Count - 1; cell >= 0; cell--)
        {
            if (board[cell] is not { } square) continue;
            square.DisableSquareInBoard();
            var world = square.Transform.Position;
            RaiseOnSquareDisabledPlayParticleEffect(new Vector3(world.X, world.Y, 0f), JadeburstAssetIndexes.SquareRemovedEffect);
            yield return _waitBetweenSquares;
        }

        yield return _waitAfterSweep;
        OnFinishedDisablingSquares?.Invoke();
    }
}
