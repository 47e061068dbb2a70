using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon;

/// <summary>
/// The level's score (2 points per arrow that sticks, from 0 at every scene load) and the high score,
/// which the label follows live but which is stored only when a won level's final score beats it
/// (<see cref="VantorScoreKeeper"/>).
/// </summary>
public sealed class VantorScoreManagerModel : Component
{
    public ArrowLevelData _arrowLevelData = null!;

    private VantorSaves _saves = null!;
    private VantorScoreKeeper? _keeper;

    public static event Action<int>? OnScoreUpdated;

    public static event Action<int>? OnHighScoreUpdated;

    public int Score => Keeper.Score;

    public int HighScore => Keeper.HighScore;

    private VantorScoreKeeper Keeper => _keeper ??= new VantorScoreKeeper(_arrowLevelData, _saves);

    protected override void Awake()
    {
        _saves = VantorSaves.FromSettings(AppSettings.Current);
        Own(() => CircleCollisionDetectionManager.OnArrowCollidedWithCircle += IncrementScore, () => CircleCollisionDetectionManager.OnArrowCollidedWithCircle -= IncrementScore);
    }

    protected override void Start()
    {
        _keeper = new VantorScoreKeeper(_arrowLevelData, _saves);
        OnScoreUpdated?.Invoke(0);
        OnHighScoreUpdated?.Invoke(_keeper.HighScore);
    }

    public void IncrementScore(int totalAmountOfArrows, int currentAmountOfArrows)
    {
        var highScoreMoved = Keeper.IncrementScore();
        OnScoreUpdated?.Invoke(Keeper.Score);
        if (highScoreMoved) OnHighScoreUpdated?.Invoke(Keeper.Score);
    }

    /// <summary>A won level's final score against the stored high score; fills the won panel's values.</summary>
    public void TryFetchHighScore(int totalScore) => Keeper.TryFetchHighScore(totalScore);

    /// <summary>The stored high score, or 0.</summary>
    public int FetchHighScore() => _saves.LoadHighScore();

    public void SetScoreAndHighScoreValues(int score, int highScore, bool isThereNewHighScore) =>
        Keeper.SetScoreAndHighScoreValues(score, highScore, isThereNewHighScore);
}
