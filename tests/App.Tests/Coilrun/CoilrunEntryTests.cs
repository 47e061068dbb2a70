using Quillon.Games.Coilrun;

namespace Quillon.App.Tests.Coilrun;

/// <summary>The worm game is reached from the main menu's seventh button, and its scene sizes its pieces for the screen.</summary>
public sealed class CoilrunEntryTests
{
    [Fact]
    public void The_main_menus_seventh_button_enters_the_worm_scene_with_its_pieces_sized_for_the_screen()
    {
        CoilrunLevelData.ResetShared();
        using var app = GameHarness.WholeApp();
        var menu = app.Find<MainMenuUIManager>();
        Assert.Equal(6, (int)GamesAvailable.Coilrun);

        // The button's own action: the seventh card may lie below the menu's scrolled view.
        menu.ListOfGameActions[(int)GamesAvailable.Coilrun]();
        app.StepSeconds(0.5f);

        Assert.Equal(GameHarness.Scenes.coilrunGameIndex, app.ActiveScene);
        // 1080 by 1920 with a camera 5 units high shows 5.625 by 10 units: k = 0.75.
        Assert.Equal(0.3f, CoilrunLevelData.Shared.ballScale.X, 4);
        Assert.Equal(1.425f * 0.75f, CoilrunLevelData.Shared.squareBoxScale.X, 4);
        Assert.Equal(0.3f, app.Find<CoilrunHeadBall>().Transform.LocalScale.X, 4);
        CoilrunLevelData.ResetShared();
    }
}
