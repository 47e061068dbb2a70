using System.Collections;
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon;

/// <summary>
/// Won levels and lost runs. A milestone reached counts a won round, shows effect 7 and plays sound 30,
/// then stops the game and opens the won panel 1 s of real time later. An object at the line offers the
/// run's one revive the first time (the flag is saved at once) and ends the run otherwise, resetting
/// the save file; both panels open 0.25 s of real time later.
/// </summary>
public partial class RicoletWinLossModel : GameManagerBaseClass
{
    public const int WonSound = 30;
    public const int WonEffect = 7;
    public const float WonPanelDelay = 1f;
    public const float EndPanelDelay = 0.25f;

    public RicoletLevelData _ricoletLevelData = RicoletLevelData.Shared;
    public RicoletSaveSystem _ricoletSaveSystem = null!;
    public ControlsManager _controlsManager = null!;
    public RicoletWinLossPresenter _ricoletWinLossPresenter = null!;

    private bool _isReviveHappenedOnce;

    public bool IsReviveHappenedOnce => _isReviveHappenedOnce;

    protected override void Awake()
    {
        Own(() => SpawnShapesSystem.OnScoreReachedMaxScoreLimit += GameWon, () => SpawnShapesSystem.OnScoreReachedMaxScoreLimit -= GameWon);
        Own(() => SpawnShapesSystem.OnShapeReachedTheGameOverYValue += GameOver, () => SpawnShapesSystem.OnShapeReachedTheGameOverYValue -= GameOver);
    }

    protected override void Start()
    {
        _isReviveHappenedOnce = _ricoletLevelData.isReviveHappenedOnce;
        StartGame();
    }

    public override void EndGame() => base.EndGame();

    public void GameOver()
    {
        RaiseOnGameStateChanged(false);
        if (_isReviveHappenedOnce)
        {
            _ricoletSaveSystem.ResetDataToDefault();
            StartCoroutine(GameOverDetected());
            return;
        }

        _isReviveHappenedOnce = true;
        _ricoletLevelData.isReviveHappenedOnce = true;
        _ricoletSaveSystem.SaveData();
        StartCoroutine(ReviveMenuDetected());
    }

    /// <summary>Play goes on after a revive: controls unblocked, touch map on, state Running, game time running.</summary>
    public void GameResumed()
    {
        RaiseOnGameStateChanged(true);
        _controlsManager.EnableGameTouchControls();
        StartGame();
    }

    public void PlayGameWonParticleEffects() => RaiseOnGameWonPlayParticleEffect(new Vector3(0f, 1f, 0f), WonEffect);

    public void IncrementTheNumberOfGameWon() => GameDataHandler.DataInstance?.IncrementTheNumberOfRoundsWon();

    private void GameWon()
    {
        IncrementTheNumberOfGameWon();
        PlayGameWonParticleEffects();
        SoundHandler.SoundInstance?.PlayAudioClip(WonSound);
        RaiseOnGameStateChanged(false);
        StartCoroutine(GameWonDetected());
    }

    private IEnumerator GameWonDetected()
    {
        _controlsManager.DisableGameTouchControls();
        EndGame();
        yield return new WaitForSecondsRealtime(WonPanelDelay);
        _ricoletWinLossPresenter.GameWonUI();
    }

    private IEnumerator GameOverDetected()
    {
        _controlsManager.DisableGameTouchControls();
        EndGame();
        yield return new WaitForSecondsRealtime(EndPanelDelay);
        _ricoletWinLossPresenter.GameOverUI();
    }

    private IEnumerator ReviveMenuDetected()
    {
        _controlsManager.DisableGameTouchControls();
        EndGame();
        yield return new WaitForSecondsRealtime(EndPanelDelay);
        _ricoletWinLossPresenter.ReviveMenuUI();
    }
}
