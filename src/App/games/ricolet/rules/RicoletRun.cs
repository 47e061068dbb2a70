namespace Quillon.Games.Ricolet;

/// <summary>
/// A run as a sequence of turns: aim, volley, end of turn, then the next aim, a won level or a game over
/// with one revive per run. Each transition returns the scene's steps in order.
/// <para>The touch map is the one gate of a new volley: it is on only while aiming. A pause remembers
/// it and a resume puts it back as it was, so resuming while balls fly or while the turn is ending
/// cannot open a second volley.</para>
/// <para>A revive resumes the game before the end-of-turn check runs, so a revive in a turn that also
/// passed the milestone ends in the won panel over a stopped game, not under a running one.</para>
/// </summary>
public sealed class RicoletRun
{
    private bool _touchBeforePause;

    public RicoletRun(RicoletScore score, bool isReviveHappenedOnce)
    {
        ArgumentNullException.ThrowIfNull(score);
        Score = score;
        IsReviveHappenedOnce = isReviveHappenedOnce;
    }

    public RicoletScore Score { get; }

    public RicoletRunPhase Phase { get; private set; } = RicoletRunPhase.Aiming;

    /// <summary>The revive of this run was offered; it belongs to the run and is saved with it.</summary>
    public bool IsReviveHappenedOnce { get; private set; }

    /// <summary>The game's touch map: a new aim and volley only while it is on.</summary>
    public bool IsTouchEnabled { get; private set; } = true;

    /// <summary>The pause panel is open and game time stopped.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The last end-of-turn check, for the warning's objects.</summary>
    public RicoletEndOfTurnResult? LastCheck { get; private set; }

    private bool IsPlaying => Phase is RicoletRunPhase.Aiming or RicoletRunPhase.Volley or RicoletRunPhase.EndOfTurn;

    /// <summary>The finger was lifted after an aim: a volley starts; false (nothing happens) while no aim is allowed.</summary>
    public bool ReleaseFinger()
    {
        if (Phase != RicoletRunPhase.Aiming || !IsTouchEnabled || IsPaused) return false;
        Phase = RicoletRunPhase.Volley;
        IsTouchEnabled = false;
        return true;
    }

    /// <summary>
    /// The turn's end begins: every ball is back, or the key B went down (which starts it whether or not
    /// a volley is under way).
    /// </summary>
    public void StartEndOfTurn()
    {
        if (IsPlaying) Phase = RicoletRunPhase.EndOfTurn;
    }

    /// <summary>The end-of-turn check over the field's heights and the line; the steps follow from its outcome.</summary>
    public IReadOnlyList<RicoletRunStep> CheckOnGameWonOrGameOver(IReadOnlyList<float> ys, float gameOverY)
    {
        var check = RicoletEndOfTurn.Check(ys, gameOverY, Score.Score, Score.MaxScoreToReach);
        LastCheck = check;
        switch (check.Outcome)
        {
            case RicoletTurnOutcome.GameOver:
                return GameOver();
            case RicoletTurnOutcome.MilestoneReached:
                Phase = RicoletRunPhase.WonPanel;
                IsTouchEnabled = false;
                Score.IncrementMaxScoreToReach();
                // The milestone is saved before the won panel can lead anywhere.
                return [RicoletRunStep.Vibrate, RicoletRunStep.WonLevel, RicoletRunStep.BlockControls, RicoletRunStep.TouchOff,
                    RicoletRunStep.EndGame, RicoletRunStep.NextMilestone, RicoletRunStep.Save, RicoletRunStep.OpenWonPanel];
            default:
                Phase = RicoletRunPhase.Aiming;
                IsTouchEnabled = true;
                return check.NearLine.Count > 0
                    ? [RicoletRunStep.Vibrate, RicoletRunStep.WarnNearLine, RicoletRunStep.Save, RicoletRunStep.TouchOn]
                    : [RicoletRunStep.Vibrate, RicoletRunStep.Save, RicoletRunStep.TouchOn];
        }
    }

    /// <summary>
    /// An object reached the line, or the revive was declined. The run's first game over offers the
    /// revive and saves that it was offered; any later one ends the run and resets the save file.
    /// </summary>
    public IReadOnlyList<RicoletRunStep> GameOver()
    {
        IsTouchEnabled = false;
        if (IsReviveHappenedOnce)
        {
            Phase = RicoletRunPhase.GameOverPanel;
            return [RicoletRunStep.BlockControls, RicoletRunStep.ResetToDefault, RicoletRunStep.TouchOff, RicoletRunStep.EndGame, RicoletRunStep.OpenGameOverPanel];
        }

        IsReviveHappenedOnce = true;
        Phase = RicoletRunPhase.RevivePanel;
        return [RicoletRunStep.BlockControls, RicoletRunStep.Save, RicoletRunStep.TouchOff, RicoletRunStep.EndGame, RicoletRunStep.OpenRevivePanel];
    }

    /// <summary>The continue button of the revive panel: the panel closes and the run ends.</summary>
    public IReadOnlyList<RicoletRunStep> DeclineRevive() => [RicoletRunStep.CloseRevivePanel, .. GameOver()];

    /// <summary>
    /// A rewarded ad paid for the revive: the objects near the line go, the field is saved, play resumes,
    /// and only then does the end-of-turn check run (<see cref="CheckOnGameWonOrGameOver"/>).
    /// </summary>
    public IReadOnlyList<RicoletRunStep> Revive()
    {
        Phase = RicoletRunPhase.Aiming;
        IsPaused = false;
        IsTouchEnabled = true;
        return [RicoletRunStep.RemoveNearLine, RicoletRunStep.Save, RicoletRunStep.CloseRevivePanel,
            RicoletRunStep.ResumeGame, RicoletRunStep.TouchOn, RicoletRunStep.RunEndOfTurnCheck];
    }

    /// <summary>The pause button: false when there is no running game to pause.</summary>
    public bool Pause()
    {
        if (!IsPlaying || IsPaused) return false;
        _touchBeforePause = IsTouchEnabled;
        IsTouchEnabled = false;
        IsPaused = true;
        return true;
    }

    /// <summary>The resume button: game time runs again and the touch map is as it was before the pause.</summary>
    public void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        IsTouchEnabled = _touchBeforePause;
    }
}
