using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon;

/// <summary>
/// The run's score (never reset by a won level), the level band and its threshold, and the high score,
/// which is written to the preference store in normal levels whenever it rises. Every change is copied
/// into the run-state asset, which the save system writes.
/// </summary>
public sealed class MergaloScoreModel : Component
{
    public MergaloBoxData _mergaloBoxData = null!;
    public MergaloLevelData _mergaloLevelData = null!;
    public MergaloScorePresenter _mergaloScorePresenter = null!;
    public MergaloSaveSystem _mergaloSaveSystem = null!;

    private MergaloScore _score = new();

    public MergaloScore Score => _score;

    protected override void Awake() =>
        Own(() => MergingBoxesManager.OnScoreCalculatedSuccesfully += UpdateCurrentScore, () => MergingBoxesManager.OnScoreCalculatedSuccesfully -= UpdateCurrentScore);

    protected override void Start()
    {
        SetScoreData();
        _mergaloScorePresenter.UpdateHighScoreValueText(_score.HighScore);
        _mergaloScorePresenter.UpdateCurrentScoreText(_score.Score);
        CalculateValueForTheScoreSlider();
    }

    public void SetScoreData() => _score = MergaloScore.From(_mergaloLevelData);

    public void UpdateCurrentScore(int points, Transform target)
    {
        var highScoreRose = _score.Add(points);
        _mergaloScorePresenter.UpdateCurrentScoreText(_score.Score);
        _mergaloScorePresenter.EnableAndUpdateScoreOnBoxClicked(points, target);
        CalculateValueForTheScoreSlider();
        if (highScoreRose)
        {
            _mergaloScorePresenter.UpdateHighScoreValueText(_score.HighScore);
            SaveHighScore();
        }
        CopyToAsset();
    }

    public bool IsScoreReachedMaxScoreLimit() => _score.IsScoreReachedMaxScoreLimit;

    /// <summary>One level step, whatever the score passed; the cycle's end saves after it.</summary>
    public void IncrementMaxScoreToReach()
    {
        _score.IncrementMaxScoreToReach();
        CopyToAsset();
    }

    public void CalculateValueForTheScoreSlider() => _mergaloScorePresenter.UpdateScoreSlider(_score.Slider);

    public void SaveHighScore()
    {
        if (_mergaloBoxData.mergaloLevelInformation != MergaloLevelInformation.NormalLevel) return;
        SaveSystem.SaveValue(_score.HighScore, MergaloStorageKeys.HighScore, AppSettings.Current.MergaloCipherKey);
    }

    /// <summary>A new run's score in the model and the asset, then saved; the high score stays. The game's restarts reset through the save system instead.</summary>
    public void ResetDataOnRestart()
    {
        _score.ResetRun();
        CopyToAsset();
        _mergaloSaveSystem.SaveData();
    }

    public void CopyToAsset() => _score.CopyTo(_mergaloLevelData);
}
