/*
 * Drives the tutorial scene through simulated taps and time, and checks when it counts as done.
 * The tutorial allows only chosen cells, advances an index with each tap and stores a done mark at
 * its end. That mark decides which level the next scene load picks, so one test finishes the
 * tutorial and the other leaves it early. Tappable reads the buttons to show which cells the
 * player may use.
 */
using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon.App.Tests.Mergalo;

/// <summary>The first-play tutorial in the scene: played once to its end panel, and never again.</summary>
public sealed class MergaloTutorialSceneTests
{
    [Fact]
    public void The_tutorial_plays_once_then_every_entry_is_a_normal_level()
    {
        using var game = MergaloGame.Tutorial();
        var tutorial = game.Find<MergaloTutorialManager>();
        Assert.Equal(MergaloLevelInformation.TutorialLevel, game.Assets.Boxes.mergaloLevelInformation);
        Assert.False(game.Find<MergaloPauseGame>()._pauseGameButton.GameObject.ActiveSelf);
        Assert.False(game.Find<MergaloScorePresenter>()._scoreParent.ActiveSelf);
        Assert.True(tutorial._tutorialTextObject.ActiveSelf);
        Assert.Equal(new[] { BoxesGenerator.TutorialFirstCell }, Tappable(game));

        // The list gives the cells in the order they must be tapped; the index counts the taps
        // already made.
        var cells = game.Assets.Tutorial.listOfBoxIndexesToEnable;
        game.TapAndSettle(cells[0]);
        Assert.Equal(1, tutorial.TutorialBoxIndexToEnable);
        Assert.Contains(cells[1], Tappable(game));
        game.TapAndSettle(cells[1]);
        Assert.Equal(2, tutorial.TutorialBoxIndexToEnable);
        // The last tap leads to the end panel, so the test steps four seconds itself instead of
        // waiting for the grid to settle.
        game.Tap(cells[2]);
        game.Harness.StepSeconds(4f);

        Assert.True(tutorial._tutorialEndPanel.IsOpen);
        Assert.Equal(GameState.Ended, game.Harness.GameState);
        Assert.True(SaveSystem.IsThisGameHasGameSave(MergaloStorageKeys.TutorialDone));
        Assert.Contains(MergaloTutorialManager.FinishedSound, game.Harness.Audio.Played);
        Assert.False(game.File.File.Exists, "the tutorial never writes the save file");

        // The next button leads to a normal level, where the pause button is back and all cells
        // can be tapped.
        game.Harness.Tap(tutorial._tutorialEndPanel.Button(PanelKit.NextButton));
        game.Harness.StepSeconds(0.5f);
        Assert.Equal(MergaloLevelInformation.NormalLevel, game.Assets.Boxes.mergaloLevelInformation);
        Assert.True(game.Find<MergaloPauseGame>()._pauseGameButton.GameObject.ActiveSelf);
        Assert.False(game.Find<MergaloTutorialManager>()._tutorialTextObject.ActiveSelf);
        Assert.Equal(GridCells.Count, Tappable(game).Count);

        // A further load checks that the choice rests on the stored mark and not just on the
        // button.
        game.Load();
        Assert.Equal(MergaloLevelInformation.NormalLevel, game.Assets.Boxes.mergaloLevelInformation);
    }

    [Fact]
    public void Leaving_the_tutorial_before_its_end_plays_it_again_next_time()
    {
        using var game = MergaloGame.Tutorial();
        game.TapAndSettle(game.Assets.Tutorial.listOfBoxIndexesToEnable[0]);

        // Going through the main menu leaves the tutorial after one of its taps, before the done
        // mark is stored.
        game.Harness.Load(MergaloGame.Scenes.mainMenuIndex);
        game.Load();

        Assert.False(SaveSystem.IsThisGameHasGameSave(MergaloStorageKeys.TutorialDone));
        Assert.Equal(MergaloLevelInformation.TutorialLevel, game.Assets.Boxes.mergaloLevelInformation);
        Assert.Equal(0, game.Find<MergaloTutorialManager>().TutorialBoxIndexToEnable);
        // The grid is the tutorial's opening one again, so the earlier tap left no trace.
        Assert.Equal(MergaloGrid.Parse(game.Assets.Tutorial.grid).ToString(), game.Grid);
    }

    private static List<int> Tappable(MergaloGame game) =>
        Enumerable.Range(0, GridCells.Count).Where(c => game.Box(c)._boxButton.Interactable).ToList();
}
