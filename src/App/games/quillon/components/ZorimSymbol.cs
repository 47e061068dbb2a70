using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>
/// The symbol writer: the side to move comes from <see cref="ZorimData.OTurn"/> (O writes 2, X writes 1).
/// <see cref="GetSymbolToAddOnUI"/> raises <see cref="OnTurnSwitched"/> (the win check, while the cells
/// list still holds the cell's old value), then <see cref="OnSymbolButtonClicked"/> (the cells list gets
/// the value), then switches the turn, and returns the template of the side that moved.
/// </summary>
public sealed class ZorimSymbol : Component
{
    public ZorimData _zorimData = null!;
    public CellIndex _cellIndex = null!;
    public ZorimTurnModel _zorimTurn = null!;

    /// <summary>Cell index and placed value; raised first in every placement.</summary>
    public static event Action<int, int>? OnTurnSwitched;

    /// <summary>Cell index and placed value; raised second.</summary>
    public static event Action<int, int>? OnSymbolButtonClicked;

    public void ChangeCellIndex(int index) => _cellIndex.CurrentCellIndex = index;

    public Template? GetSymbolToAddOnUI()
    {
        var index = _cellIndex.CurrentCellIndex;
        var oTurn = _zorimData.OTurn;
        var value = oTurn ? 2 : 1;
        OnTurnSwitched?.Invoke(index, value);
        OnSymbolButtonClicked?.Invoke(index, value);
        _zorimTurn.SwitchTurn();
        return oTurn ? _zorimData.O : _zorimData.X;
    }
}
