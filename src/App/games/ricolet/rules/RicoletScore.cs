namespace Quillon.Games.Ricolet;

/// <summary>
/// Score and milestones of a run. Every hit on a shape is a point; a turn that ends with the score at
/// or above the next milestone is a won level, after which the next milestone is set. The gap between
/// milestones is 1000 below 4000, 2000 below 10000, 2500 below 20000, 3000 below 30000, 3500 below
/// 50000 and 4000 from there on, so the milestones run 1000, 2000, 3000, 4000, 6000 … 10000, 12500 ….
/// </summary>
public sealed class RicoletScore
{
    /// <summary>A new run: 0 points, 1000 to go, first milestone 1000.</summary>
    public const int FirstMilestone = 1000;

    public RicoletScore(int score = 0, int currentScore = 0, int scoreDifference = FirstMilestone, int maxScoreToReach = FirstMilestone)
    {
        Score = score;
        CurrentScore = currentScore;
        ScoreDifference = scoreDifference;
        MaxScoreToReach = maxScoreToReach;
    }

    /// <summary>Points of the run.</summary>
    public int Score { get; set; }

    /// <summary>Points since the last milestone.</summary>
    public int CurrentScore { get; private set; }

    /// <summary>Points from the last milestone to the next.</summary>
    public int ScoreDifference { get; private set; }

    /// <summary>The next milestone.</summary>
    public int MaxScoreToReach { get; private set; }

    /// <summary>The progress bar's value: points since the last milestone over the gap (above 1 when the score ran past the milestone; the bar shows that as full).</summary>
    public float Progress => (float)CurrentScore / ScoreDifference;

    /// <summary>The score label's text.</summary>
    public string LabelText => Score.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A ball hit a shape: one point.</summary>
    public void IncrementScore()
    {
        Score++;
        CurrentScore++;
    }

    /// <summary>The score is at or above the next milestone: a turn ending now wins a level.</summary>
    public bool IsScoreReachedMaxScoreLimit() => Score >= MaxScoreToReach;

    /// <summary>The gap after a milestone of <paramref name="milestone"/>.</summary>
    public static int StepAfter(int milestone) => milestone switch
    {
        < 4000 => 1000,
        < 10000 => 2000,
        < 20000 => 2500,
        < 30000 => 3000,
        < 50000 => 3500,
        _ => 4000,
    };

    /// <summary>Moves on from the milestone just reached: the points beyond it carry over.</summary>
    public void IncrementMaxScoreToReach()
    {
        var reached = MaxScoreToReach;
        var step = StepAfter(reached);
        CurrentScore = Score - reached;
        ScoreDifference = step;
        MaxScoreToReach = reached + step;
    }
}
