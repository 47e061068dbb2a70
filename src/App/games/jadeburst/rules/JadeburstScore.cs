namespace Quillon.Games.Jadeburst;

/// <summary>
/// The running score of a game (cumulative over its levels) and the level's target, read from the
/// store at every scene load. The good-job moment belongs to one scene load: it comes at most once,
/// at the first score change that reaches the target.
/// </summary>
public sealed class JadeburstScore
{
    public const int StartTarget = 1000;

    private readonly IJadeburstProgressStore _store;

    /// <summary>Reads the score and target when a target is stored, else starts from 0 against 1000.</summary>
    public JadeburstScore(IJadeburstProgressStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        _store = store;
        if (store.Has(JadeburstSaveKeys.TargetScore))
        {
            CurrentScore = store.Load(JadeburstSaveKeys.CurrentScore);
            TargetScore = store.Load(JadeburstSaveKeys.TargetScore);
        }
        else
        {
            TargetScore = StartTarget;
        }
    }

    public int CurrentScore { get; private set; }

    public int TargetScore { get; private set; }

    public bool IsGoodJobPlayed { get; private set; }

    public bool IsTargetReached => CurrentScore >= TargetScore;

    public string TargetText => string.Format(System.Globalization.CultureInfo.InvariantCulture, "Target Score: {0}", TargetScore);

    public string ScoreText => CurrentScore.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The target after <paramref name="target"/>: +1000 below 2000, +2000 below 10000, +3000 below 20000, +3500 below 30000, else +4000.</summary>
    public static int NextTarget(int target) => target + target switch
    {
        < 2000 => 1000,
        < 10000 => 2000,
        < 20000 => 3000,
        < 30000 => 3500,
        _ => 4000,
    };

    /// <summary>Adds a group's points; true when this change starts the good-job moment (not stored: a score is stored only at a level's end).</summary>
    public bool Add(int points)
    {
        CurrentScore += points;
        if (!IsTargetReached || IsGoodJobPlayed)
        {
            return false;
        }

        IsGoodJobPlayed = true;
        return true;
    }

    /// <summary>A won level: the next target; stores the target, then the score.</summary>
    public void RaiseTarget()
    {
        TargetScore = NextTarget(TargetScore);
        _store.Save(JadeburstSaveKeys.TargetScore, TargetScore);
        _store.Save(JadeburstSaveKeys.CurrentScore, CurrentScore);
    }

    /// <summary>A new game: score 0 against 1000; stores the target, then the score.</summary>
    public void Reset()
    {
        CurrentScore = 0;
        TargetScore = StartTarget;
        _store.Save(JadeburstSaveKeys.TargetScore, TargetScore);
        _store.Save(JadeburstSaveKeys.CurrentScore, CurrentScore);
    }

    /// <summary>The revive: the next target, with the score set 1000 short of it, both stored.</summary>
    public void Revive()
    {
        RaiseTarget();
        CurrentScore = TargetScore - StartTarget;
        _store.Save(JadeburstSaveKeys.CurrentScore, CurrentScore);
    }
}
