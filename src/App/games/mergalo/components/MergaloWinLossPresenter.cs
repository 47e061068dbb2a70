using System.Globalization;
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon;

/// <summary>
/// The won, game-over and revive panels and their buttons. Next level reloads the game scene (the run goes
/// on from the save file); restart after a game over reloads it with the reset run; the menu buttons load
/// the main menu. The revive's rewarded ad revives only when this panel asked for it (the pending flag);
/// an ad closed without reward leaves the panel open and working.
/// </summary>
public sealed class MergaloWinLossPresenter : GameManagerBaseClass
{
    public const int GameOverSound = 32;

    public ScenesData _scenesData = ScenesData.Shared;
    public MergaloLevelData _mergaloLevelData = null!;
    public GamePanel _gameWonPanel = null!;
    public GamePanel _gameOverPanel = null!;
    public GamePanel _revivePanel = null!;
    public Label? _scoreTextInGameWon;
    public Label? _highScoreTextInGameOver;
    public RectTransform _livesBar = null!;

    private bool _isReviveButtonClicked;
    private bool _wonWired, _overWired, _reviveWired;

    /// <summary>The player declined the revive.</summary>
    public static event Action? OnContinueButtonClicked;

    /// <summary>The revive was granted.</summary>
    public static event Action? OnRewardedAdButtonClicked;

    public bool IsReviveButtonClicked => _isReviveButtonClicked;

    protected override void Awake() =>
        Own(() => AdsManager.OnRewardedAdReceived += OnRewardedAdReceivedRevive, () => AdsManager.OnRewardedAdReceived -= OnRewardedAdReceivedRevive);

    public override void EnterSceneUsingIndex(int sceneIndex)
    {
        base.EnterSceneUsingIndex(sceneIndex);
        KillAllTweens(false);
    }

    public void GameWon()
    {
        if (_scoreTextInGameWon is not null)
            _scoreTextInGameWon.Text = string.Create(CultureInfo.InvariantCulture, $"Score: {_mergaloLevelData.score}");
        _gameWonPanel.Open();
        if (_wonWired) return;
        _wonWired = true;
        Own(_gameWonPanel.Button(PanelKit.NextButton).OnClick, () => EnterSceneUsingIndex(_scenesData.mergaloGameIndex));
        Own(_gameWonPanel.Button(PanelKit.MenuButton).OnClick, () => EnterSceneUsingIndex(_scenesData.mainMenuIndex));
    }

    public void GameOver()
    {
        SoundHandler.SoundInstance?.PlayAudioClip(GameOverSound);
        if (_highScoreTextInGameOver is not null)
            _highScoreTextInGameOver.Text = string.Create(CultureInfo.InvariantCulture, $"High Score: {_mergaloLevelData.highScore}");
        _gameOverPanel.Open();
        if (_overWired) return;
        _overWired = true;
        Own(_gameOverPanel.Button(PanelKit.RestartButton).OnClick, () => EnterSceneUsingIndex(_scenesData.mergaloGameIndex));
        Own(_gameOverPanel.Button(PanelKit.MenuButton).OnClick, () => EnterSceneUsingIndex(_scenesData.mainMenuIndex));
    }

    public void Revive()
    {
        _revivePanel.Open();
        if (_reviveWired) return;
        _reviveWired = true;
        Own(_revivePanel.Button(PanelKit.WatchAdButton).OnClick, LoadAdOnWatchAdButtonClicked);
        Own(_revivePanel.Button(PanelKit.NoThanksButton).OnClick, GameOverDetectedOnContinueButtonClicked);
    }

    public void AnimateLivesBar() =>
        _livesBar.PunchScale(new Vector2(0.15f, 0.15f), 0.75f, 1, 0f).SetUpdate(true).SetEase(Ease.Linear);

    public void LoadAdOnWatchAdButtonClicked()
    {
        _isReviveButtonClicked = true;
        AdsManager.Instance?.ShowRewardedAd();
    }

    public void OnRewardedAdReceivedRevive()
    {
        if (!_isReviveButtonClicked) return;
        RevivePlayer();
        _isReviveButtonClicked = false;
    }

    public void RevivePlayer()
    {
        _revivePanel.Close();
        OnRewardedAdButtonClicked?.Invoke();
    }

    public void GameOverDetectedOnContinueButtonClicked()
    {
        _revivePanel.Close();
        OnContinueButtonClicked?.Invoke();
    }
}
