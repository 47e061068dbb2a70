using Quillon.Engine;
using Quillon.Games.Brimlet;

namespace Quillon.App.Tests.Brimlet;

/// <summary>The level model's steps called one by one: each goes on to the next, and the last reports the values once.</summary>
public sealed class BrimletLevelModelStepsTests
{
    [Theory]
    // band bounds and ranges, level, then N E C fifty seventy-five
    [InlineData(30, 50, 31, 13, 9, 0, 2, "12 0 10 2 2")] // the band overshoots twelve glasses: capped
    [InlineData(2, 10, 8, 4, 8, 2, 2, "7 2 7 4 1")]
    [InlineData(50, 100, 100, 6, 12, 2, 0, "12 0 10 2 2")]
    public void A_band_step_caps_counts_the_colours_and_reports_the_rates(int minLevel, int maxLevel, int level, int minN, int maxN, int minE, int maxE, string expected)
    {
        using var harness = GameHarness.ForGame(GamesAvailable.Brimlet);
        var data = new BrimletLevelData();
        var model = new GameObject("Level").AddComponent<BrimletLevelSystemModel>(m => m._brimletLevelData = data);
        var reported = 0;
        void Count() => reported++;
        BrimletLevelSystemModel.OnLevelValuesCalculatedSuccesfully += Count;
        try
        {
            model.SetLevelDataValues(minLevel, maxLevel, level, minN, maxN, minE, maxE);
        }
        finally
        {
            BrimletLevelSystemModel.OnLevelValuesCalculatedSuccesfully -= Count;
        }

        Assert.Equal(expected, $"{data.totalNumberOfNonEmptyGlasses} {data.totalNumberOfEmptyGlasses} {data.totalNumberOfColors} {data.fiftyDistribution} {data.seventyFiveDistribution}");
        Assert.Equal(1, reported);
        Assert.False(model.IsEmptyGlassesPlusNonEmptyGreaterThanMax());
    }
}
