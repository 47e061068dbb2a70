/*
 * Checks how the visible camera area becomes the sizes of the board. CameraUtil.GetScreenFactor
 * turns the area into a factor k, JadeburstBoardLayout.FromScreenFactor turns k into widths and
 * effect sizes, and ApplyLayout writes these into the level data.
 */
using System.Numerics;
using Quillon.Games.Jadeburst;

namespace Quillon.App.Tests.Jadeburst;

public class JadeburstLayoutTests
{
    /// <summary>
    /// The factor is the area divided by 7.5 × 10 = 75, so a narrow, tall view of 3.75 by 20 still
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 10f, 1f)]
    [InlineData(5.625f, 10f, 0.75f)]
    [InlineData(15f, 10f, 2f)]
    [InlineData(7.5f, 5f, 0.5f)]
    [InlineData(3.75f, 20f, 1f)]
    public void The_screen_factor_compares_the_visible_area_with_the_7_5_by_10_reference(float width, float height, float k)
    {
        var bounds = new OrthographicBounds(new Vector2(3, -2), new Vector2(width, height));

        Assert.Equal(k, CameraUtil.GetScreenFactor(bounds), 5);
    }

    /// <summary>
    /// At k = 0.68 the width would be 966.96 and is held at 976; at k = 2 it is held at 1422. The
    /// ten cells together take 95 less than the board at 1422 and 85 less in the narrower cases.
    /// </summary>
    [Theory]
    // The effect sizes follow k even where the board's width is held at a bound.
    [InlineData(1f, 1422f, 132.7f, 0.85f, 0.035f)]
    [InlineData(2f, 1422f, 132.7f, 1.7f, 0.07f)]
    [InlineData(0.8f, 1137.6f, 105.26f, 0.68f, 0.028f)]
    [InlineData(0.7f, 995.4f, 91.04f, 0.595f, 0.0245f)]
    [InlineData(0.68f, 976f, 89.1f, 0.578f, 0.0238f)]
    [InlineData(0.25f, 976f, 89.1f, 0.2125f, 0.00875f)]
    public void The_board_is_1422_k_wide_between_976_and_1422_in_ten_cells(float k, float width, float cell, float first, float child)
    {
        var layout = JadeburstBoardLayout.FromScreenFactor(k);

        Assert.Equal(width, layout.BoardWidth, 3);
        Assert.Equal(cell, layout.CellSize, 3);
        Assert.Equal(first, layout.FirstEffectSize, 5);
        Assert.Equal(child, layout.ChildEffectSize, 5);
    }

    [Fact]
    public void The_layout_is_written_into_the_level_data()
    {
        var data = new JadeburstLevelData();

        data.ApplyLayout(JadeburstBoardLayout.FromScreenFactor(1f));

        Assert.Equal(new Vector2(1422f, 1422f), data.boardSizeDelta);
        Assert.Equal(132.7f, data.canvasGroupCellSize.X, 3);
        Assert.Equal(data.canvasGroupCellSize.X, data.canvasGroupCellSize.Y);
        Assert.Equal((0.85f, 0.035f), (data.squareFirstEffectSize, data.squareChildEffectSize));
    }
}
