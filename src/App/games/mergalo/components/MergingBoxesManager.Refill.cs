using System.Collections;
using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon;

/// <summary>
/// The second half of a merge: the fall, the refill, the drops and the cascade, then the cycle's end.
/// Waits: one frame and 0.75 s of game time after the fall starts (the falls end in it), the refill, the
/// end of the frame, the drops (waited for only when nothing fell), 0.75 s of game time, then the
/// cascade test. Game-time waits and moves stop while the game is paused.
/// </summary>
public sealed partial class MergingBoxesManager
{
    public const float RefillWait = 0.75f;

    private FallPlan? _plan;
    private int _countOfBoxesToShiftDown;
    private int _currentCountOfBoxesToShiftDown;
    private readonly WaitForSeconds _refillWait = new(RefillWait);
    private readonly WaitForEndOfFrame _endOfFrame = new();

    private bool IsAllBoxesAnimated => _currentCountOfBoxesToShiftDown >= _countOfBoxesToShiftDown;

    /// <summary>The fall of the staying boxes above the emptied cells, bottom rows first.</summary>
    public void RearrangeTheGrid(MergaloGroup group)
    {
        _plan = Merger.PlanFall(group);
        _countOfBoxesToShiftDown = _plan.Falls.Count;
        _currentCountOfBoxesToShiftDown = 0;
        foreach (var fall in _plan.Falls) Boxes[fall.From].AnimateBoxes(fall.Steps, fall.To);
        StartCoroutine(SpawnNewBoxesToFillEmptyOnes(group, _plan));
    }

    /// <summary>Each fall or drop that ends.</summary>
    public void CheckIfAllBoxesAreAnimatedSuccesfully() => _currentCountOfBoxesToShiftDown++;

    private IEnumerator SpawnNewBoxesToFillEmptyOnes(MergaloGroup group, FallPlan plan)
    {
        yield return null;
        yield return _refillWait;
        var hadFalls = plan.Falls.Count > 0;
        yield return new WaitUntil(() => IsAllBoxesAnimated);

        var added = SpawnNewBoxes(group, plan);
        yield return _endOfFrame;

        DetermineEveryNewSpawnedBoxHowDeepShouldBeAnimated(added);
        if (!hadFalls) yield return new WaitUntil(() => IsAllBoxesAnimated);
        yield return _refillWait;
        yield return new WaitUntil(() => IsAllBoxesAnimated);
        CheckIfWeCanMergeTheOthers(plan.TargetCellAfter);
    }

    /// <summary>
    /// Carries the fall and the refill out on the grid and its boxes: the group's boxes go, the fallen boxes
    /// take their new cells, and a new, still invisible box stands in every free cell; the container's
    /// children are put in cell order and laid out once.
    /// </summary>
    private List<SingleBox> SpawnNewBoxes(MergaloGroup group, FallPlan plan)
    {
        var before = Boxes.ToArray();
        var added = Merger.Refill(group, plan, NextNumber);
        var after = new SingleBox?[GridCells.Count];
        var emptied = group.Cells.ToHashSet();
        var fallen = plan.Falls.Select(f => f.From).ToHashSet();
        foreach (var fall in plan.Falls) after[fall.To] = before[fall.From];
        for (var cell = 0; cell < GridCells.Count; cell++)
            if (!emptied.Contains(cell) && !fallen.Contains(cell)) after[cell] = before[cell];

        foreach (var cell in emptied)
        {
            // Inactive at once, so the layout no longer counts it before the engine removes it.
            before[cell].GameObject.SetActive(false);
            Destroy(before[cell].GameObject);
        }
        _boxesGenerator.DropFlightPlaceholders();
        var spawned = new List<SingleBox>(added.Count);
        foreach (var box in added)
        {
            var created = _boxesGenerator.CreateBox(Merger.Grid[box.Cell]);
            created.ClearBoxImageAndText();
            after[box.Cell] = created;
            spawned.Add(created);
        }

        var boxes = after.Select((b, cell) => b ?? throw new InvalidOperationException($"Cell {cell} has no box after the refill.")).ToList();
        for (var cell = 0; cell < boxes.Count; cell++)
        {
            boxes[cell].Transform.SetSiblingIndex(cell);
            boxes[cell].IsBoxMerged = false;
            boxes[cell].Show(Merger.Grid[cell]);
        }
        _boxesGenerator.ReplaceBoxes(boxes);
        _boxesGenerator.Container.GameObject.GetComponent<GridLayoutGroup>()?.ApplyLayout();
        return spawned;
    }

    /// <summary>The next dropped box's number: the tutorial's list in the tutorial, a random 1 to 5 otherwise.</summary>
    private int NextNumber() =>
        _boxesGenerator.IsTutorial && _mergaloTutorialManager.NextSpawnNumber() is { } scripted ? scripted : _boxesGenerator.DrawNumber();

    private void DetermineEveryNewSpawnedBoxHowDeepShouldBeAnimated(List<SingleBox> added)
    {
        _countOfBoxesToShiftDown = added.Count;
        _currentCountOfBoxesToShiftDown = 0;
        VibrationManager.Instance?.VibratePhone();
        PlaySoundEffect(RefillSound);
        foreach (var box in added.OrderByDescending(b => b.CellIndex)) box.AnimateNewSpawnedBox(box.CellIndex);
    }

    /// <summary>The cascade: the last target again, then every box in cell order; the cycle ends when none can merge.</summary>
    private void CheckIfWeCanMergeTheOthers(int lastTarget)
    {
        StartCoroutine(CascadeEnd(true));
        if (Merger.FindCascadeTarget(lastTarget) is { } target) CheckIfWeCanMergeBoxNeigbors(Boxes[target], true);
        else StartCoroutine(CascadeEnd(false));
    }

    /// <summary>
    /// With the test flag the grid stays blocked. Otherwise the cycle ends: with lives left below the
    /// threshold the run is saved and the grid takes taps a frame later; with no life left the loss flow
    /// takes over; at the threshold the level steps up, the run is saved and the level is won.
    /// </summary>
    private IEnumerator CascadeEnd(bool isTesting)
    {
        if (isTesting)
        {
            OnSimilarNeighborsAreLessThanTwo?.Invoke(false);
            yield break;
        }
        OnNoMergeAnymore?.Invoke();
        if (_mergaloLivesModel.Lives <= 0)
        {
            IsCycleRunning = false;
            yield break;
        }
        if (!_mergaloScoreModel.IsScoreReachedMaxScoreLimit())
        {
            _mergaloSaveSystem.SaveData();
            yield return null;
            IsCycleRunning = false;
            OnSimilarNeighborsAreLessThanTwo?.Invoke(true);
            yield break;
        }
        _mergaloScoreModel.IncrementMaxScoreToReach();
        _mergaloSaveSystem.SaveData();
        IsCycleRunning = false;
        OnScoreReachedMax?.Invoke();
    }
}
