namespace Quillon.Games.Vantor;

/// <summary>
/// The count-up at the end of a won level, stepped frame by frame on real time: a pause of 0.65 s,
/// then one point onto the score label per frame for as many points as the time left was worth, the
/// won sound and effect on the frame after the last, another pause of 0.65 s, and the end. It reads
/// the score from the label itself, and only a label above 1 counts up; the final score is known at
/// the start so that it is stored before the count shows it.
/// </summary>
public sealed class VantorScoreCountUp
{
    public const float PauseSeconds = 0.65f;

    private readonly VantorWait _wait = new(PauseSeconds);
    private Phase _phase = Phase.PauseBefore;
    private int _pointsLeft;

    /// <summary>Starts the count of <paramref name="total"/> points from the label as it stands.</summary>
    public VantorScoreCountUp(string scoreLabel, int total)
    {
        ArgumentNullException.ThrowIfNull(scoreLabel);
        ScoreLabel = scoreLabel;
        _pointsLeft = total;
        var s = GetParsedScore(scoreLabel);
        FinalScore = s > 1 ? s + total : null;
    }

    private enum Phase { PauseBefore, Counting, PauseAfter, Done }

    public string ScoreLabel { get; private set; }

    /// <summary>The score to check against the high score, or null when the label was 1 or less.</summary>
    public int? FinalScore { get; }

    public bool IsFinished => _phase == Phase.Done;

    /// <summary>One frame of <paramref name="realDelta"/> seconds of real time.</summary>
    public VantorCountUpStep Advance(float realDelta)
    {
        switch (_phase)
        {
            case Phase.PauseBefore:
                if (!_wait.Advance(realDelta)) return VantorCountUpStep.None;
                _phase = Phase.Counting;
                return Count();
            case Phase.Counting:
                return Count();
            case Phase.PauseAfter:
                if (!_wait.Advance(realDelta)) return VantorCountUpStep.None;
                _phase = Phase.Done;
                return VantorCountUpStep.Finished;
            default:
                return VantorCountUpStep.None;
        }
    }

    /// <summary>The decimal digits of <paramref name="label"/> read in order as a number; 1 when they make none.</summary>
    public static int GetParsedScore(string label)
    {
        ArgumentNullException.ThrowIfNull(label);
        var digits = new string(label.Where(char.IsAsciiDigit).ToArray());
        return int.TryParse(digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var value)
            ? value
            : 1;
    }

    private VantorCountUpStep Count()
    {
        if (_pointsLeft <= 0)
        {
            _phase = Phase.PauseAfter;
            _wait.Restart();
            return VantorCountUpStep.Finale;
        }

        _pointsLeft--;
        var s = GetParsedScore(ScoreLabel);
        if (s <= 1) return VantorCountUpStep.Skipped;
        ScoreLabel = VantorTexts.Score(s + 1);
        return VantorCountUpStep.Point;
    }
}
