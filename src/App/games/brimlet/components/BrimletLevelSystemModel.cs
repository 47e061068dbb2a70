using Quillon.Engine;
using Quillon.Games.Brimlet;

namespace Quillon;

/// <summary>
/// The level of this scene load: read from the store at creation (a missing key is level 1), shown and
/// turned into the level's numbers at start, which builds the glasses through
/// <see cref="OnLevelValuesCalculatedSuccesfully"/>. A win (sorted or skipped) raises the level and
/// stores it at once, never past <see cref="BrimletLevelRules.MaxLevel"/>.
/// </summary>
public sealed class BrimletLevelSystemModel : Component
{
    public BrimletLevelData _brimletLevelData = BrimletAssets.Shared.Level;
    public BrimletLevelSystemPresenter? _brimletLevelPresenter;

    /// <summary>Raised when a level's numbers are in the level data; the generator builds the glasses inside this call.</summary>
    public static event Action? OnLevelValuesCalculatedSuccesfully;

    private static string CipherKey => AppSettings.Current.BrimletLevelCipherKey;

    protected override void Awake()
    {
        Own(() => SortedGlassesTracker.OnGlassesSortedSuccessfully += IncrementLevel, () => SortedGlassesTracker.OnGlassesSortedSuccessfully -= IncrementLevel);
        Own(() => SkipADManager.OnSkipLevelButtonClicked += IncrementLevel, () => SkipADManager.OnSkipLevelButtonClicked -= IncrementLevel);
        TryFetchLevelValue();
    }

    protected override void Start()
    {
        _brimletLevelPresenter?.UpdateLevelValueOnUI(_brimletLevelData.currentLevel);
        GenerateLevelValues(_brimletLevelData.currentLevel);
    }

    public void TryFetchLevelValue()
    {
        if (SaveSystem.IsThisGameHasGameSave(BrimletLevelRules.LevelKey))
            _brimletLevelData.currentLevel = SaveSystem.LoadValue(BrimletLevelRules.LevelKey, CipherKey);
        else
            DefaultLevelValue();
    }

    /// <summary>The stored level, or 1 when none is stored yet.</summary>
    public static int StoredLevel() =>
        SaveSystem.IsThisGameHasGameSave(BrimletLevelRules.LevelKey) ? SaveSystem.LoadValue(BrimletLevelRules.LevelKey, CipherKey) : 1;

    public void GenerateLevelValues(int currentLevel)
    {
        var random = RandomSource.Generator;
        if (!BrimletLevelRules.GenerateLevelValues(_brimletLevelData, currentLevel, random)) return;
        OnLevelValuesCalculatedSuccesfully?.Invoke();
        BrimletLevelRules.OverwriteEmptyGlasses(_brimletLevelData, currentLevel, random);
    }

    /// <summary>The win's handler; the flag (sorted or skipped) is not read.</summary>
    public void IncrementLevel(bool isSkip)
    {
        _brimletLevelData.currentLevel = BrimletLevelRules.IncrementLevel(_brimletLevelData.currentLevel);
        SaveSystem.SaveValue(_brimletLevelData.currentLevel, BrimletLevelRules.LevelKey, CipherKey);
    }

    public void DefaultLevelValue() => _brimletLevelData.currentLevel = 1;

    // The steps of a level's values one by one, each going on to the next; the last reports the values.

    public void SetLevelDataValues(int minLevel, int maxLevel, int currentLevel, int minNonEmptyGlasses, int maxNonEmptyGlasses, int minEmptyGlasses, int maxEmptyGlasses)
    {
        BrimletLevelRules.SetLevelDataValues(_brimletLevelData, minLevel, maxLevel, currentLevel, minNonEmptyGlasses, maxNonEmptyGlasses, minEmptyGlasses, maxEmptyGlasses);
        CheckIfValuesSurpassedTheMaxValues();
    }

    public void CheckIfValuesSurpassedTheMaxValues()
    {
        BrimletLevelRules.CheckIfValuesSurpassedTheMaxValues(_brimletLevelData);
        CalculateTotalNumberOfColors();
    }

    public void CalculateTotalNumberOfColors()
    {
        BrimletLevelRules.CalculateTotalNumberOfColors(_brimletLevelData);
        CalculateDistributionRateValues();
    }

    public void CalculateDistributionRateValues()
    {
        if (BrimletLevelRules.CalculateDistributionRateValues(_brimletLevelData, RandomSource.Generator)) OnLevelValuesCalculatedSuccesfully?.Invoke();
    }

    /// <summary>A random integer from <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    public int GetIntRange(int min, int max) => RandomSource.Generator.Next(min, max);

    public bool IsEmptyGlassesPlusNonEmptyGreaterThanMax() => BrimletLevelRules.IsEmptyGlassesPlusNonEmptyGreaterThanMax(_brimletLevelData);

    public void SetDistributionRateValues(int fiftyDistribution, int seventyFiveDistribution)
    {
        _brimletLevelData.fiftyDistribution = fiftyDistribution;
        _brimletLevelData.seventyFiveDistribution = seventyFiveDistribution;
        OnLevelValuesCalculatedSuccesfully?.Invoke();
    }
}
