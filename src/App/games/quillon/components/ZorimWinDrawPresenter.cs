using System.Collections;
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>
/// The end of a game. A win or a draw raises <see cref="OnGameEnded"/> with false and ends the game
/// (state Ended, game time stopped), so everything after it runs on real time.
/// <para>
/// Won sequence (a person's win, or a draw): the won-rounds counter goes up at once; after 0.75 s a win
/// plays sound 30, raises <see cref="OnGameWonPlayParticleEffect"/> with effect 7 at (0, 1, 0) and waits
/// 0.6 s more, a draw plays sound 33; then the won panel opens. A computer win opens the game-over panel
/// after 0.75 s with sound 32 and counts nothing. Texts: "You won!" / "AI won!" against the computer,
/// "Player 1 wins!" / "Player 2 wins!" between two people, "No Winner" and "GAME DRAW" for a draw.
/// </para>
/// <para>Both panels' restart buttons load the game scene again and their main-menu buttons the game's menu; each also kills every tween.</para>
/// </summary>
public partial class ZorimWinDrawPresenter : GameManagerBaseClass
{
    public const int WonSound = 30;
    public const int GameOverSound = 32;
    public const int DrawSound = 33;
    public const int WonEffect = 7;
    public const float WaitToAnimateCanvasIn = 0.75f;
    public const float WaitToAnimateCanvasAfterParticle = 0.6f;

    public ScenesData _scenesData = ScenesData.Shared;
    public Player _player1 = null!;
    public GameObject _gameWonCanvas = null!;
    public RectTransform _gameWonBackgroundRectTransform = null!;
    public GameObject _gameOverCanvas = null!;
    public RectTransform _gameOverBackgroundRectTransform = null!;
    public Button _restartButtonInGameWon = null!;
    public Button _mainMenuButtonInGameWon = null!;
    public Button _restartButtonInGameOver = null!;
    public Button _mainMenuButtonInGameOver = null!;
    public Label _winnerTextInGameWon = null!;
    public Label _gameWonTextInGameWon = null!;
    public Label _winnerTextInGameOver = null!;

    private WaitForSecondsRealtime? _waitToAnimateCanvasIn;
    private WaitForSecondsRealtime? _waitToAnimateCanvasAfterParticle;
    private bool _wonButtonsWired;
    private bool _overButtonsWired;

    /// <summary>Raised with false when a game ends by a win or a draw.</summary>
    public static event Action<bool>? OnGameEnded;

    protected override void Awake()
    {
        _waitToAnimateCanvasIn = new WaitForSecondsRealtime(WaitToAnimateCanvasIn);
        _waitToAnimateCanvasAfterParticle = new WaitForSecondsRealtime(WaitToAnimateCanvasAfterParticle);
        Own(() => ZorimWinDrawModel.OnGameWon += UpdateUIOnGameWon, () => ZorimWinDrawModel.OnGameWon -= UpdateUIOnGameWon);
        Own(() => ZorimWinDrawModel.OnGameDraw += UpdateUIOnGameDraw, () => ZorimWinDrawModel.OnGameDraw -= UpdateUIOnGameDraw);
    }

    public override void EndGame() => base.EndGame();

    public override void EnterSceneUsingIndex(int sceneIndex)
    {
        base.EnterSceneUsingIndex(sceneIndex);
        KillAllTweens(false);
    }

    public void UpdateUIOnGameWon(int winnerValue, int player2Symbol, bool isAIEnabled, List<int> winningCells) =>
        GameWon(winnerValue, player2Symbol, isAIEnabled);

    public void UpdateUIOnGameDraw() => GameDraw();

    public void PlaySoundEffect(int soundIndex) => SoundHandler.SoundInstance?.PlayAudioClip(soundIndex);

    public void PlayParticleEffect(int particleEffectIndex) => RaiseOnGameWonPlayParticleEffect(new Vector3(0f, 1f, 0f), particleEffectIndex);

    public void IncrementTheNumberOfGameWon() => GameDataHandler.DataInstance?.IncrementTheNumberOfRoundsWon();

    private void GameWon(int winnerValue, int player2Symbol, bool isAIEnabled)
    {
        OnGameEnded?.Invoke(false);
        EndGame();
        var text = ZorimEndTexts.WinnerText(winnerValue, player2Symbol, isAIEnabled, _player1.PlayerSymbol);
        if (isAIEnabled && ZorimEndTexts.ComputerWon(winnerValue, player2Symbol))
        {
            WireGameOverButtons();
            StartCoroutine(GameOverSequence());
            _winnerTextInGameOver.Text = text;
            return;
        }

        WireGameWonButtons();
        _winnerTextInGameWon.Text = text;
        StartCoroutine(GameWonSequence(true));
    }

    private void GameDraw()
    {
        WireGameWonButtons();
        OnGameEnded?.Invoke(false);
        StartCoroutine(GameWonSequence(false));
        EndGame();
        _winnerTextInGameWon.Text = ZorimEndTexts.NoWinner;
        _gameWonTextInGameWon.Text = ZorimEndTexts.GameDraw;
    }

    private IEnumerator GameWonSequence(bool won)
    {
        IncrementTheNumberOfGameWon();
        yield return _waitToAnimateCanvasIn;
        if (won)
        {
            PlaySoundEffect(WonSound);
            PlayParticleEffect(WonEffect);
            yield return _waitToAnimateCanvasAfterParticle;
        }
        else
        {
            PlaySoundEffect(DrawSound);
        }

        MenuAnimationManager.AnimateGameMenuIn(_gameWonBackgroundRectTransform, _gameWonCanvas);
    }

    private IEnumerator GameOverSequence()
    {
        yield return _waitToAnimateCanvasIn;
        PlaySoundEffect(GameOverSound);
        MenuAnimationManager.AnimateGameMenuIn(_gameOverBackgroundRectTransform, _gameOverCanvas);
    }

    private void WireGameWonButtons()
    {
        if (_wonButtonsWired) return;
        _wonButtonsWired = true;
        Own(_restartButtonInGameWon.OnClick, Restart);
        Own(_mainMenuButtonInGameWon.OnClick, MainMenu);
    }

    private void WireGameOverButtons()
    {
        if (_overButtonsWired) return;
        _overButtonsWired = true;
        Own(_restartButtonInGameOver.OnClick, Restart);
        Own(_mainMenuButtonInGameOver.OnClick, MainMenu);
    }

    private void Restart() => EnterSceneUsingIndex(_scenesData.quillonGameIndex);

    private void MainMenu() => EnterSceneUsingIndex(_scenesData.quillonMainMenuIndex);
}
