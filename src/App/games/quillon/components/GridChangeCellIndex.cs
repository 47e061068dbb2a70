using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>Writes every placement into the board's cells list.</summary>
public sealed class GridChangeCellIndex : Component
{
    public GridMakerModel _gridMakerModel = null!;

    protected override void Awake() => ZorimSymbol.OnSymbolButtonClicked += ChangeSymbolIndex;

    protected override void OnDestroy() => ZorimSymbol.OnSymbolButtonClicked -= ChangeSymbolIndex;

    public void ChangeSymbolIndex(int index, int symbolIndex) => _gridMakerModel.CellsList[index] = symbolIndex;
}
