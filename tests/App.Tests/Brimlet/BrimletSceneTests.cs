/*
 * Plays Brimlet levels in the game scene and checks what a win stores, counts, sounds and opens,
 * and when. A win can come from sorting the last glass or from a rewarded skip, and both end in
 * the same stored level, round count and won panel. Tests start a win by taps, by a reward or by
 * calling the tracker, then step the harness through the waits that follow. Several of them bring
 * in a second win signal, because the level must be raised and the round counted once however the
 * signals overlap.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Brimlet;

namespace Quillon.App.Tests.Brimlet;

/// <summary>The win of a level, sorted or skipped, played through the game scene; its timeline, the rating prompt and the one-win mend.</summary>
public sealed class BrimletSceneTests
{
    [Fact]
    public void Level_one_tapped_to_its_win_stores_level_two_at_once_and_opens_the_panel_after_its_real_time_waits()
    {
        using var game = BrimletScene.AtLevel(null);
        var effects = new List<int>();
        void Sorted(Vector3 at, int effect) => effects.Add(effect);
        void Won(Vector3 at, int effect, float scale) => effects.Add(effect);
        SortedGlassesTracker.OnGlassSortedSuccessfully += Sorted;
        BrimletWinLossPresenter.OnGameWonPlayParticleEffect += Won;
        try
        {
            Assert.Equal("AA AA", game.Board.ToString());
            Assert.Null(game.StoredLevel);
            game.StartWinningPourOfLevelOne();
            // Stops on the frame in which the game ends, so the checks below see the state before
            // any of the waits that follow the win have run.
            Assert.True(game.Harness.StepUntil(() => game.Harness.GameState == GameState.Ended, 3f), "the level was not won");

            // The moment of the win: level raised and stored, the round counted, touch off, time running, no panel yet.
            Assert.Equal(".. AAAA", game.Board.ToString());
            // The next level is stored at once and not when the panel opens, so a player who quits
            // during the waits keeps the win.
            Assert.Equal(2, game.StoredLevel);
            Assert.Equal(2, game.Assets.Level.currentLevel);
            Assert.Equal(1, game.Harness.WonRounds);
            Assert.Equal(1f, Time.TimeScale);
            // Effect 0 belongs to the sorted glass; the win's own effect, 7, comes later together
            // with its sound.
            Assert.Equal([0], effects);
            Assert.Equal(SortedGlassesTracker.SortedSound, game.Harness.Audio.Played[^1]);
            Assert.Equal(BrimletTags.GlassUntagged, game.Glasses[1].Tag);
            Assert.False(game.Harness.Find<BrimletUIManager>()._gameCanvasGroup!.Interactable);
            Assert.False(game.WonPanelOpen);

            // Timeline from the win: nothing new at 1.1 s, sound and effect by 1.25 s, panel by
            // 1.6 s. Each check sits close to its wait, so a small change in a delay fails here.
            game.Harness.StepSeconds(1.1f);
            Assert.DoesNotContain(BrimletWinLossPresenter.WonSound, game.Harness.Audio.Played);
            game.Harness.StepSeconds(0.15f);
            Assert.Equal(BrimletWinLossPresenter.WonSound, game.Harness.Audio.Played[^1]);
            Assert.Equal([0, 7], effects);
            Assert.False(game.WonPanelOpen);
            game.Harness.StepSeconds(0.35f);
            Assert.True(game.WonPanelOpen);
            Assert.Equal(GameState.Ended, game.Harness.GameState);
        }
        finally
        {
            // Both events are static, so the handlers are taken off even when an assertion fails;
            // otherwise later tests would still call them.
            SortedGlassesTracker.OnGlassSortedSuccessfully -= Sorted;
            BrimletWinLossPresenter.OnGameWonPlayParticleEffect -= Won;
        }
    }

    [Fact]
    public void A_skip_at_level_ten_wins_it_by_the_reward_and_the_next_level_button_loads_level_eleven()
    {
        using var game = BrimletScene.AtLevel(10);
        var skip = game.Harness.Find<SkipADManager>()._skipLevelButton;
        Assert.True(skip.GameObject.ActiveInHierarchy);
        var review = new List<bool>();
        void Check(bool force) => review.Add(force);
        BrimletWinLossPresenter.OnGameWonCheckOnInAppReview += Check;
        try
        {
            game.Harness.Tap(skip);
            game.Harness.GrantReward();
            Assert.Equal(11, game.StoredLevel);
            Assert.Equal(1, game.Harness.WonRounds);
            Assert.Equal(GameState.Ended, game.Harness.GameState);
            // A skipped win has a shorter wait than a sorted one: the panel is closed at 0.8 s and
            // open at 0.9 s, and the review check is raised in that same step.
            game.Harness.StepSeconds(0.8f);
            Assert.False(game.WonPanelOpen);
            Assert.Empty(review);
            game.Harness.StepSeconds(0.1f);
            Assert.True(game.WonPanelOpen);
            Assert.Equal([false], review);
        }
        finally
        {
            BrimletWinLossPresenter.OnGameWonCheckOnInAppReview -= Check;
        }

        game.Harness.Tap(game.Harness.Find<BrimletWinLossPresenter>()._nextLevelButton);
        game.Harness.Step();
        Assert.Equal(GameState.Running, game.Harness.GameState);
        Assert.Equal("LEVEL 11", game.Harness.Find<BrimletLevelSystemPresenter>()._levelText!.Text);
    }

    /// <summary>
    /// The count is set to wonRoundsBefore + 1 and the win adds one. With 3 it reaches 5, and a
    /// skip then prompts; with 2 it reaches only 4; with 3 but a sorted win it reaches 5 and the
    /// normal panel opens.
    /// </summary>
    [Theory]
    [InlineData(3, true, true)]
    [InlineData(2, true, false)]
    [InlineData(3, false, false)]
    public void The_rating_prompt_replaces_the_won_panel_at_the_fifth_won_round_of_a_skip(int wonRoundsBefore, bool skipped, bool prompts)
    {
        using var game = BrimletScene.AtLevel(skipped ? 10 : null);
        GameDataHandler.DataInstance!.CurrentWonRounds = wonRoundsBefore + 1;
        if (skipped)
        {
            game.Harness.Tap(game.Harness.Find<SkipADManager>()._skipLevelButton);
            game.Harness.GrantReward();
        }
        else
        {
            game.StartWinningPourOfLevelOne();
        }

        game.Harness.StepSeconds(3f);
        var question = game.Harness.Find<InAppReviewPresenter>()._inAppReviewFeedbackCanvas!;
        Assert.Equal(prompts, question.ActiveSelf);
        Assert.Equal(!prompts, game.WonPanelOpen);
        // Showing the prompt sets the won rounds back to 0, which starts the count towards the
        // next one; otherwise the win has simply been added.
        Assert.Equal(prompts ? 0 : wonRoundsBefore + 2, game.Harness.WonRounds);
    }

    [Fact]
    public void A_skip_reward_arriving_while_the_winning_pour_animates_wins_the_level_once()
    {
        using var game = BrimletScene.AtLevel(null);
        var panels = 0;
        // Counts how often the panel is switched on, because its final state alone could not
        // reveal a second opening.
        game.Harness.Find<BrimletWinLossPresenter>()._gameWonCanvas.AddComponent<OpenCounter>(c => c.Opened = () => panels++);
        game.StartWinningPourOfLevelOne();
        game.Harness.StepSeconds(0.3f);
        // Guards the set-up: if the pour had already ended, the reward would arrive after the win
        // and the test would no longer cover the overlap.
        Assert.True(game.Glasses[0].IsInPour, "the pour should still be animating");

        AdsManager.RaiseOnRewardedAdReceived();
        game.Harness.StepSeconds(3f);

        // The pour still finishes on the board although the reward has won the level, and its
        // sorted glass must not raise the level to 3 or add a round.
        Assert.Equal(".. AAAA", game.Board.ToString());
        Assert.Equal(2, game.StoredLevel);
        Assert.Equal(1, game.Harness.WonRounds);
        Assert.Equal(1, panels);
        Assert.True(game.WonPanelOpen);
    }

    [Fact]
    public void A_reward_after_a_sorted_win_does_not_win_again()
    {
        using var game = BrimletScene.AtLevel(null);
        game.StartWinningPourOfLevelOne();
        // Long enough for the pour to end and the win to be stored, so the reward below meets a
        // level that is already over.
        game.Harness.StepSeconds(1.5f);
        Assert.Equal(2, game.StoredLevel);

        AdsManager.RaiseOnRewardedAdReceived();
        game.Harness.StepSeconds(2f);

        Assert.Equal(2, game.StoredLevel);
        Assert.Equal(1, game.Harness.WonRounds);
    }

    [Fact]
    public void Counting_the_last_sorted_glass_wins_the_level_and_a_further_count_does_not_win_again()
    {
        using var game = BrimletScene.AtLevel(5);
        var tracker = game.Harness.Find<SortedGlassesTracker>();
        var colors = game.Assets.Level.totalNumberOfColors;
        // Stops one short of the colour count. Level 5 has five colours, so four calls leave the
        // game running, the fifth wins, and the sixth only raises the counter to 6.
        for (var k = 1; k < colors; k++) tracker.UpdateTotalNumberOfSortedGlasses();
        Assert.Equal(GameState.Running, game.Harness.GameState);

        tracker.UpdateTotalNumberOfSortedGlasses();
        tracker.UpdateTotalNumberOfSortedGlasses();
        game.Harness.StepSeconds(2f);

        // The tracker goes on counting after the win, so the guard against a second win cannot
        // rely on this number standing still.
        Assert.Equal(colors + 1, tracker.CurrentNumberOfSortedGlasses);
        Assert.Equal(GameState.Ended, game.Harness.GameState);
        Assert.Equal(6, game.StoredLevel);
        Assert.Equal(1, game.Harness.WonRounds);
        Assert.True(game.WonPanelOpen);
    }

    /// <summary>Counts the times its object is switched on.</summary>
    private sealed class OpenCounter : Component
    {
        /// <summary>
        /// Starts as an empty action, so enabling the component before a test has set its own does
        /// nothing.
        /// </summary>
        public Action Opened = () => { };

        protected override void OnEnable() => Opened();
    }
}
