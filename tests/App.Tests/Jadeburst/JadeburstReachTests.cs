namespace Quillon.App.Tests.Jadeburst;

/// <summary>The game is reached from the main menu's eighth button action in the app's own scene table, and left by its back button.</summary>
public sealed class JadeburstReachTests
{
    [Fact]
    public void The_eighth_menu_button_opens_a_full_board_and_back_returns_to_the_menu()
    {
        using var harness = GameHarness.WholeApp();
        var menu = harness.Find<MainMenuUIManager>();
        // What the eighth button's click runs.
        menu.ListOfGameActions[(int)GamesAvailable.Jadeburst]();
        harness.StepSeconds(0.5f);

        Assert.Equal(GameHarness.Scenes.jadeburstGameIndex, harness.ActiveScene);
        var spawner = harness.Find<JadeburstSquaresSpawnerManager>();
        Assert.Equal(100, spawner.ListOfSpawnedSquares.Count(s => s is { IsShown: true }));
        Assert.True(harness.Find<JadeburstGameBoardManager>().IsOpen);

        harness.Tap(harness.Find<JadeburstUIManager>()._backButton);
        harness.StepSeconds(0.5f);
        Assert.Equal(GameHarness.Scenes.mainMenuIndex, harness.ActiveScene);
    }
}
