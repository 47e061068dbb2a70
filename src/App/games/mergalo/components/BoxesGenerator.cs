using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon;

/// <summary>
/// Fills the grid once per scene load, in its start hook: in a normal level from the saved grid, or a
/// fresh deal with no ready-made group of three; in the tutorial from the pre-placed grid, where only
/// cell 5 takes the first tap. It owns the grid's rules (<see cref="Grid"/>, <see cref="Merger"/>) and the
/// list of box components in cell order, which always matches the container's child order.
/// </summary>
public sealed class BoxesGenerator : Component
{
    public const float OpeningDuration = 0.3f;
    public const float NormalOpeningScale = 0.2f;
    public const float TutorialOpeningScale = 0.3f;

    /// <summary>The one cell of the tutorial grid that takes the first tap.</summary>
    public const int TutorialFirstCell = 5;

    public MergaloBoxData _mergaloBoxData = null!;
    public MergaloTutorialData _mergaloTutorialData = null!;
    public MergaloSaveSystem _mergaloSaveSystem = null!;
    public Template _boxTemplate = null!;
    public RectTransform _normalGridContainer = null!;
    public RectTransform _tutorialGridContainer = null!;

    /// <summary>The layer over both containers, in the same frame: flying boxes pass over the grid there.</summary>
    public RectTransform? _gridOverlay;

    private List<SingleBox> _listOfBoxesSpawned = new();
    private readonly List<GameObject> _flightPlaceholders = new();
    private MergaloBoxMerger? _merger;

    /// <summary>Raised once when the tutorial grid is ready.</summary>
    public static event Action? OnBoxesSpawnedInATutorialLevel;

    public IReadOnlyList<SingleBox> ListOfBoxesSpawned => _listOfBoxesSpawned;

    public MergaloBoxMerger Merger => _merger ?? throw new InvalidOperationException("The grid has not been generated yet.");

    public MergaloGrid Grid => Merger.Grid;

    /// <summary>The container of the level type, whose children are the boxes.</summary>
    public RectTransform Container => IsTutorial ? _tutorialGridContainer : _normalGridContainer;

    public bool IsTutorial => _mergaloBoxData.mergaloLevelInformation == MergaloLevelInformation.TutorialLevel;

    protected override void Start() => GenerateBoxes(GridCells.Count, _mergaloBoxData.mergaloLevelInformation);

    public void GenerateBoxes(int count, MergaloLevelInformation levelType)
    {
        if (count != GridCells.Count) throw new ArgumentOutOfRangeException(nameof(count), count, $"The grid holds {GridCells.Count} boxes.");
        _listOfBoxesSpawned = new List<SingleBox>();
        if (levelType == MergaloLevelInformation.NormalLevel) GenerateBoxesInANormalLevel();
        else GenerateBoxesInATutorialLevel();
    }

    public int IndexOf(SingleBox box) => _listOfBoxesSpawned.IndexOf(box);

    /// <summary>A random number for a dealt or dropped box: <c>minBoxNumber</c> to <c>maxBoxNumber</c> − 1.</summary>
    public int DrawNumber() => RandomSource.Range(_mergaloBoxData.minBoxNumber, _mergaloBoxData.maxBoxNumber);

    /// <summary>What the save file stores for the grid: its boxes in cell order, or none after a reset.</summary>
    public IReadOnlyList<GridBox> SavedBoxes() => _listOfBoxesSpawned.Count == 0 || _merger is null ? [] : Grid.Boxes;

    /// <summary>The reset's empty grid list: the next save holds no boxes, so the next load deals afresh.</summary>
    public void ClearBoxes() => _listOfBoxesSpawned = new List<SingleBox>();

    /// <summary>A new box showing <paramref name="box"/> under the level's container, at the end of its children.</summary>
    public SingleBox CreateBox(GridBox box)
    {
        var go = _boxTemplate.Instantiate(Container);
        var single = go.GetComponent<SingleBox>()!;
        single._mergaloBoxData = _mergaloBoxData;
        single._boxesGenerator = this;
        single.Show(box);
        return single;
    }

    /// <summary>
    /// Lifts a box about to fly out of its container into the overlay, where it draws over every box of
    /// the grid; an empty stand-in keeps its place among the container's children, so the layout sees the
    /// same cells and leaves the other boxes where they are. The box stays in the grid list at its cell.
    /// </summary>
    public void LiftForFlight(SingleBox box)
    {
        ArgumentNullException.ThrowIfNull(box);
        if (_gridOverlay is null || box.Transform.Parent != Container) return;
        var index = box.Transform.GetSiblingIndex();
        var placeholder = UiObject.Create($"{box.GameObject.Name} Place", Container);
        placeholder.Transform.SetSiblingIndex(index);
        _flightPlaceholders.Add(placeholder);
        box.Transform.SetParent(_gridOverlay, false);
        // Under the floating points and the tutorial's hand, which stay on top.
        box.Transform.SetAsFirstSibling();
        Container.GameObject.GetComponent<GridLayoutGroup>()?.ApplyLayout();
    }

    /// <summary>The refill: the stand-ins of the boxes that flew leave the container with them.</summary>
    public void DropFlightPlaceholders()
    {
        foreach (var placeholder in _flightPlaceholders)
        {
            placeholder.SetActive(false);
            Destroy(placeholder);
        }
        _flightPlaceholders.Clear();
    }

    /// <summary>The grid list after a refill, already in the container's child order.</summary>
    public void ReplaceBoxes(List<SingleBox> boxes)
    {
        if (boxes.Count != GridCells.Count) throw new ArgumentException($"The grid holds {GridCells.Count} boxes.", nameof(boxes));
        _listOfBoxesSpawned = boxes;
    }

    private void GenerateBoxesInANormalLevel()
    {
        _tutorialGridContainer.GameObject.SetActive(false);
        _normalGridContainer.GameObject.SetActive(true);
        var grid = _mergaloSaveSystem.ListOfMergaloBoxes ?? MergaloGridGenerator.Deal(DrawNumber, _mergaloBoxData.ColorCount);
        Spawn(grid, NormalOpeningScale);
    }

    private void GenerateBoxesInATutorialLevel()
    {
        _tutorialGridContainer.GameObject.SetActive(true);
        _normalGridContainer.GameObject.SetActive(false);
        Spawn(MergaloGrid.Parse(_mergaloTutorialData.grid, _mergaloBoxData.ColorCount), TutorialOpeningScale);
        for (var cell = 0; cell < _listOfBoxesSpawned.Count; cell++) _listOfBoxesSpawned[cell].SetInteractable(cell == TutorialFirstCell);
        OnBoxesSpawnedInATutorialLevel?.Invoke();
    }

    private void Spawn(MergaloGrid grid, float openingScale)
    {
        _merger = new MergaloBoxMerger(grid);
        for (var cell = 0; cell < GridCells.Count; cell++)
        {
            var box = CreateBox(grid[cell]);
            box.EnableDisableSingleBoxComponents(false);
            _listOfBoxesSpawned.Add(box);
        }
        Container.GameObject.GetComponent<GridLayoutGroup>()?.ApplyLayout();
        AnimateBoxesAtTheStartOfRound(openingScale);
    }

    /// <summary>The opening: every box grows from <paramref name="fromScale"/> to full size, shown, on real time.</summary>
    public void AnimateBoxesAtTheStartOfRound(float fromScale)
    {
        foreach (var box in _listOfBoxesSpawned) box.AnimateIn(fromScale, OpeningDuration);
    }
}
