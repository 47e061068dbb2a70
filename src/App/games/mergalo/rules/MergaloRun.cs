namespace Quillon.Games.Mergalo;

/// <summary>
/// A run of the box game as one state: the run-state asset, the grid, the lives and the score, with the
/// moves of the game applied to all of them. Every move leaves the asset holding the lives and score
/// fields, ready to be saved.
/// </summary>
public sealed class MergaloRun
{
    /// <summary>A cycle merging this often is taken as a draw source that never lets the grid settle.</summary>
    public const int MaxMergesPerTap = 10_000;

    public MergaloRun(MergaloLevelData level, MergaloGrid grid)
    {
        ArgumentNullException.ThrowIfNull(level);
        Level = level;
        Merger = new MergaloBoxMerger(grid);
        Lives = new MergaloLives(level.lives);
        Score = MergaloScore.From(level);
    }

    public MergaloLevelData Level { get; }

    public MergaloBoxMerger Merger { get; }

    public MergaloGrid Grid => Merger.Grid;

    public MergaloLives Lives { get; }

    public MergaloScore Score { get; }

    /// <summary>
    /// A run saved with no life left (the app closed on the revive panel) does not resume playable: the
    /// scene starts in the loss flow, which with the revive already offered is the game over.
    /// </summary>
    public bool StartsInLossFlow => Lives.Lives == 0;

    /// <summary>
    /// A tap and its whole cycle: one life for the tap, then every merge (the tap's and the cascades'),
    /// each scoring and giving a life back, the new boxes drawn from <paramref name="draw"/> in ascending
    /// cell order per refill; then the cycle's end.
    /// </summary>
    public MergaloTapResult Tap(int cell, Func<int> draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        var number = Merger.Tap(cell);
        Lives.TakeTap();
        var livesAfterTap = Lives.Lives;
        var merges = new List<MergaloMerge>();
        var group = Merger.FindGroup(cell);
        while (group.CanMerge)
        {
            if (merges.Count == MaxMergesPerTap)
                throw new InvalidOperationException($"The grid did not settle after {MaxMergesPerTap} merges.");
            var merge = Merge(group, merges.Count > 0, draw);
            merges.Add(merge);
            var next = Merger.FindCascadeTarget(merge.Fall.TargetCellAfter);
            if (next is not { } target) break;
            group = Merger.FindGroup(target);
        }
        Sync();
        return new MergaloTapResult(cell, number, livesAfterTap, merges, EndCycle());
    }

    /// <summary>The end of a cycle: with no life left, the loss; otherwise one level step when the score reached the threshold.</summary>
    public MergaloCycleEnd EndCycle()
    {
        if (Lives.Lives <= 0) return MergaloCycleEnd.OutOfLives;
        if (!Score.IsScoreReachedMaxScoreLimit) return MergaloCycleEnd.Continue;
        Score.IncrementMaxScoreToReach();
        Sync();
        return MergaloCycleEnd.LevelWon;
    }

    /// <summary>
    /// All lives lost, or the revive declined. The first time in a run the revive is offered and marked as
    /// offered; the caller saves at once, so closing the app on the revive panel gives no second offer.
    /// After that the run is reset (<see cref="Reset"/>) and the game is over.
    /// </summary>
    public MergaloLoss Lose()
    {
        if (!Level.isReviveHappenedOnce)
        {
            Level.isReviveHappenedOnce = true;
            return MergaloLoss.OfferRevive;
        }
        Reset();
        return MergaloLoss.GameOver;
    }

    /// <summary>The revive was granted: all lives back, same grid and score.</summary>
    public void Revive()
    {
        Lives.Refill();
        Sync();
    }

    /// <summary>
    /// A new run (game over, or restart from the pause menu): everything but the high score goes back to the
    /// start. The caller saves it with no boxes, so the next scene load deals a fresh grid.
    /// </summary>
    public void Reset()
    {
        Level.ResetRun();
        Lives.Refill();
        Score.ResetRun();
        Sync();
    }

    public void RequestExtraLife() => Lives.RequestExtraLife();

    /// <summary>A rewarded ad reported its reward: true when it was the extra life's.</summary>
    public bool ReceiveReward()
    {
        var applied = Lives.ReceiveReward();
        Sync();
        return applied;
    }

    private MergaloMerge Merge(MergaloGroup group, bool isCascade, Func<int> draw)
    {
        Merger.StartFlights(group);
        var points = Merger.Points(group);
        Score.Add(points);
        Lives.GiveExtraLife();
        Merger.Land(group);
        var number = Merger.Grid.NumberAt(group.Target);
        var fall = Merger.PlanFall(group);
        var added = Merger.Refill(group, fall, draw);
        return new MergaloMerge(group, isCascade, points, number, fall, added, Lives.Lives, Grid.Clone());
    }

    private void Sync()
    {
        Level.lives = Lives.Lives;
        Score.CopyTo(Level);
    }
}
