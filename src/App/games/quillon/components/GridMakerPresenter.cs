/*
 * Applies the layout found for a cell total to the grid group and its background. GridMakerModel
 * calls it once, before the cells are instantiated.
 */
using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>Sizes the board's grid layout and background for its cell total (<see cref="GridLayoutTable"/>); the column count is always x.</summary>
public sealed class GridMakerPresenter : Component
{
    public GridLayoutGroup _gridLayoutGroup = null!;
    public Image? _gridImage;

    public void UpdateGridCellSize(int cellTotal, int columnCount)
    {
        _gridLayoutGroup.Constraint = GridConstraint.FixedColumnCount;
        _gridLayoutGroup.ConstraintCount = columnCount;
        // A total without a layout keeps the existing spacing, cell size and image scale, but the
        // column count is already set by then.
        if (GridLayoutTable.ForCellTotal(cellTotal) is not { } layout) return;
        // The casts drop fractions, so 12.7 becomes 12; the image multiplier stays a float.
        ChangeCellSpacing((int)layout.Spacing.X, (int)layout.Spacing.Y);
        ChangeGridCellSize((int)layout.CellSize.X, (int)layout.CellSize.Y);
        ChangeGridPixelsPerUnit(layout.PixelsPerUnitMultiplier);
    }

    public void ChangeCellSpacing(int x, int y) => _gridLayoutGroup.Spacing = new(x, y);

    public void ChangeGridCellSize(int x, int y) => _gridLayoutGroup.CellSize = new(x, y);

    public void ChangeGridPixelsPerUnit(float multiplier)
    {
        if (_gridImage is not null) _gridImage.PixelsPerUnitMultiplier = multiplier;
    }
}
