using System.Collections;
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon;

/// <summary>
/// The level won, the game over and the one revive of a run. A won level counts a won round, plays the
/// win effect and sound and opens the won panel a second later. The first loss of a run offers the revive
/// (and saves at once that it was offered); a loss after that, or a declined revive, resets the run (the
/// high score stays) and opens the game-over panel. Each sequence ends the game first, so its waits run
/// on real time. A run saved with no life left does not resume playable: the scene starts in the loss flow.
/// </summary>
public partial class MergaloWinLossModel : GameManagerBaseClass
{
    public const int WonSound = 30;
    public const int WonEffect = 7;
    public static readonly Vector3 WonEffectPosition = new(0f, 1f, 0f);
    public const float WonPanelWait = 1f;
    public const float LivesBarWait = 0.05f;
    public const float GameOverPanelWait = 1f;
    public const float RevivePanelWait = 0.25f;

    public MergaloBoxData _mergaloBoxData = null!;
    public MergaloLevelData _mergaloLevelData = null!;
    public MergaloWinLossPresenter _mergaloWinLossPresenter = null!;
    public MergaloSaveSystem _mergaloSaveSystem = null!;

    private bool _isReviveHappenedOnce;

    /// <summary>False when a won, revive or game-over sequence starts, true when a revive is granted.</summary>
    public static event Action<bool>? OnGameStateChanged;

    public bool IsReviveHappenedOnce => _isReviveHappenedOnce;

    protected override void Awake()
    {
        Own(() => MergaloLivesModel.OnCurrentLivesReachedZero += GameOverDetected, () => MergaloLivesModel.OnCurrentLivesReachedZero -= GameOverDetected);
        Own(() => MergaloWinLossPresenter.OnContinueButtonClicked += GameOverDetected, () => MergaloWinLossPresenter.OnContinueButtonClicked -= GameOverDetected);
        Own(() => MergingBoxesManager.OnScoreReachedMax += GameWonDetected, () => MergingBoxesManager.OnScoreReachedMax -= GameWonDetected);
        Own(() => MergaloWinLossPresenter.OnRewardedAdButtonClicked += MergaloWinLossPresenter_OnRewardedAdButtonClicked,
            () => MergaloWinLossPresenter.OnRewardedAdButtonClicked -= MergaloWinLossPresenter_OnRewardedAdButtonClicked);
    }

    protected override void Start()
    {
        _isReviveHappenedOnce = _mergaloLevelData.isReviveHappenedOnce;
        if (_mergaloBoxData.mergaloLevelInformation == MergaloLevelInformation.NormalLevel && _mergaloLevelData.lives <= 0)
            StartCoroutine(ResumeInLossFlow());
    }

    public override void EndGame() => base.EndGame();

    public void GameWonDetected()
    {
        GameDataHandler.DataInstance?.IncrementTheNumberOfRoundsWon();
        VibrationManager.Instance?.VibratePhone();
        OnGameStateChanged?.Invoke(false);
        StartCoroutine(GameWonSequence());
    }

    public void GameOverDetected()
    {
        if (_isReviveHappenedOnce)
        {
            VibrationManager.Instance?.VibratePhone();
            _mergaloSaveSystem.ResetData();
            OnGameStateChanged?.Invoke(false);
            StartCoroutine(GameOverSequence());
            return;
        }
        _mergaloLevelData.isReviveHappenedOnce = _isReviveHappenedOnce = true;
        _mergaloSaveSystem.SaveData();
        OnGameStateChanged?.Invoke(false);
        StartCoroutine(ReviveSequence());
    }

    /// <summary>The revive was granted: time runs again and the game's input comes back.</summary>
    public void MergaloWinLossPresenter_OnRewardedAdButtonClicked()
    {
        ResumeTimeScale();
        OnGameStateChanged?.Invoke(true);
    }

    private IEnumerator GameWonSequence()
    {
        RaiseOnGameWonPlayParticleEffect(WonEffectPosition, WonEffect);
        EndGame();
        SoundHandler.SoundInstance?.PlayAudioClip(WonSound);
        yield return new WaitForSecondsRealtime(WonPanelWait);
        _mergaloWinLossPresenter.GameWon();
    }

    private IEnumerator GameOverSequence()
    {
        EndGame();
        yield return new WaitForSecondsRealtime(LivesBarWait);
        _mergaloWinLossPresenter.AnimateLivesBar();
        yield return new WaitForSecondsRealtime(GameOverPanelWait);
        _mergaloWinLossPresenter.GameOver();
    }

    private IEnumerator ReviveSequence()
    {
        EndGame();
        yield return new WaitForSecondsRealtime(RevivePanelWait);
        _mergaloWinLossPresenter.Revive();
    }

    /// <summary>A frame later, so that the scene's own start (time running) has happened before the loss ends it.</summary>
    private IEnumerator ResumeInLossFlow()
    {
        yield return null;
        GameOverDetected();
    }
}
