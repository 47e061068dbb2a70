/*
 * Drives the pause and resume buttons of a running level and checks when the board takes taps. A
 * pause, a group in flight (phase Merging) and an ended level each hold the board shut, and
 * resuming lifts only the pause. The canvas group of the UI manager is checked along with the
 * board.
 */
using Quillon.Games.Jadeburst;

namespace Quillon.App.Tests.Jadeburst;

/// <summary>Pause and resume while a cleared group is still flying: the board stays shut until the group has landed, so one group flies at a time.</summary>
public sealed class JadeburstPauseTests
{
    /// <summary>The one-pair board with a second group (cells 54, 55 and 45).</summary>
    private static readonly string TwoGroups = SecondGroup(JadeburstGame.OnePair);

    private static string SecondGroup(string board)
    {
        var cells = board.ToCharArray();
        var at = 5 * 11 + 5; // row 5, column 5, counting the '/' after each row
        // Index 5 * 11 + 5 = 60 is cell 55 and index 59 is cell 54; giving 55 the colour of 54
        // joins them with 45, the cell above 55.
        cells[at] = cells[at - 1];
        return new string(cells);
    }

    [Fact]
    public void Resuming_while_a_group_flies_keeps_the_board_shut_until_it_has_landed()
    {
        using var game = JadeburstGame.Playing(TwoGroups);
        var pause = game.Find<JadeburstPauseManager>();
        game.TapCell(0);
        // Few enough frames that the pair is still in the air when the pause comes.
        game.Harness.Step(3);
        Assert.False(game.BoardManager.IsOpen);

        game.Harness.Tap(pause._pauseGameButton);
        game.Harness.StepSeconds(0.3f);
        game.Harness.Tap(pause._unPauseGameButton);
        game.Harness.Step(2);

        Assert.Equal(GameState.Running, game.Harness.GameState);
        Assert.False(game.BoardManager.IsOpen);
        Assert.Equal(JadeburstPlayPhase.Merging, game.Spawner.LevelPlay!.Phase);
        // Cell 55 has a group, yet the tap must be ignored: the score stays at the pair's 5 * 2 *
        // 2 = 20, which counts before the landing.
        game.TapCell(55);
        Assert.Equal(20, game.Score.CurrentScore);

        game.StepUntil(() => game.BoardManager.IsOpen, "the board opening after the landing");
        Assert.Equal(JadeburstPlayPhase.Playing, game.Spawner.LevelPlay.Phase);
        // The pair left the top row, so nothing fell and 55 still belongs to its group of three,
        // now worth 5 * 3 * 3 = 45.
        game.TapCell(55);
        game.StepUntil(() => game.Spawner.LevelPlay.Phase != JadeburstPlayPhase.Merging, "the second group landing");
        Assert.Equal(20 + 45, game.Score.CurrentScore);
        // Exactly two group sounds, in this order: the ignored tap played none.
        Assert.Equal([24, 25], game.Harness.Audio.Played.Where(i => i is >= JadeburstGroupSounds.First and <= JadeburstGroupSounds.Last));
    }

    [Fact]
    public void Resuming_with_no_group_in_flight_opens_the_board_and_pausing_shuts_it()
    {
        using var game = JadeburstGame.Playing(TwoGroups);
        var pause = game.Find<JadeburstPauseManager>();
        var ui = game.Find<JadeburstUIManager>();

        game.Harness.Tap(pause._pauseGameButton);
        game.Harness.StepSeconds(0.3f);
        Assert.False(game.BoardManager.IsOpen);
        Assert.False(ui._uiCanvasGroup.Interactable);

        game.Harness.Tap(pause._unPauseGameButton);
        game.Harness.Step(2);
        Assert.True(game.BoardManager.IsOpen);
        Assert.True(ui._uiCanvasGroup.Interactable);
    }

    [Fact]
    public void A_level_that_has_ended_keeps_its_board_and_buttons_shut()
    {
        using var game = JadeburstGame.Playing(JadeburstGame.OnePair);
        game.TapCell(0);
        game.StepUntil(() => game.Presenter._revivePanel.IsOpen, "the revive panel");

        game.BoardManager.EnableOrDisableGameCanvasGroup(true);

        Assert.False(game.BoardManager.IsOpen);
        Assert.False(game.Find<JadeburstUIManager>()._uiCanvasGroup.Interactable);
    }
}
