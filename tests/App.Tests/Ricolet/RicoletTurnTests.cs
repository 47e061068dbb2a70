using Quillon.Games.Ricolet;
using static Quillon.Games.Ricolet.RicoletRunStep;

namespace Quillon.App.Tests.Ricolet;

public class RicoletTurnTests
{
    private const float Line = 1.5f;

    [Fact]
    public void An_object_exactly_on_the_line_ends_the_run_and_the_line_is_tested_before_the_milestone()
    {
        var check = RicoletEndOfTurn.Check([0.2f, 1.5f, 1.7f], Line, score: 1200, maxScoreToReach: 1000);
        Assert.Equal(RicoletTurnOutcome.GameOver, check.Outcome);
        Assert.Equal(1, check.FirstAtLine);

        Assert.Equal(RicoletTurnOutcome.MilestoneReached, RicoletEndOfTurn.Check([1.49f], Line, 1000, 1000).Outcome);
        Assert.Equal(RicoletTurnOutcome.Continue, RicoletEndOfTurn.Check([1.49f], Line, 999, 1000).Outcome);
    }

    [Fact]
    public void Objects_from_two_thirds_of_the_line_up_are_warned_about_when_the_turn_goes_on()
    {
        Assert.Equal(1f, RicoletEndOfTurn.WarningThreshold(Line), 5);
        var check = RicoletEndOfTurn.Check([0.99f, 1.0f, -1.6f, 1.3f], Line, 10, 1000);
        Assert.Equal(RicoletTurnOutcome.Continue, check.Outcome);
        Assert.Equal([1, 3], check.NearLine);
    }

    [Fact]
    public void A_turn_goes_aim_volley_end_and_back_to_aim_with_one_volley_at_a_time()
    {
        var run = new RicoletRun(new RicoletScore(), false);
        Assert.True(run.ReleaseFinger());
        Assert.Equal((RicoletRunPhase.Volley, false), (run.Phase, run.IsTouchEnabled));
        Assert.False(run.ReleaseFinger());

        run.StartEndOfTurn();
        var steps = run.CheckOnGameWonOrGameOver([1.2f, -1f], Line);

        Assert.Equal([Vibrate, WarnNearLine, Save, TouchOn], steps);
        Assert.Equal((RicoletRunPhase.Aiming, true), (run.Phase, run.IsTouchEnabled));
        Assert.Equal([Vibrate, Save, TouchOn], run.CheckOnGameWonOrGameOver([-1f], Line));
    }

    [Theory]
    [InlineData(RicoletRunPhase.Volley)]
    [InlineData(RicoletRunPhase.EndOfTurn)]
    public void Resuming_while_balls_fly_or_the_turn_is_ending_keeps_the_aim_locked(RicoletRunPhase phase)
    {
        var run = new RicoletRun(new RicoletScore(), false);
        run.ReleaseFinger();
        if (phase == RicoletRunPhase.EndOfTurn) run.StartEndOfTurn();

        Assert.True(run.Pause());
        run.Resume();

        Assert.Equal((phase, false), (run.Phase, run.IsTouchEnabled));
        Assert.False(run.ReleaseFinger());
        run.StartEndOfTurn();
        run.CheckOnGameWonOrGameOver([], Line);
        Assert.True(run.ReleaseFinger());
    }

    [Fact]
    public void Resuming_a_pause_taken_while_aiming_gives_the_aim_back_and_no_volley_starts_while_paused()
    {
        var run = new RicoletRun(new RicoletScore(), false);
        Assert.True(run.Pause());
        Assert.False(run.Pause());
        Assert.False(run.ReleaseFinger());
        run.Resume();
        Assert.True(run.IsTouchEnabled);
        Assert.True(run.ReleaseFinger());
    }

    [Fact]
    public void A_milestone_turn_saves_the_next_milestone_before_the_won_panel_opens()
    {
        var run = new RicoletRun(new RicoletScore(1003, 1003, 1000, 1000), false);
        run.ReleaseFinger();
        run.StartEndOfTurn();

        var steps = run.CheckOnGameWonOrGameOver([0f], Line);

        Assert.Equal([Vibrate, WonLevel, BlockControls, TouchOff, EndGame, NextMilestone, Save, OpenWonPanel], steps);
        Assert.Equal((3, 1000, 2000), (run.Score.CurrentScore, run.Score.ScoreDifference, run.Score.MaxScoreToReach));
        Assert.Equal((RicoletRunPhase.WonPanel, false), (run.Phase, run.IsTouchEnabled));
        Assert.False(run.Pause());
    }

    [Fact]
    public void The_first_game_over_offers_the_revive_and_saves_the_offer_and_declining_ends_the_run()
    {
        var run = new RicoletRun(new RicoletScore(), false);
        run.ReleaseFinger();
        run.StartEndOfTurn();

        Assert.Equal([BlockControls, Save, TouchOff, EndGame, OpenRevivePanel], run.CheckOnGameWonOrGameOver([1.6f], Line));
        Assert.True(run.IsReviveHappenedOnce);
        Assert.Equal(RicoletRunPhase.RevivePanel, run.Phase);

        Assert.Equal([CloseRevivePanel, BlockControls, ResetToDefault, TouchOff, EndGame, OpenGameOverPanel], run.DeclineRevive());
        Assert.Equal((RicoletRunPhase.GameOverPanel, false), (run.Phase, run.IsTouchEnabled));
    }

    [Fact]
    public void A_game_over_in_a_run_whose_revive_was_offered_ends_it_at_once()
    {
        var run = new RicoletRun(new RicoletScore(), isReviveHappenedOnce: true);
        run.ReleaseFinger();
        run.StartEndOfTurn();
        Assert.Equal([BlockControls, ResetToDefault, TouchOff, EndGame, OpenGameOverPanel], run.CheckOnGameWonOrGameOver([2f], Line));
    }

    [Fact]
    public void A_revive_in_a_turn_past_the_milestone_resumes_first_and_then_wins_over_a_stopped_game()
    {
        var run = new RicoletRun(new RicoletScore(1010, 1010, 1000, 1000), false);
        run.ReleaseFinger();
        run.StartEndOfTurn();
        // The line is tested first: the turn that passed the milestone is a game over.
        run.CheckOnGameWonOrGameOver([1.6f, 0.2f], Line);

        var revive = run.Revive();

        Assert.Equal([RemoveNearLine, Save, CloseRevivePanel, ResumeGame, TouchOn, RunEndOfTurnCheck], revive);
        Assert.True(revive.ToList().IndexOf(ResumeGame) < revive.ToList().IndexOf(RunEndOfTurnCheck));
        // The check after the revive, with the objects near the line gone.
        var won = run.CheckOnGameWonOrGameOver([0.2f], Line);
        Assert.Equal([Vibrate, WonLevel, BlockControls, TouchOff, EndGame, NextMilestone, Save, OpenWonPanel], won);
        Assert.Equal((RicoletRunPhase.WonPanel, false), (run.Phase, run.IsTouchEnabled));
        Assert.Equal(2000, run.Score.MaxScoreToReach);
    }

    [Fact]
    public void A_revive_below_the_milestone_gives_the_aim_back()
    {
        var run = new RicoletRun(new RicoletScore(), false);
        run.ReleaseFinger();
        run.StartEndOfTurn();
        run.CheckOnGameWonOrGameOver([1.6f], Line);

        run.Revive();
        var steps = run.CheckOnGameWonOrGameOver([0.2f], Line);

        Assert.Equal([Vibrate, Save, TouchOn], steps);
        Assert.True(run.ReleaseFinger());
        Assert.True(run.IsReviveHappenedOnce);
    }
}
