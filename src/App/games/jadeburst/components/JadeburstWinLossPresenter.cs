using System.Collections;
using System.Globalization;
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Jadeburst;

namespace Quillon;

/// <summary>
/// The won, game-over and revive panels and their buttons. The revive is the scene's only rewarded ad:
/// every reward received while the scene is loaded moves the player on to the next level (the score
/// and level models store it) and reloads the scene. Continue on the revive panel turns the loss into
/// the game over.
/// </summary>
public sealed class JadeburstWinLossPresenter : GameManagerBaseClass
{
    public const float WaitBeforeWonPanel = 0.3f;
    public const string ScoreTextName = "Score Text";

    public ScenesData _scenesData = ScenesData.Shared;
    public JadeburstWinLossModel _winLossModel = null!;
    public JadeburstScoreSystemModel? _scoreSystemModel;
    public GamePanel _gameWonPanel = null!;
    public GamePanel _gameOverPanel = null!;
    public GamePanel _revivePanel = null!;

    private WaitForSecondsRealtime? _waitBeforeWonPanel;

    /// <summary>Raised when a reward arrives: the next target and the next level are stored.</summary>
    public static event Action? OnWatchAdFinished;

    protected override void Awake()
    {
        _waitBeforeWonPanel = new WaitForSecondsRealtime(WaitBeforeWonPanel);
        Own(_gameWonPanel.Button(PanelKit.MenuButton).OnClick, MainMenu);
        Own(_gameWonPanel.Button(PanelKit.NextButton).OnClick, NextLevel);
        Own(_gameOverPanel.Button(PanelKit.RestartButton).OnClick, NextLevel);
        Own(_gameOverPanel.Button(PanelKit.MenuButton).OnClick, MainMenu);
        Own(_revivePanel.Button(PanelKit.WatchAdButton).OnClick, WatchAd);
        Own(_revivePanel.Button(PanelKit.NoThanksButton).OnClick, Continue);
        Own(() => AdsManager.OnRewardedAdReceived += RevivePlayer, () => AdsManager.OnRewardedAdReceived -= RevivePlayer);
    }

    public override void EnterSceneUsingIndex(int sceneIndex)
    {
        base.EnterSceneUsingIndex(sceneIndex);
        KillAllTweens(false);
    }

    public void GameWonUI()
    {
        SoundHandler.SoundInstance?.PlayAudioClip(JadeburstAssetIndexes.LevelWonSound);
        JadeburstWinLossModel.RaiseOnGameWonPlayParticleEffect(new Vector3(0f, 1f, 0f), JadeburstAssetIndexes.LevelWonEffect);
        if (_scoreSystemModel is { } score)
        {
            _gameWonPanel.Text(ScoreTextName).Text = string.Format(CultureInfo.InvariantCulture, "Score {0}", score.CurrentScore);
        }

        StartCoroutine(OpenWonPanel());
    }

    public void GameOverUI()
    {
        SoundHandler.SoundInstance?.PlayAudioClip(JadeburstAssetIndexes.GameOverSound);
        _gameOverPanel.Open();
    }

    public void ReviveMenuUI() => _revivePanel.Open();

    /// <summary>A reward arrived: on to the next level.</summary>
    public void RevivePlayer()
    {
        OnWatchAdFinished?.Invoke();
        _revivePanel.Close();
        EnterSceneUsingIndex(_scenesData.jadeburstGameIndex);
        KillAllTweens(false);
    }

    private IEnumerator OpenWonPanel()
    {
        yield return _waitBeforeWonPanel;
        _gameWonPanel.Open();
    }

    private void WatchAd() => AdsManager.Instance?.ShowRewardedAd();

    private void Continue()
    {
        _revivePanel.Close();
        _winLossModel.GameEndedDetected(false, false);
        _winLossModel.ShowTheRightMenu();
    }

    private void NextLevel() => EnterSceneUsingIndex(_scenesData.jadeburstGameIndex);

    private void MainMenu() => EnterSceneUsingIndex(_scenesData.mainMenuIndex);
}
