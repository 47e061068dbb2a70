/*
 * Checks score, level and win-or-loss rules without a scene, over a MemoryProgressStore that
 * records the order of writes. The three objects share nothing but that store and read it when
 * they are built, so calling Load again on the same store stands for the next level starting.
 * Decide picks the end panel; the caller then moves the progress on with RaiseTarget or Revive
 * plus Increment, or clears it with the two Reset calls.
 */
using Quillon.Games.Jadeburst;

namespace Quillon.App.Tests.Jadeburst;

public class JadeburstProgressTests
{
    [Fact]
    public void With_nothing_stored_a_game_starts_at_level_1_with_score_0_against_1000()
    {
        var store = new MemoryProgressStore();

        var score = new JadeburstScore(store);
        var level = new JadeburstLevel(store);
        var winLoss = new JadeburstWinLoss(store);

        Assert.Equal(("LEVEL 1", "Target Score: 1000", "0"), (level.LevelText, score.TargetText, score.ScoreText));
        Assert.False(winLoss.IsReviveOffered);
        Assert.Empty(store.Writes);
    }

    [Fact]
    public void A_stored_score_is_read_only_with_a_stored_target()
    {
        var store = new MemoryProgressStore();
        store.Save(JadeburstSaveKeys.CurrentScore, 700);
        // With no stored target the 700 is ignored and the score starts at 0 against the default
        // 1000.
        Assert.Equal((0, 1000), Read(store));

        store.Save(JadeburstSaveKeys.TargetScore, 4000);
        store.Save(JadeburstSaveKeys.Level, 4);
        Assert.Equal((700, 4000), Read(store));
        Assert.Equal(4, new JadeburstLevel(store).Level);
    }

    /// <summary>
    /// The rows sit on both sides of each band edge: below 2000 the step is 1000, below 10000 it is
    /// 2000, below 20000 it is 3000, below 30000 it is 3500, and from there 4000.
    /// </summary>
    [Theory]
    [InlineData(1000, 2000)]
    [InlineData(1999, 2999)]
    [InlineData(2000, 4000)]
    [InlineData(9999, 11999)]
    [InlineData(10000, 13000)]
    [InlineData(19999, 22999)]
    [InlineData(20000, 23500)]
    [InlineData(29999, 33499)]
    [InlineData(30000, 34000)]
    public void The_target_ladder_rises_by_the_step_of_the_current_target(int target, int next)
    {
        Assert.Equal(next, JadeburstScore.NextTarget(target));
    }

    [Fact]
    public void From_1000_the_targets_run_up_the_ladder()
    {
        var targets = new List<int> { 1000 };
        while (targets.Count < 16)
        {
            targets.Add(JadeburstScore.NextTarget(targets[^1]));
        }

        Assert.Equal([1000, 2000, 4000, 6000, 8000, 10000, 13000, 16000, 19000, 22000, 25500, 29000, 32500, 36500, 40500, 44500], targets);
    }

    [Fact]
    public void The_good_job_moment_comes_once_at_the_first_change_that_reaches_the_target()
    {
        var score = new JadeburstScore(new MemoryProgressStore());

        // Select is lazy, so the Add calls run while Assert.Equal walks the sequence: 980 is
        // short, 1000 reaches the target, and 1045 and 1545 are past it and report nothing more.
        Assert.Equal([false, true, false, false], new[] { 980, 20, 45, 500 }.Select(score.Add));
        Assert.Equal(1545, score.CurrentScore);
        Assert.True(score.IsTargetReached);
    }

    [Fact]
    public void A_won_level_stores_the_next_target_and_level_and_keeps_the_score()
    {
        var store = new MemoryProgressStore();
        var (score, level, winLoss) = Load(store);
        score.Add(1250);

        Assert.Equal(JadeburstEndPanel.Won, winLoss.Decide(score.IsTargetReached));
        score.RaiseTarget();
        level.Increment();

        // The revive entry is still null because a win writes no revive flag.
        Assert.Equal((1250, 2000, 2, (int?)null), store.Stored);
        // Three writes in all: Add and Decide leave the store alone, so points reach it only once
        // the level is settled.
        Assert.Equal([JadeburstSaveKeys.TargetScore, JadeburstSaveKeys.CurrentScore, JadeburstSaveKeys.Level], store.Writes.Select(w => w.Key));
    }

