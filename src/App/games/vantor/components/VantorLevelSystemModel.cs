using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon;

/// <summary>
/// The level being played. Its creation hook reads the stored level and writes every value of the level
/// into the shared level data, so that every start hook of the scene reads finished values; its start
/// hook announces the level. A won level stores the next one.
/// </summary>
public sealed class VantorLevelSystemModel : Component
{
    public ArrowLevelData _arrowLevelData = null!;

    private VantorLevelSystem _levelSystem = null!;

    /// <summary>Raised in the start hook with the level being played.</summary>
    public static event Action<int>? OnLevelFetched;

    protected override void Awake()
    {
        Own(() => VantorWinLossModel.OnGameWonForTimer += IncrementLevel, () => VantorWinLossModel.OnGameWonForTimer -= IncrementLevel);
        _levelSystem = new VantorLevelSystem(_arrowLevelData, VantorSaves.FromSettings(AppSettings.Current));
        _levelSystem.ComputeLevelValues(RandomSource.Generator);
    }

    protected override void Start() => OnLevelFetched?.Invoke(_arrowLevelData.currentLevel);

    /// <summary>The next level is stored; level 10000 stays 10000.</summary>
    public void IncrementLevel() => _levelSystem.IncrementLevel();

    public void DefaultLevelValue() => _levelSystem.DefaultLevelValue();
}
