using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>
/// Reports the end of a game after every placement, human or computer: the rules checked the placement
/// before its value was written (<see cref="QuillonRules.Place"/>); on <see cref="ZorimSymbol.OnTurnSwitched"/>
/// this raises <see cref="OnGameWon"/> with the winner's cell value, player 2's side, the computer-game
/// flag and the winning cells, or <see cref="OnGameDraw"/>.
/// </summary>
public sealed class ZorimWinDrawModel : Component
{
    public AIData _aiData = null!;
    public GridData _gridData = null!;
    public Player _player2 = null!;
    public GridMakerModel _gridMakerModel = null!;

    public static event Action<int, int, bool, List<int>>? OnGameWon;

    public static event Action? OnGameDraw;

    /// <summary>The winning line after a win; empty otherwise.</summary>
    public IReadOnlyList<int> IndexesLeadToWinning => _gridMakerModel.Rules.LastPlacement?.WinningLine ?? [];

    /// <summary>Placements that did not win, less those taken back.</summary>
    public int CellCount => _gridMakerModel.Rules.CellCount;

    protected override void Awake() =>
        Own(() => ZorimSymbol.OnTurnSwitched += CheckIfGameWon, () => ZorimSymbol.OnTurnSwitched -= CheckIfGameWon);

    /// <summary>Handler of <see cref="ZorimSymbol.OnTurnSwitched"/>: reports what the placement of that cell ended in.</summary>
    public void CheckIfGameWon(int currentCellIndex, int placedValue)
    {
        if (_gridMakerModel.Rules.LastPlacement is not { } placement || placement.Cell != currentCellIndex) return;
        switch (placement.Outcome)
        {
            case WinDrawOutcome.Won:
                OnGameWon?.Invoke(placement.Value, _player2.PlayerSymbol, _aiData.IsAIEnabled, placement.WinningLine.ToList());
                break;
            case WinDrawOutcome.Draw:
                OnGameDraw?.Invoke();
                break;
        }
    }
}