    [Fact]
    public void The_first_loss_offers_the_revive_which_moves_the_player_on_1000_short_of_the_next_target()
    {
        var store = new MemoryProgressStore();
        var (score, level, winLoss) = Load(store);
        score.Add(700);

        Assert.Equal(JadeburstEndPanel.Revive, winLoss.Decide(score.IsTargetReached));
        Assert.Equal(GameEnded.GameRevive, winLoss.GameEnded);
        score.Revive();
        level.Increment();

        // Revive drops the 700 and sets the score from the raised target, 2000 - 1000 = 1000. The
        // last 1 marks the revive as used.
        Assert.Equal((1000, 2000, 2, 1), store.Stored);
    }

    [Fact]
    public void A_won_level_after_the_revive_offers_no_second_one_and_the_next_loss_resets_the_game()
    {
        var store = MemoryProgressStore.Holding(score: 1000, target: 2000, level: 2, revive: 1);

        var (score, level, winLoss) = Load(store);
        score.Add(1200);
        Assert.Equal(JadeburstEndPanel.Won, winLoss.Decide(true));
        score.RaiseTarget();
        level.Increment();
        Assert.Equal((2200, 4000, 3, 1), store.Stored);

        (score, level, winLoss) = Load(store);
        Assert.Equal(JadeburstEndPanel.GameOver, winLoss.Decide(false));
        // The flag is already down in memory here, while the store keeps its 1 until the resets
        // below.
        Assert.Equal((GameEnded.GameOver, false), (winLoss.GameEnded, winLoss.IsReviveOffered));
        score.Reset();
        level.Reset();

        Assert.Equal((0, 1000, 1, 0), store.Stored);
        Assert.Equal(
            [JadeburstSaveKeys.TargetScore, JadeburstSaveKeys.CurrentScore, JadeburstSaveKeys.Level, JadeburstSaveKeys.ReviveOffered],
            store.Writes.TakeLast(4).Select(w => w.Key));
        // Three writes from the won level and four from the resets, so the game-over decision
        // itself writes nothing.
        Assert.Equal(7, store.Writes.Count);
    }

    [Fact]
    public void Continue_on_the_revive_panel_is_the_game_over_at_once()
    {
        var store = new MemoryProgressStore();
        var (_, _, winLoss) = Load(store);

        // The first call uses up the only offer, so the same question asked again gives the game
        // over.
        Assert.Equal(JadeburstEndPanel.Revive, winLoss.Decide(false));
        Assert.Equal(JadeburstEndPanel.GameOver, winLoss.Decide(false));
    }

    [Fact]
    public void A_restart_in_the_middle_of_a_later_level_starts_a_new_game()
    {
        var store = MemoryProgressStore.Holding(score: 4100, target: 6000, level: 4, revive: 1);
        var (score, level, _) = Load(store);

        score.Reset();
        level.Reset();

        // The two resets clear the revive flag too, with no call on the win-or-loss object.
        Assert.Equal((0, 1000, 1, 0), store.Stored);
        Assert.Equal(("LEVEL 1", "Target Score: 1000", "0"), (level.LevelText, score.TargetText, score.ScoreText));
    }

    private static (JadeburstScore, JadeburstLevel, JadeburstWinLoss) Load(MemoryProgressStore store) =>
        (new JadeburstScore(store), new JadeburstLevel(store), new JadeburstWinLoss(store));

    private static (int Score, int Target) Read(MemoryProgressStore store)
    {
        var score = new JadeburstScore(store);
        return (score.CurrentScore, score.TargetScore);
    }
}
