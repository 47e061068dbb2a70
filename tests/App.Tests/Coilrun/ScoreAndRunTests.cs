/*
 * Checks the rules around a run: how score and best score start and are stored, whether a game
 * over offers a revive, and what the start menu does after a load. CoilrunScore and CoilrunWinLoss
 * keep lasting values in an ICoilrunStore, here one in memory, while CoilrunLevelData carries the
 * run state from one scene load to the next. A new object built on the same store or data
 * therefore stands for a reloaded scene.
 */
using Quillon.Games.Coilrun;

namespace Quillon.App.Tests.Coilrun;

public class ScoreAndRunTests
{
    [Theory]
    [InlineData(null, false, 0, 0)]     // the first run ever
    [InlineData(40, false, 0, 40)]      // the stored best score is read
    [InlineData(40, true, 25, 40)]      // a revived run goes on from its score
    [InlineData(null, true, 25, 30)]    // revived before any best score was stored: the run state's copy stays
    public void A_scene_load_starts_the_score_and_reads_the_best_score(int? stored, bool revived, int score, int best)
    {
        // The run state starts with 25 and 30 left over, so a plain load has to overwrite them,
        // and a revived load has to keep the 25.
        var data = new CoilrunLevelData { isGameRevived = revived, currentScore = 25, highScore = 30 };

        var system = new CoilrunScore(new MemoryCoilrunStore(stored), data);

        Assert.Equal((score, best), (system.CurrentScore, system.HighScore));
        Assert.Equal((score, best), (data.currentScore, data.highScore));
    }

    [Fact]
    public void The_best_score_follows_the_score_live_and_is_stored_at_the_game_over()
    {
        var store = new MemoryCoilrunStore(highScore: 3);
        var data = new CoilrunLevelData();
        var score = new CoilrunScore(store, data);

        score.IncrementCurrentScore(2);
        Assert.Equal((2, 3), (score.CurrentScore, score.HighScore));
        // 2 + 14 = 16 passes the best score of 3, so the best score in memory and in the run state
        // rises at once, while the store still holds 3.
        score.IncrementCurrentScore(14);

        Assert.Equal(("16", "16", 16), (score.CurrentScoreText, score.HighScoreText, data.highScore));
        Assert.Equal(3, store[CoilrunSaveKeys.HighScore]);
        score.SaveHighScoreOnGameEnded();
        Assert.Equal(16, store[CoilrunSaveKeys.HighScore]);
    }

    /// <summary>
    /// A missing flag counts as 0. Each game over flips it: 0 becomes 1 with a revive offered, and
    /// 1 becomes 0 with a final end, which leaves the next run its own offer.
    /// </summary>
    [Theory]
    [InlineData(null, CoilrunGameOver.ReviveOffered, CoilrunGameOver.Final)]
    [InlineData(0, CoilrunGameOver.ReviveOffered, CoilrunGameOver.Final)]
    [InlineData(1, CoilrunGameOver.Final, CoilrunGameOver.ReviveOffered)] // a run left after its revive was offered
    public void A_run_offers_one_revive_and_its_next_game_over_is_final(int? stored, CoilrunGameOver first, CoilrunGameOver second)
    {
        var store = new MemoryCoilrunStore(reviveOffered: stored);

        var firstOutcome = new CoilrunWinLoss(store).GameOverDetected();
        var afterFirst = store[CoilrunSaveKeys.ReviveOffered];
        // The revive reloads the scene: the next game over is read against the stored flag.
        var secondOutcome = new CoilrunWinLoss(store).GameOverDetected();

        Assert.Equal((first, second), (firstOutcome, secondOutcome));
        Assert.Equal(first == CoilrunGameOver.ReviveOffered ? 1 : 0, afterFirst);
        Assert.Equal(second == CoilrunGameOver.ReviveOffered ? 1 : 0, store[CoilrunSaveKeys.ReviveOffered]);
    }

    [Fact]
    public void Continue_on_the_revive_panel_ends_the_run_in_the_same_scene()
    {
        var store = new MemoryCoilrunStore();
        var winLoss = new CoilrunWinLoss(store);

        Assert.Equal(CoilrunGameOver.ReviveOffered, winLoss.GameOverDetected());
        // The same object is asked twice, so the second answer must follow the flag that the first
        // call stored.
        Assert.Equal(CoilrunGameOver.Final, winLoss.GameOverDetected());
        Assert.Equal(0, store[CoilrunSaveKeys.ReviveOffered]);
    }

    [Theory]
    [InlineData(true, false, true, StartMenuAction.RunAtOnce, true)]
    [InlineData(false, true, true, StartMenuAction.StayHidden, false)]
    [InlineData(false, false, false, StartMenuAction.StayHidden, true)]
    [InlineData(false, false, true, StartMenuAction.Show, false)]
    public void The_start_menu_shows_only_on_a_plain_load_with_a_best_score(bool restarted, bool revived, bool hasBest, StartMenuAction action, bool running)
    {
        // Without a best score the run is already marked as running before the menu decides, and
        // Decide must leave it so. Only the restarted case has to switch running on itself.
        var data = new CoilrunLevelData { isGameRestarted = restarted, isGameRevived = revived, isGameRunning = !hasBest };

        Assert.Equal(action, CoilrunStartMenu.Decide(data, hasBest));
        Assert.Equal((running, false), (data.isGameRunning, data.isGameRestarted));

        // Play must give the same result from all four starting states, including a revived one,
        // whose flag it clears.
        CoilrunStartMenu.Play(data);
        Assert.Equal((true, false), (data.isGameRunning, data.isGameRevived));
    }
}
