using System.Collections;
using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The win sequence: a vibration, every piece spinning off the screen, the won sound (30) and the win
/// effect (7 at (0, 1, 0)), then after 0.95 s of real time the won panel. Its main-menu button goes to the
/// puzzle's own menu scene, its next-level button reloads the game scene (the level stored on this win).
/// </summary>
public partial class TesselonWinLossPresenter : GameManagerBaseClass
{
    public const int WonSound = 30;
    public const int WonEffect = 7;
    public const float WaitBeforePanel = 0.95f;

    public ScenesData _scenesData = ScenesData.Shared;
    public HexagonDividerManager _hexagonDividerManager = null!;
    public GameObject _gameWonCanvas = null!;
    public RectTransform _gameWonBackground = null!;
    public Button _mainMenuButton = null!;
    public Button _nextLevelButton = null!;

    private WaitForSecondsRealtime _waitBeforePanel = null!;

    protected override void Awake()
    {
        _waitBeforePanel = new WaitForSecondsRealtime(WaitBeforePanel);
        Own(_mainMenuButton.OnClick, () => EnterSceneUsingIndex(_scenesData.tesselonMainMenuIndex));
        Own(_nextLevelButton.OnClick, () => EnterSceneUsingIndex(_scenesData.tesselonGameIndex));
    }

    public override void EnterSceneUsingIndex(int sceneIndex)
    {
        base.EnterSceneUsingIndex(sceneIndex);
        KillAllTweens(false);
    }

    public void GameWon() => StartCoroutine(GameWonSequence());

    private IEnumerator GameWonSequence()
    {
        VibrationManager.Instance?.VibratePhone();
        AnimateHexagons();
        SoundHandler.SoundInstance?.PlayAudioClip(WonSound);
        RaiseOnGameWonPlayParticleEffect(new Vector3(0f, 1f, 0f), WonEffect);
        yield return _waitBeforePanel;
        MenuAnimationManager.AnimateGameMenuIn(_gameWonBackground, _gameWonCanvas);
    }

    private void AnimateHexagons()
    {
        foreach (var shard in _hexagonDividerManager.ListOfShards)
        foreach (var piece in shard.Pieces)
            piece.RotateTheHexagon();
    }
}
