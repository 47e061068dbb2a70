using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon;

/// <summary>
/// Runs the merge cycle, one at a time: a tap (or a cascade pick) is checked for a group of three or more
/// equal boxes; the group's boxes fly into the target, the target takes +1 and the player scores the
/// target's number times the boxes merged; then the boxes above fall, new boxes drop into the topmost
/// cells, and the check runs again on the last target and then on every box in cell order. The grid's
/// rules decide every step (<see cref="BoxesGenerator.Merger"/>); this component plays them out with
/// tweens and waits and raises the game's events. What falls and which cells are filled come from the
/// group's cells by plain gravity, never from the flight paths, so no step leaves the grid.
/// </summary>
public sealed partial class MergingBoxesManager : Component
{
    public const int MergeSound = 16;
    public const int NoMergeSound = 17;
    public const int RefillSound = 18;

    public MergaloBoxData _mergaloBoxData = null!;
    public BoxesGenerator _boxesGenerator = null!;
    public MergaloLivesModel _mergaloLivesModel = null!;
    public MergaloTutorialManager _mergaloTutorialManager = null!;
    public MergaloScoreModel _mergaloScoreModel = null!;
    public MergaloSaveSystem _mergaloSaveSystem = null!;

    private SingleBox? _boxClicked;
    private MergaloGroup? _group;
    private int _currentNumberOfSimilarNeighbors;
    private readonly List<int> _listOfOccupiedIndexes = new();

    /// <summary>Raised false at the start of every merge check, a tap's or a cascade's.</summary>
    public static event Action<bool>? OnMergingStarted;

    /// <summary>Once per tap, never for a cascade check: the tap costs a life.</summary>
    public static event Action? OnBoxClicked;

    /// <summary>A tap found no merge.</summary>
    public static event Action? OnGridButtonClickedAndNoNeighbors;

    /// <summary>All flights of a group have landed: the points and the target box.</summary>
    public static event Action<int, Transform>? OnScoreCalculatedSuccesfully;

    /// <summary>Right after the score: a merge gives a life back.</summary>
    public static event Action? OnBoxesMerged;

    /// <summary>False blocks the grid (a cascade test starts), true frees it (a cycle ended with play going on).</summary>
    public static event Action<bool>? OnSimilarNeighborsAreLessThanTwo;

    /// <summary>A merge cycle, a tap with all its cascades, has ended.</summary>
    public static event Action? OnNoMergeAnymore;

    /// <summary>A cycle ended with the score at or above the level's threshold.</summary>
    public static event Action? OnScoreReachedMax;

    /// <summary>From a tap until the cycle's end.</summary>
    public bool IsCycleRunning { get; private set; }

    /// <summary>The target of the latest check.</summary>
    public SingleBox? BoxClicked => _boxClicked;

    /// <summary>
    /// The cells the current merge's flights and falls have stepped into, in the order reported. Only a
    /// record of the motion: the cells the refill fills come from the group's cells by plain gravity.
    /// </summary>
    public IReadOnlyList<int> ListOfOccupiedIndexes => _listOfOccupiedIndexes;

    /// <summary>How many merges the scene has made, cascades included.</summary>
    public int MergeCount { get; private set; }

    private MergaloBoxMerger Merger => _boxesGenerator.Merger;

    private IReadOnlyList<SingleBox> Boxes => _boxesGenerator.ListOfBoxesSpawned;

    protected override void Awake()
    {
        Own(() => SingleBox.OnBoxButtonClickedCheckIfWeCanMerge += CheckIfWeCanMergeBoxNeigbors, () => SingleBox.OnBoxButtonClickedCheckIfWeCanMerge -= CheckIfWeCanMergeBoxNeigbors);
        Own(() => SingleBox.OnBoxAnimatedTowardsTarged += AddFreeAndOccupiedIndexesToTheirCorrespondingList,
            () => SingleBox.OnBoxAnimatedTowardsTarged -= AddFreeAndOccupiedIndexesToTheirCorrespondingList);
        Own(() => SingleBox.OnBoxAnimatedSuccessfully += CheckIfBoxesCanBeIncrementedOnMergeSuccessfull, () => SingleBox.OnBoxAnimatedSuccessfully -= CheckIfBoxesCanBeIncrementedOnMergeSuccessfull);
        Own(() => SingleBox.OnExtraBoxAnimatedSuccessfully += CheckIfAllBoxesAreAnimatedSuccesfully, () => SingleBox.OnExtraBoxAnimatedSuccessfully -= CheckIfAllBoxesAreAnimatedSuccesfully);
    }

    /// <summary>The merge check of <paramref name="box"/>: false after a tap, true for a cascade.</summary>
    public void CheckIfWeCanMergeBoxNeigbors(SingleBox box, bool isCheckingAfterFirstMerge)
    {
        ArgumentNullException.ThrowIfNull(box);
        IsCycleRunning = true;
        OnMergingStarted?.Invoke(false);
        if (!isCheckingAfterFirstMerge) OnBoxClicked?.Invoke();
        _boxClicked = box;
        _currentNumberOfSimilarNeighbors = 0;
        _listOfOccupiedIndexes.Clear();
        var group = Merger.FindGroup(box.CellIndex);
        if (group.CanMerge)
        {
            _group = group;
            Merger.StartFlights(group);
            PlaySoundEffect(MergeSound);
            foreach (var member in group.Members)
            {
                var flying = Boxes[member.Cell];
                flying.Show(Merger.Grid[member.Cell]);
                _boxesGenerator.LiftForFlight(flying);
                flying.AnimateBoxTowardsTarget(member, group, box);
                flying.IsBoxMerged = true;
            }
            return;
        }
        if (isCheckingAfterFirstMerge) return;
        PlaySoundEffect(NoMergeSound);
        OnGridButtonClickedAndNoNeighbors?.Invoke();
        StartCoroutine(CascadeEnd(false));
    }

    /// <summary>The cascade's test form: whether <paramref name="box"/> has a group; nothing moves, the grid stays blocked.</summary>
    public bool CheckIfWeCanMergeTheFollowingBox(SingleBox box)
    {
        ArgumentNullException.ThrowIfNull(box);
        StartCoroutine(CascadeEnd(true));
        _boxClicked = box;
        return Merger.FindGroup(box.CellIndex).CanMerge;
    }

    /// <summary>One step of a flight or a fall: the cell it enters is noted once.</summary>
    public void AddFreeAndOccupiedIndexesToTheirCorrespondingList(int fromCell, int toCell)
    {
        if (GridCells.IsCell(toCell) && !_listOfOccupiedIndexes.Contains(toCell)) _listOfOccupiedIndexes.Add(toCell);
    }

    /// <summary>One flight has landed; when the group's last one has, the merge scores and the fall starts.</summary>
    public void CheckIfBoxesCanBeIncrementedOnMergeSuccessfull(MergaloGroup group, SingleBox target)
    {
        if (group != _group) return;
        _currentNumberOfSimilarNeighbors++;
        if (_currentNumberOfSimilarNeighbors != group.Members.Count) return;
        _currentNumberOfSimilarNeighbors = 0;
        MergeCount++;
        OnScoreCalculatedSuccesfully?.Invoke(Merger.Points(group), target.Transform);
        OnBoxesMerged?.Invoke();
        foreach (var member in group.Members) Boxes[member.Cell].EnableDisableSingleBoxComponents(false);
        Merger.Land(group);
        target.Show(Merger.Grid[group.Target]);
        RearrangeTheGrid(group);
    }

    public void PlaySoundEffect(int index) => SoundHandler.SoundInstance?.PlayAudioClip(index);
}
