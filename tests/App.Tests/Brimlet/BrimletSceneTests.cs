using Quillon.Engine;
using Quillon.Games.Brimlet;

namespace Quillon.App.Tests.Brimlet;

public sealed class BrimletSceneTests
{
    [Fact]
    public void A_first_run_plays_level_one_by_two_taps_to_its_win()
    {
        using var game = BrimletScene.AtLevel(null);
        Assert.Equal("AA AA", game.Board.ToString());
        game.TapGlass(0);
        game.Harness.StepSeconds(1f);
        game.TapGlass(1);
        game.Harness.StepSeconds(3f);
        Assert.Equal(".. AAAA", game.Board.ToString());
        Assert.Equal(2, game.StoredLevel);
        Assert.True(game.WonPanelOpen);
    }
}
