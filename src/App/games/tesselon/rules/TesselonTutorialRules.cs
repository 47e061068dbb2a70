using System.Numerics;

namespace Quillon.Games.Tesselon;

/// <summary>
/// The tutorial's steps: one shard at a time may be dragged, its ghost is shown without an ad, and a hand
/// moves between the shard and its target; the next shard becomes movable when the current one snaps onto
/// its own place. The third placement wins the level; winning switches the mode to
/// <see cref="ShardMode.Shard3To6"/>.
/// </summary>
public sealed class TesselonTutorialRules
{
    public const int MaxTutorialShardsCounter = 3;

    /// <summary>The won panel's caption in the tutorial, at <see cref="LevelWonFontSize"/>.</summary>
    public const string LevelWonText = "TUTORIAL COMPLETED!";

    public const int LevelWonFontSize = 55;

    /// <summary>The next-level button's text in the tutorial.</summary>
    public const string NextLevelText = "START GAME";

    /// <summary>The next shard to make movable.</summary>
    public int TutorialShardsCounter { get; private set; }

    /// <summary>The division finished in the tutorial mode: shard 0 alone may move and its ghost shows (null when there are no shards).</summary>
    public TutorialStep? TutorialLevelEnabled(TesselonPuzzle puzzle, TesselonHintRules hints)
    {
        var step = MakeMovable(puzzle, hints, 0, first: true);
        TutorialShardsCounter = 1;
        return step;
    }

    /// <summary>A shard snapped onto its own place: the next shard's step, or null outside the tutorial or after the last shard.</summary>
    public TutorialStep? CallSetTutorialValuesMethod(ShardMode mode, TesselonPuzzle puzzle, TesselonHintRules hints)
    {
        if (mode != ShardMode.Tutorial || TutorialShardsCounter >= MaxTutorialShardsCounter) return null;
        var step = MakeMovable(puzzle, hints, TutorialShardsCounter, first: false);
        TutorialShardsCounter++;
        return step;
    }

    /// <summary>
    /// The hand's target on the frame: the first own cell for a shard of three pieces or fewer (turning at
    /// 95 % of the way), otherwise the sum of the own cells' centres over their count plus one.
    /// </summary>
    public static (Vector2 Point, float PingPongLength) GetCenterPosition(Shard shard)
    {
        ArgumentNullException.ThrowIfNull(shard);
        var cells = shard.ListOfHexagonsUsed;
        if (cells.Count <= 3) return (cells.Count > 0 ? cells[0].WorldPosition : shard.Origin, 0.95f);
        var sum = cells.Aggregate(Vector2.Zero, (s, c) => s + c.WorldPosition);
        return (sum / (cells.Count + 1), 1f);
    }

    /// <summary>The hand's progress from start (0) to end (1) after <paramref name="time"/> seconds of game time.</summary>
    public static float HandProgress(float time, float pingPongLength) => Math.Clamp(TesselonMath.PingPong(time * 0.5f, pingPongLength), 0f, 1f);

    /// <summary>On the tutorial's win: the next level starts the first real mode. True when the mode changed.</summary>
    public static bool SwitchFromTutorialToShard3To6Mode(TesselonLevelData levelData)
    {
        ArgumentNullException.ThrowIfNull(levelData);
        if (levelData.shardMode != ShardMode.Tutorial) return false;
        levelData.shardMode = ShardMode.Shard3To6;
        return true;
    }

    private static TutorialStep? MakeMovable(TesselonPuzzle puzzle, TesselonHintRules hints, int index, bool first)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        ArgumentNullException.ThrowIfNull(hints);
        // A division may make fewer shards than the tutorial walks through; past the last there is nothing to show.
        if (index >= puzzle.ListOfShards.Count) return null;
        puzzle.ChangeInteractionsOfTheShards(index);
        var shard = puzzle.ListOfShards[index];
        var (end, length) = GetCenterPosition(shard);
        hints.HintShardClone();
        return new TutorialStep(index, shard.Origin, end, length, first);
    }
}
