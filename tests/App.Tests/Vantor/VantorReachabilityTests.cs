/*
 * Starts the whole app, taps from the main menu into the arrow game and waits for its disc to
 * settle, with a time limit on both waits.
 */
using Quillon.Games.Vantor;

namespace Quillon.App.Tests.Vantor;

/// <summary>The whole app: the main menu's second button leads into the arrow game.</summary>
public sealed class VantorReachabilityTests
{
    [Fact]
    public void The_main_menus_second_button_opens_the_arrow_game_scene()
    {
        VantorAssets.ResetShared();
        using var harness = GameHarness.WholeApp();
        var menu = harness.Find<MainMenuUIManager>();
        // The enum value serves as the index into the button list, so the two orders must agree.
        harness.Tap(menu._listOfGameButtons[(int)GamesAvailable.Vantor]);
        Assert.True(harness.StepUntil(() => harness.ActiveScene == GameHarness.Scenes.vantorGameIndex, 3f), "the arrow game did not open");
        Assert.True(harness.StepUntil(() => harness.Find<CircleManager>().IsCircleInPlace, 2f));
    }
}
