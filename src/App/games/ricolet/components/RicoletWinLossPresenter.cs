using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon;

/// <summary>
/// The won, game-over and revive panels and their buttons. The won panel leads to the next level (the
/// scene again, the same run) or the main menu; the game-over panel to a new run or the main menu. The
/// revive panel's button shows a rewarded ad; every reward received while the scene is loaded revives,
/// since the revive is the scene's only rewarded ad. "No thanks" ends the run.
/// <para>A reward first resumes the game and closes the panel, and only then raises
/// <see cref="OnWatchAdButtonClicked"/>, whose revive runs the end-of-turn check: a turn that also passed
/// the milestone then opens the won panel over a stopped game rather than under a running one.</para>
/// </summary>
public sealed class RicoletWinLossPresenter : GameManagerBaseClass
{
    public const int GameOverSound = 32;

    public ScenesData _scenesData = ScenesData.Shared;
    public RicoletLevelData _ricoletLevelData = RicoletLevelData.Shared;
    public RicoletWinLossModel _ricoletWinLossModel = null!;
    public GamePanel _gameWonPanel = null!;
    public GamePanel _gameOverPanel = null!;
    public GamePanel _revivePanel = null!;

    private Action? _mainMenuAction;
    private Action? _nextLevelAction;
    private Action? _restartLevelAction;
    private Action? _watchAdAction;
    private Action? _continueAction;

    /// <summary>A revive was granted.</summary>
    public static event Action? OnWatchAdButtonClicked;

    protected override void Awake() =>
        Own(() => AdsManager.OnRewardedAdReceived += RevivePlayer, () => AdsManager.OnRewardedAdReceived -= RevivePlayer);

    public override void EnterSceneUsingIndex(int sceneIndex)
    {
        GameSceneManager.LoadSceneSync(sceneIndex);
        KillAllTweens(false);
        Tweens.KillAll();
    }

    public void GameWonUI()
    {
        CreateButtonActionsForGameWon();
        AddListenersForGameWonButtons();
        _gameWonPanel.Open();
    }

    public void GameOverUI()
    {
        CreateButtonActionsForGameOver();
        AddListenersForGameOverButtons();
        SoundHandler.SoundInstance?.PlayAudioClip(GameOverSound);
        _gameOverPanel.Open();
    }

    public void ReviveMenuUI()
    {
        CreateButtonActionsForReviveMenu();
        AddListenersForReviveButtons();
        _revivePanel.Open();
    }

    public void CreateButtonActionsForGameWon()
    {
        _mainMenuAction ??= () => EnterSceneUsingIndex(_scenesData.mainMenuIndex);
        _nextLevelAction ??= () => EnterSceneUsingIndex(_scenesData.ricoletGameIndex);
    }

    public void CreateButtonActionsForGameOver()
    {
        _mainMenuAction ??= () => EnterSceneUsingIndex(_scenesData.mainMenuIndex);
        _restartLevelAction ??= () => EnterSceneUsingIndex(_scenesData.ricoletGameIndex);
    }

    public void CreateButtonActionsForReviveMenu()
    {
        _watchAdAction ??= WatchAdButtonClicked;
        _continueAction ??= ContinueButtonClicked;
    }

    public void AddListenersForGameWonButtons()
    {
        Bind(_gameWonPanel.Button(PanelKit.MenuButton), _mainMenuAction!);
        Bind(_gameWonPanel.Button(PanelKit.NextButton), _nextLevelAction!);
    }

    public void AddListenersForGameOverButtons()
    {
        Bind(_gameOverPanel.Button(PanelKit.RestartButton), _restartLevelAction!);
        Bind(_gameOverPanel.Button(PanelKit.MenuButton), _mainMenuAction!);
    }

    public void AddListenersForReviveButtons()
    {
        Bind(_revivePanel.Button(PanelKit.WatchAdButton), _watchAdAction!);
        Bind(_revivePanel.Button(PanelKit.NoThanksButton), _continueAction!);
    }

    public void WatchAdButtonClicked() => AdsManager.Instance?.ShowRewardedAd();

    public void RevivePlayer()
    {
        _ricoletWinLossModel.GameResumed();
        _revivePanel.Close();
        OnWatchAdButtonClicked?.Invoke();
    }

    public void ContinueButtonClicked()
    {
        _revivePanel.Close();
        _ricoletWinLossModel.GameOver();
    }

    /// <summary>A panel opens more than once in a run of the scene (the revive, then the game over); each button gets its action once.</summary>
    private void Bind(Button button, Action action)
    {
        if (_bound.Add((button, action))) Own(button.OnClick, action);
    }

    private readonly HashSet<(Button, Action)> _bound = new();
}
