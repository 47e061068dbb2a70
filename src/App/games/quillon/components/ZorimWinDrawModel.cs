using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>
/// Runs the win and draw check (<see cref="ZorimWinDrawRules"/>) after every placement, human or
/// computer, before the placed value is written; raises <see cref="OnGameWon"/> with the winner's cell
/// value, player 2's side, the computer-game flag and the winning cells, or <see cref="OnGameDraw"/>.
/// The rules start in the start hook from the board's size and winning length.
/// </summary>
public sealed class ZorimWinDrawModel : Component
{
    public AIData _aiData = null!;
    public GridData _gridData = null!;
    public Player _player2 = null!;
    public GridMakerModel _gridMakerModel = null!;

    private ZorimWinDrawRules? _rules;

    public static event Action<int, int, bool, List<int>>? OnGameWon;

    public static event Action? OnGameDraw;

    /// <summary>The cells counted by the last check; the winning line after a win.</summary>
    public IReadOnlyList<int> IndexesLeadToWinning => _rules?.IndexesLeadToWinning ?? [];

    /// <summary>Placements that did not win, less those taken back.</summary>
    public int CellCount => _rules?.CellCount ?? 0;

    protected override void Awake() => ZorimSymbol.OnTurnSwitched += CheckIfGameWon;

    protected override void Start() => _rules = new ZorimWinDrawRules(_gridData.X, _gridData.NumberOfSymbolsToWin);

    protected override void OnDestroy() => ZorimSymbol.OnTurnSwitched -= CheckIfGameWon;

    public void CheckIfGameWon(int currentCellIndex, int placedValue)
    {
        _rules ??= new ZorimWinDrawRules(_gridData.X, _gridData.NumberOfSymbolsToWin);
        switch (_rules.CheckIfGameWon(_gridMakerModel.CellsList, currentCellIndex, placedValue))
        {
            case WinDrawOutcome.Won:
                OnGameWon?.Invoke(placedValue, _player2.PlayerSymbol, _aiData.IsAIEnabled, _rules.IndexesLeadToWinning.ToList());
                break;
            case WinDrawOutcome.Draw:
                OnGameDraw?.Invoke();
                break;
        }
    }

    public void DecrementCellCount(int valueToDecrement) => _rules?.DecrementCellCount(valueToDecrement);
}
