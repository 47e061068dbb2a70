/*
 * Plays a level to its won or game-over panel, taps one of that panel's two buttons and checks
 * which scene is active a step later. The main-menu button is looked up by tag only after the
 * panel opens, since the lookup finds active objects alone; the other button comes from the
 * presenter's field. The win is reached by timed throws, the loss by two taps in a row.
 */
using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon.App.Tests.Vantor;

/// <summary>The won and game-over panels' buttons, the main-menu ones found by their tags once the panel is shown.</summary>
public sealed class VantorEndPanelButtonsSceneTests
{
    private static readonly float Spacing = VantorTargetLayout.MinimumSpacingDegrees(VantorTargetGeometry.Default) + 2f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_won_panels_buttons_lead_to_the_next_level_or_the_main_menu(bool mainMenu)
    {
        using var game = VantorGame.AtLevel();
        var seed = game.Harness.Random.Seed;
        Assert.Equal(6, game.ThrowAllWhenClear(Spacing));
        Assert.True(game.Harness.StepUntil(() => game.Panels._gameWonCanvas.ActiveSelf, 5f), $"seed {seed}: the won panel did not open");
        var menu = TaggedButton(VantorWinLossPresenter.MainMenuGameWonTag);
        Assert.True(menu.Transform.IsChildOf(game.Panels._gameWonCanvas.Transform), "the tagged main-menu button is not the won panel's");
        Assert.Same(menu, game.Panels._mainMenuButtonInGameWon);

        game.Harness.Tap(mainMenu ? menu : game.Panels._nextLevelButton);
        game.Harness.Step();

        Assert.Equal(mainMenu ? VantorGame.Scenes.mainMenuIndex : VantorGame.Scenes.vantorGameIndex, game.Harness.ActiveScene);
        // AtLevel stored no level, so level 1 was played and the win moved it to 2.
        if (!mainMenu) Assert.Equal(2, game.Data.currentLevel);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_game_over_panels_buttons_restart_at_level_1_or_lead_to_the_main_menu(bool mainMenu)
    {
        // With the revive already used, the loss goes straight to the game-over panel. Starting at
        // 9 makes the return to level 1 visible.
        using var game = VantorGame.AtLevel(level: 9, reviveUsed: true);
        game.Throw();
        game.Throw();
        Assert.True(game.Harness.StepUntil(() => game.Panels._gameOverCanvas.ActiveSelf, 3f), "no game-over panel");
        // Only the panel on screen is active, so the won panel's tagged button is not found.
        Assert.Empty(GameObject.FindGameObjectsWithTag(VantorWinLossPresenter.MainMenuGameWonTag));
        var menu = TaggedButton(VantorWinLossPresenter.MainMenuGameOverTag);
        Assert.True(menu.Transform.IsChildOf(game.Panels._gameOverCanvas.Transform), "the tagged main-menu button is not the game-over panel's");

        game.Harness.Tap(mainMenu ? menu : game.Panels._restartLevelButton);
        game.Harness.Step();

        Assert.Equal(mainMenu ? VantorGame.Scenes.mainMenuIndex : VantorGame.Scenes.vantorGameIndex, game.Harness.ActiveScene);
        if (!mainMenu) Assert.Equal(1, game.Data.currentLevel);
    }

    /// <summary>
    /// Assert.Single fails on no match as well as on several, so a hidden panel or a tag used twice
    /// stops the test here.
    /// </summary>
    private static Button TaggedButton(string tag)
    {
        var tagged = Assert.Single(GameObject.FindGameObjectsWithTag(tag));
        return tagged.GetComponent<Button>() ?? throw new Xunit.Sdk.XunitException($"the object tagged '{tag}' is not a button");
    }
}
