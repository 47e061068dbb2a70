using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon;

/// <summary>
/// The won, game-over and revive panels. Each panel gets its button actions when it opens, and opens at
/// most once per scene. The revive panel's watch-ad button asks for the rewarded ad; every reward
/// received in this scene closes the revive panel and raises <see cref="OnRewardedAdFinished"/> (the
/// revive is the scene's only rewarded ad). Declining ends the level again, which now ends the run.
/// <para>The won and game-over panels' main-menu buttons are found, once their panel is shown, as the
/// active object with <see cref="MainMenuGameWonTag"/> or <see cref="MainMenuGameOverTag"/>: each
/// panel carries its own, and only the panel on screen is active.</para>
/// </summary>
public sealed class VantorWinLossPresenter : GameManagerBaseClass
{
    public const int GameOverSound = 32;
    public const string MainMenuGameWonTag = "Main Menu Game Won";
    public const string MainMenuGameOverTag = "Main Menu Game Over";

    public ScenesData _scenesData = ScenesData.Shared;
    public ArrowLevelData _arrowLevelData = null!;
    public VantorWinLossModel _vantorWinLossModel = null!;
    public GameObject _gameWonCanvas = null!;
    public GameObject _gameOverCanvas = null!;
    public GameObject _reviveCanvas = null!;
    public RectTransform _gameWonBackgroundRectTransform = null!;
    public RectTransform _gameOverBackgroundRectTransform = null!;
    public RectTransform _reviveBackgroundRectTransform = null!;
    public GameObject _newHighScoreImage = null!;
    public GameObject _timerIsUpObject = null!;
    public GameObject _offsetObject = null!;
    public RectTransform _middleParent = null!;
    /// <summary>Found by its tag when the won panel opens.</summary>
    public Button? _mainMenuButtonInGameWon;

    /// <summary>Found by its tag when the game-over panel opens.</summary>
    public Button? _mainMenuButtonInGameOver;
    public Button _nextLevelButton = null!;
    public Button _restartLevelButton = null!;
    public Button _watchAdButton = null!;
    public Button _continueButton = null!;
    public Label _levelScoreValueText = null!;
    public Label _highScoreValueText = null!;

    private bool _wonBound;
    private bool _gameOverBound;
    private bool _reviveBound;

    /// <summary>Raised when the revive's rewarded ad has paid out.</summary>
    public static event Action? OnRewardedAdFinished;

    protected override void Awake()
    {
        Own(() => VantorWinLossModel.OnGameWon += GameWon, () => VantorWinLossModel.OnGameWon -= GameWon);
        Own(() => VantorWinLossModel.OnGameOver += GameOver, () => VantorWinLossModel.OnGameOver -= GameOver);
        Own(() => VantorWinLossModel.OnRevive += Revive, () => VantorWinLossModel.OnRevive -= Revive);
        Own(() => AdsManager.OnRewardedAdReceived += RevivePlayer, () => AdsManager.OnRewardedAdReceived -= RevivePlayer);
        Own(() => VantorTimeManagerModel.OnLevelTimerReachedZeroModifyReviveCanvas += ApplyTimerIsUpChangesToReviveMenu,
            () => VantorTimeManagerModel.OnLevelTimerReachedZeroModifyReviveCanvas -= ApplyTimerIsUpChangesToReviveMenu);
    }

    public override void EnterSceneUsingIndex(int sceneIndex)
    {
        GameSceneManager.LoadSceneSync(sceneIndex);
        Tweens.KillAll();
    }

    public void GameWon()
    {
        MenuAnimationManager.AnimateGameMenuIn(_gameWonBackgroundRectTransform, _gameWonCanvas);
        _newHighScoreImage.SetActive(_arrowLevelData.isThereNewHighScore);
        _levelScoreValueText.Text = VantorTexts.LevelScore(_arrowLevelData.score);
        _highScoreValueText.Text = VantorTexts.HighScore(_arrowLevelData.highScore);
        if (_wonBound) return;
        _wonBound = true;
        _mainMenuButtonInGameWon = ActiveButtonTagged(MainMenuGameWonTag);
        if (_mainMenuButtonInGameWon is not null) Own(_mainMenuButtonInGameWon.OnClick, () => EnterSceneUsingIndex(_scenesData.mainMenuIndex));
        Own(_nextLevelButton.OnClick, () => EnterSceneUsingIndex(_scenesData.vantorGameIndex));
    }

    public void GameOver()
    {
        SoundHandler.SoundInstance?.PlayAudioClip(GameOverSound);
        MenuAnimationManager.AnimateGameMenuIn(_gameOverBackgroundRectTransform, _gameOverCanvas);
        if (_gameOverBound) return;
        _gameOverBound = true;
        Own(_restartLevelButton.OnClick, () => EnterSceneUsingIndex(_scenesData.vantorGameIndex));
        _mainMenuButtonInGameOver = ActiveButtonTagged(MainMenuGameOverTag);
        if (_mainMenuButtonInGameOver is not null) Own(_mainMenuButtonInGameOver.OnClick, () => EnterSceneUsingIndex(_scenesData.mainMenuIndex));
    }

    public void Revive()
    {
        MenuAnimationManager.AnimateGameMenuIn(_reviveBackgroundRectTransform, _reviveCanvas);
        if (_reviveBound) return;
        _reviveBound = true;
        Own(_watchAdButton.OnClick, LoadAd);
        Own(_continueButton.OnClick, GameOverConfirmed);
    }

    /// <summary>The clock ran out: the revive panel says so.</summary>
    public void ApplyTimerIsUpChangesToReviveMenu()
    {
        _timerIsUpObject.SetActive(true);
        _offsetObject.SetActive(false);
        _middleParent.AnchoredPosition = Vector2.Zero;
    }

    public void LoadAd() => AdsManager.Instance?.ShowRewardedAd();

    public void RevivePlayer()
    {
        MenuAnimationManager.AnimateGameMenuOut(_reviveBackgroundRectTransform, _reviveCanvas);
        OnRewardedAdFinished?.Invoke();
    }

    private static Button? ActiveButtonTagged(string tag) =>
        GameObject.FindGameObjectsWithTag(tag).Select(go => go.GetComponent<Button>()).FirstOrDefault(b => b is not null);

    /// <summary>The revive was declined: the level ends again as lost, which ends the run.</summary>
    public void GameOverConfirmed()
    {
        MenuAnimationManager.AnimateGameMenuOut(_reviveBackgroundRectTransform, _reviveCanvas);
        _vantorWinLossModel.IsGameEnded = false;
        _vantorWinLossModel.GameStateChangedDetected(true, false, false);
    }
}
