using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>
/// The symbol writer: <see cref="GetSymbolToAddOnUI"/> makes the placement of the side to move in the
/// cell named by <see cref="CellIndex"/> (<see cref="QuillonRules.Place"/>), then reports it in the
/// game's order: <see cref="OnTurnSwitched"/> (the end of the game is announced there), then
/// <see cref="OnSymbolButtonClicked"/> (the cells list holds the value), then the turn switch; it returns
/// the template of the side that moved.
/// </summary>
public sealed class ZorimSymbol : Component
{
    public ZorimData _zorimData = null!;
    public CellIndex _cellIndex = null!;
    public ZorimTurnModel _zorimTurn = null!;
    public GridMakerModel _gridMakerModel = null!;

    /// <summary>Cell index and placed value; raised first in every placement.</summary>
    public static event Action<int, int>? OnTurnSwitched;

    /// <summary>Cell index and placed value; raised second.</summary>
    public static event Action<int, int>? OnSymbolButtonClicked;

    public void ChangeCellIndex(int index) => _cellIndex.CurrentCellIndex = index;

    /// <summary>True when the cell is empty and the game is not over.</summary>
    public bool CanPlace(int index) => _gridMakerModel.Rules.CanPlace(index);

    public Template? GetSymbolToAddOnUI()
    {
        var index = _cellIndex.CurrentCellIndex;
        var placement = _gridMakerModel.Rules.Place(index);
        OnTurnSwitched?.Invoke(index, placement.Value);
        OnSymbolButtonClicked?.Invoke(index, placement.Value);
        _zorimTurn.AnnounceTurn();
        return placement.Value == QuillonRules.O ? _zorimData.O : _zorimData.X;
    }
}
