namespace Quillon.Games.Ricolet;

/// <summary>
/// The end of a turn: after the last ball is back, the field rises one step, a row comes in and the
/// check decides. The game-over line is tested first, so a turn that also reached the milestone is
/// lost. Objects at or above two thirds of the line shake as a warning when the turn goes on.
/// </summary>
public static class RicoletEndOfTurn
{
    /// <summary>Each object of the field moves up this far per turn.</summary>
    public const float RiseStep = 0.55f;

    /// <summary>Game seconds of the sequence: wait, rise (within a second wait as long as the first), a short wait, then the check.</summary>
    public const float BeforeRiseSeconds = 0.15f;
    public const float RiseSeconds = 0.1f;
    public const float BeforeCheckSeconds = 0.01f;

    /// <summary>The warning shake of an object near the line.</summary>
    public const float ShakeSeconds = 1f;
    public const float ShakeStrength = 0.08f;
    public const int ShakeVibrato = 10;
    public const float ShakeRandomness = 90f;

    /// <summary>The warning's threshold for a line at <paramref name="gameOverY"/>: two thirds of it.</summary>
    public static float WarningThreshold(float gameOverY) => gameOverY + gameOverY / -3f;

    /// <summary>The indexes of the objects at or above <paramref name="threshold"/>, in field order.</summary>
    public static IReadOnlyList<int> AtOrAbove(IReadOnlyList<float> ys, float threshold)
    {
        var found = new List<int>();
        for (var i = 0; i < ys.Count; i++)
            if (ys[i] >= threshold) found.Add(i);
        return found;
    }

    /// <summary>The first object at or above the line <paramref name="gameOverY"/>, or −1.</summary>
    public static int FirstAtLine(IReadOnlyList<float> ys, float gameOverY)
    {
        for (var i = 0; i < ys.Count; i++)
            if (ys[i] >= gameOverY) return i;
        return -1;
    }

    /// <summary>
    /// The check over the field's heights <paramref name="ys"/> (in field order), the line
    /// <paramref name="gameOverY"/>, the score and the next milestone.
    /// </summary>
    public static RicoletEndOfTurnResult Check(IReadOnlyList<float> ys, float gameOverY, int score, int maxScoreToReach)
    {
        ArgumentNullException.ThrowIfNull(ys);
        var atLine = FirstAtLine(ys, gameOverY);
        if (atLine >= 0) return new RicoletEndOfTurnResult(RicoletTurnOutcome.GameOver, atLine, []);
        if (score >= maxScoreToReach) return new RicoletEndOfTurnResult(RicoletTurnOutcome.MilestoneReached, -1, []);
        return new RicoletEndOfTurnResult(RicoletTurnOutcome.Continue, -1, AtOrAbove(ys, WarningThreshold(gameOverY)));
    }
}
