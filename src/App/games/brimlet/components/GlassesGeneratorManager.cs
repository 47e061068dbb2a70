using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Brimlet;

namespace Quillon;

/// <summary>
/// Builds the level inside <see cref="BrimletLevelSystemModel.OnLevelValuesCalculatedSuccesfully"/>: the
/// rules place the N + E glasses, deal the colours and shuffle (<see cref="BrimletLevelBuilder"/>); this
/// makes one glass from the template per place, non-empty ones under their parent and empty ones under
/// theirs, then moves both parents up for the screen.
/// </summary>
public sealed class GlassesGeneratorManager : Component
{
    public BrimletGridData _gridData = BrimletAssets.Shared.Grid;
    public BrimletColorsData _brimletColorsData = BrimletAssets.Shared.Colors;
    public BrimletLevelData _brimletLevelData = BrimletAssets.Shared.Level;
    public Template _glassTemplate = null!;
    public Transform _emptyGlassesParentTransform = null!;
    public Transform _nonEmptyGlassesParentTransform = null!;

    private readonly List<WaterInGlassManager> _listOfNonEmptyGlasses = new();
    private readonly List<WaterInGlassManager> _allGlasses = new();
    private int _totalNumberOfGlasses;
    private int _totalNumberOfEmptyGlasses;
    private int _totalNumberOfNonEmptyGlasses;
    private int _totalNumberOfColors;

    /// <summary>Raised with the level's colour count before any glass exists.</summary>
    public static event Action<int>? OnLevelValuesGeneratedSuccessfully;

    /// <summary>Raised when every glass is placed and filled.</summary>
    public static event Action? OnGlassesGeneratedSuccessfully;

    /// <summary>Raised once per glass whose layers were shuffled, with its layer count.</summary>
    public static event Action<int>? OnColorsDistributedInCurrentGlass;

    /// <summary>The non-empty glasses in creation order.</summary>
    public IReadOnlyList<WaterInGlassManager> ListOfNonEmptyGlasses => _listOfNonEmptyGlasses;

    /// <summary>Every glass of the level: the non-empty ones, then the empty ones.</summary>
    public IReadOnlyList<WaterInGlassManager> AllGlasses => _allGlasses;

    /// <summary>The level's glasses as the rules hold them, in the order of <see cref="AllGlasses"/>.</summary>
    public GlassBoard? Board { get; private set; }

    protected override void Awake()
    {
        _gridData.isDeviceHasNotch = ScreenUtil.IsDeviceHasNotch();
        Own(() => BrimletLevelSystemModel.OnLevelValuesCalculatedSuccesfully += StartGeneratingAndInitializing,
            () => BrimletLevelSystemModel.OnLevelValuesCalculatedSuccesfully -= StartGeneratingAndInitializing);
    }

    public void StartGeneratingAndInitializing()
    {
        _totalNumberOfEmptyGlasses = _brimletLevelData.totalNumberOfEmptyGlasses;
        _totalNumberOfNonEmptyGlasses = _brimletLevelData.totalNumberOfNonEmptyGlasses;
        _totalNumberOfColors = _brimletLevelData.totalNumberOfColors;
        _totalNumberOfGlasses = _totalNumberOfNonEmptyGlasses + _totalNumberOfEmptyGlasses;
        OnLevelValuesGeneratedSuccessfully?.Invoke(_totalNumberOfColors);

        var build = BrimletLevelBuilder.StartGeneratingAndInitializing(_brimletLevelData, _gridData, _brimletLevelData.currentLevel, RandomSource.Generator);
        Board = build.Board;
        SpawnGlasses(build);
        OnGlassesGeneratedSuccessfully?.Invoke();

        var y = GlassGridLayout.ParentY(ScreenUtil.IsDeviceTablet(), _gridData.isDeviceHasNotch);
        _emptyGlassesParentTransform.Position = new Vector2(0f, y);
        _nonEmptyGlassesParentTransform.Position = new Vector2(0f, y);
    }

    /// <summary>The grid's first row, its end and the step between rows.</summary>
    public void SetYFloatValues(float start, float end, float step) => GlassGridLayout.SetYFloatValues(_gridData, start, end, step);

    /// <summary>The current row's first x, the x beyond which it ends and the step between glasses.</summary>
    public void SetXFloatValues(float start, float end, float step) => GlassGridLayout.SetXFloatValues(_gridData, start, end, step);

    private void SpawnGlasses(BrimletLevelBuild build)
    {
        for (var k = 0; k < _totalNumberOfGlasses; k++)
        {
            var nonEmpty = k < build.NonEmptyGlasses;
            var parent = nonEmpty ? _nonEmptyGlassesParentTransform : _emptyGlassesParentTransform;
            var glass = _glassTemplate.Instantiate<WaterInGlassManager>(parent.Position + build.Places[k], parent);
            glass.Glass = build.Board[k];
            glass.IncrementColorInputIndex(glass.Glass.Count);
            _allGlasses.Add(glass);
            if (nonEmpty)
            {
                _listOfNonEmptyGlasses.Add(glass);
                if (glass.Glass.Slots.Count == Glass.FullSize) OnColorsDistributedInCurrentGlass?.Invoke(glass.TotalNumberOfColorsInGlass);
            }
        }
    }
}
