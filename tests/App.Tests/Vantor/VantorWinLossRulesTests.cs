/*
 * Checks how a level ends and what that writes to the save. GameStateChangedDetected takes a loss
 * flag, a win flag, a collision flag and the id of the arrow that collided, and its first result
 * closes the level until Revive reopens it. The first loss of a run offers a revive; a later loss,
 * or GameOverConfirmed, resets the stored run.
 */
using Quillon.Games.Vantor;

namespace Quillon.App.Tests.Vantor;

public class VantorWinLossRulesTests
{
    /// <summary>
    /// A fresh run is level 1 with the high score and the revive flag at 0. The keys are compared
    /// as well, so a value written under the wrong one fails.
    /// </summary>
    private static void AssertFreshRun(MemoryVantorStore store)
    {
        Assert.Equal((1, MemoryVantorStore.LevelKey), store.Values[VantorSaveKeys.Level]);
        Assert.Equal((0, MemoryVantorStore.ScoreKey), store.Values[VantorSaveKeys.HighScore]);
        Assert.Equal((0, MemoryVantorStore.ScoreKey), store.Values[VantorSaveKeys.ReviveUsed]);
    }

    [Fact]
    public void A_level_ends_once_whatever_arrives_next_and_its_clock_stops()
    {
        var data = new ArrowLevelData { isGameStillRunning = true };
        var rules = new VantorWinLossRules(data, new MemoryVantorStore().Saves());

        Assert.Equal(VantorLevelOutcome.ReviveOffered, rules.GameStateChangedDetected(true, false, true, 4));
        // Neither a second loss nor a win changes the result, and the id from the first collision
        // is kept.
        Assert.Equal(VantorLevelOutcome.Ignored, rules.GameStateChangedDetected(true, false, false));
        Assert.Equal(VantorLevelOutcome.Ignored, rules.GameStateChangedDetected(false, true, false));

        Assert.True(rules.IsTwoArrowsCollided);
        Assert.Equal(4, rules.CollidedArrowId);
        // The level clock reads the same data, so clearing this flag is what stops it.
        Assert.False(data.isGameStillRunning);
    }

    [Fact]
    public void The_first_loss_of_a_run_offers_the_revive_and_stores_it_as_used_at_once()
    {
        var store = MemoryVantorStore.With(level: 12, highScore: 40);
        var rules = new VantorWinLossRules(new ArrowLevelData(), store.Saves());

        Assert.Equal(VantorLevelOutcome.ReviveOffered, rules.GameStateChangedDetected(true, false, false));

        // The flag is written with the offer and not on acceptance, so leaving the game at that
        // point does not bring back a second revive. The stored level stays until the run ends.
        Assert.Equal((1, MemoryVantorStore.ScoreKey), store.Values[VantorSaveKeys.ReviveUsed]);
        Assert.Equal(12, store.Stored(VantorSaveKeys.Level));
    }

    [Fact]
    public void Declining_the_revive_ends_the_run()
    {
        var store = MemoryVantorStore.With(level: 12, highScore: 40);
        var rules = new VantorWinLossRules(new ArrowLevelData(), store.Saves());
        rules.GameStateChangedDetected(true, false, true, 2);

        Assert.Equal(VantorLevelOutcome.GameOver, rules.GameOverConfirmed());

        AssertFreshRun(store);
        Assert.True(rules.IsGameEnded);
    }

    /// <summary>
    /// The row with 7 shows that the flag need not be exactly 1 to count as used.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void A_loss_after_the_revive_was_used_ends_the_run_at_once(int storedFlag)
    {
        var store = MemoryVantorStore.With(level: 15, highScore: 60, reviveFlag: storedFlag);
        var rules = new VantorWinLossRules(new ArrowLevelData(), store.Saves());

        Assert.Equal(VantorLevelOutcome.GameOver, rules.GameStateChangedDetected(true, false, true, 1));

        AssertFreshRun(store);
    }

    [Fact]
    public void A_win_leaves_the_revive_flag_alone()
    {
        var store = MemoryVantorStore.With(reviveFlag: 1);
        var rules = new VantorWinLossRules(new ArrowLevelData(), store.Saves());

        Assert.Equal(VantorLevelOutcome.Won, rules.GameStateChangedDetected(false, true, false));

        // A win writes nothing through these rules; the next level and the high score are stored
        // by other classes.
        Assert.Equal(0, store.Writes);
        Assert.True(rules.IsGameOverHappenedOnce);
    }

    [Fact]
    public void A_revive_after_a_collision_removes_the_arrow_that_collided_even_with_a_later_one_in_flight()
    {
        var rules = new VantorWinLossRules(new ArrowLevelData(), new MemoryVantorStore().Saves());
        var queue = new VantorArrowQueue(6);
        var first = queue.Throw()!.Value;
        // The second throw makes the last arrow differ from the one that collided, so a revive
        // that removed the newest arrow would fail below.
        queue.Throw();

        rules.GameStateChangedDetected(true, false, true, first.ArrowId);
        var steps = rules.Revive(clockSeconds: 3f);

        // The collided arrow is removed and one is given back to throw. With 3 s left the clock is
        // not refilled.
        Assert.Equal(new VantorReviveSteps(AddArrowBack: true, ArrowToDestroy: first.ArrowId, RefillClock: false), steps);
        Assert.NotEqual(queue.LastArrowId, steps.ArrowToDestroy);
        Assert.False(rules.IsGameEnded);
        // The revive reopens the level, but it is now used up, so the next loss ends the run at
        // once.
        Assert.Equal(VantorLevelOutcome.GameOver, rules.GameStateChangedDetected(true, false, false));
    }

    /// <summary>
    /// The limit is inclusive: 1 s is refilled and 1.01 s is not. A loss without a collision has no
    /// arrow to remove or give back.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, true)]
    [InlineData(1.01f, false)]
    public void A_revive_refills_the_clock_only_at_one_second_or_less_and_gives_no_arrow_back_after_the_clock(float clock, bool refill)
    {
        var rules = new VantorWinLossRules(new ArrowLevelData(), new MemoryVantorStore().Saves());
        rules.GameStateChangedDetected(true, false, false);

        Assert.Equal(new VantorReviveSteps(false, null, refill), rules.Revive(clock));
    }
}
