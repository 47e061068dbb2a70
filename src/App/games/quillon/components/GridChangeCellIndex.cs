using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The cells-list writer of the placement path: every <see cref="ZorimSymbol.OnSymbolButtonClicked"/>
/// leaves the board holding the reported value. A placement's rules wrote it already; the listener keeps
/// the event's contract for any other raise.
/// </summary>
public sealed class GridChangeCellIndex : Component
{
    public GridMakerModel _gridMakerModel = null!;

    protected override void Awake() =>
        Own(() => ZorimSymbol.OnSymbolButtonClicked += ChangeSymbolIndex, () => ZorimSymbol.OnSymbolButtonClicked -= ChangeSymbolIndex);

    public void ChangeSymbolIndex(int index, int symbolIndex) => _gridMakerModel.CellsList[index] = symbolIndex;
}
