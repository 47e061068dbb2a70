using System.Collections;
using System.Globalization;
using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>
/// The game-over and revive panels. A revive is granted only to the reward its own button asked for: its
/// pending flag is cleared when that ad is not shown or closes without its reward, so a later booster ad
/// never revives. Restart leads to the play-again menu; the revive reloads the scene, which waits for its
/// tap-to-start button.
/// </summary>
public sealed class CoilrunWinLossPresenter : GameManagerBaseClass
{
    public const string ScoreText = "Score Text";
    public const string BestText = "Best Text";
    private const float PanelDelay = 0.25f;

    public CoilrunLevelData _coilrunLevelData = CoilrunLevelData.Shared;
    public ScenesData _scenesData = ScenesData.Shared;
    public CoilrunWinLossModel _coilrunWinLossModel = null!;
    public CoilrunScoreSystem _coilrunScoreSystem = null!;
    public CoilrunPlayMenuManager _coilrunPlayMenuManager = null!;
    public GamePanel _gameOverPanel = null!;
    public GamePanel _revivePanel = null!;

    private readonly PendingReward _isReviveButtonClicked = new();

    /// <summary>A revive was granted: the revive manager carries it across the reload.</summary>
    public static event Action? OnWatchAdButtonClicked;

    public bool IsReviveButtonClicked => _isReviveButtonClicked.IsPending;

    protected override void Awake()
    {
        Own(_gameOverPanel.Button(PanelKit.RestartButton).OnClick, Restart);
        Own(_gameOverPanel.Button(PanelKit.MenuButton).OnClick, MainMenu);
        Own(_revivePanel.Button(PanelKit.WatchAdButton).OnClick, WatchAd);
        Own(_revivePanel.Button(PanelKit.NoThanksButton).OnClick, Continue);
        Own(() => AdsManager.OnRewardedAdReceived += RevivePlayer, () => AdsManager.OnRewardedAdReceived -= RevivePlayer);
        Own(() => AdsManager.OnRewardedAdClosedWithoutReward += AdEndedWithoutReward, () => AdsManager.OnRewardedAdClosedWithoutReward -= AdEndedWithoutReward);
        Own(() => AdsManager.OnRewardedAdFailedToLoad += AdNotShown, () => AdsManager.OnRewardedAdFailedToLoad -= AdNotShown);
    }

    public void StartGameOver() => StartCoroutine(GameOverRoutine());

    public void StartRevive() => StartCoroutine(ReviveRoutine());

    /// <summary>The game-over panel with the run's score and the best score.</summary>
    public void GameOverUI()
    {
        SoundHandler.SoundInstance?.PlayAudioClip(CoilrunAssetIndexes.GameOverSound);
        _gameOverPanel.Text(ScoreText).Text = Number(_coilrunScoreSystem.CurrentScore);
        _gameOverPanel.Text(BestText).Text = "Best " + _coilrunScoreSystem.HighScoreText;
        _gameOverPanel.Open();
    }

    public void ReviveMenuUI() => _revivePanel.Open();

    /// <summary>The reward of an ad: it revives only when the revive's own button asked for it.</summary>
    public void RevivePlayer()
    {
        if (!_isReviveButtonClicked.TryGrant()) return;
        _revivePanel.Close();
        OnWatchAdButtonClicked?.Invoke();
        EnterSceneUsingIndex(_scenesData.coilrunGameIndex);
    }

    private IEnumerator GameOverRoutine()
    {
        EndGame();
        yield return new WaitForSecondsRealtime(PanelDelay);
        GameOverUI();
    }

    private IEnumerator ReviveRoutine()
    {
        EndGame();
        yield return new WaitForSecondsRealtime(PanelDelay);
        ReviveMenuUI();
    }

    private void WatchAd()
    {
        _isReviveButtonClicked.Request();
        AdsManager.Instance?.ShowRewardedAd();
    }

    private void Continue()
    {
        _isReviveButtonClicked.Cancel();
        _revivePanel.Close();
        _coilrunWinLossModel.GameOverDetected();
    }

    private void Restart()
    {
        _coilrunLevelData.isGameRestarted = true;
        _gameOverPanel.Close();
        StartCoroutine(PlayMenuLater());
    }

    private IEnumerator PlayMenuLater()
    {
        yield return new WaitForSecondsRealtime(PanelDelay);
        _coilrunPlayMenuManager.PlayMenuUI();
    }

    private void MainMenu() => EnterSceneUsingIndex(_scenesData.mainMenuIndex);

    private void AdEndedWithoutReward() => _isReviveButtonClicked.Cancel();

    private void AdNotShown(string message) => _isReviveButtonClicked.Cancel();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
