using System.Collections;
using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The won routine, on real time: after 1.2 s (0.5 s for a skipped level) sound 31 and the win effect 7,
/// after 0.35 s more the won panel; a skipped level then asks the rating prompt whether to open. The
/// panel's buttons load the main menu or the next level (already stored).
/// </summary>
public partial class BrimletWinLossPresenter
{
    public const float WaitAfterSort = 1.2f;
    public const float WaitAfterSkip = 0.5f;
    public const float WaitAfterEffect = 0.35f;
    public const int WonSound = 31;
    public const int WonEffect = 7;
    public static readonly Vector3 WonEffectPosition = new(0f, 0.85f, 0f);

    public ScenesData _scenesData = ScenesData.Shared;
    public GameObject _gameWonCanvas = null!;
    public RectTransform _gameWonBackground = null!;
    public Button _mainMenuButton = null!;
    public Button _nextLevelButton = null!;

    private Action? _mainMenuAction;
    private Action? _nextLevelAction;

    protected override void Awake()
    {
        CreateButtonActionsForGameWon();
        AddListenersForGameWonButtons();
    }

    public void GameWon(bool isSkipButtonClicked) => StartCoroutine(AnimateGameWonRoutine(isSkipButtonClicked));

    public void GoToMainMenu() => GameSceneManager.QuitSceneSync(_scenesData.mainMenuIndex);

    public void StartNextLevel() => GameSceneManager.LoadSceneSync(_scenesData.brimletGameIndex);

    private IEnumerator AnimateGameWonRoutine(bool isSkipButtonClicked)
    {
        yield return new WaitForSecondsRealtime(isSkipButtonClicked ? WaitAfterSkip : WaitAfterSort);
        SoundHandler.SoundInstance?.PlayAudioClip(WonSound);
        RaiseOnGameWonPlayParticleEffect(WonEffectPosition, WonEffect, 1f);
        yield return new WaitForSecondsRealtime(WaitAfterEffect);
        MenuAnimationManager.AnimateGameMenuIn(_gameWonBackground, _gameWonCanvas);
        if (isSkipButtonClicked) RaiseOnGameWonCheckOnInAppReview(false);
    }

    private void CreateButtonActionsForGameWon()
    {
        _mainMenuAction = GoToMainMenu;
        _nextLevelAction = StartNextLevel;
    }

    private void AddListenersForGameWonButtons()
    {
        Own(_mainMenuButton.OnClick, _mainMenuAction!);
        Own(_nextLevelButton.OnClick, _nextLevelAction!);
    }
}
