using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon;

/// <summary>
/// The arrow game's own menu scene: the stored level and high score (nothing is written), Play into
/// the game scene and Back to the main menu. The buttons are bound only in that scene.
/// </summary>
public sealed class VantorUIManager : Component
{
    public ScenesData _scenesData = ScenesData.Shared;
    public Label _levelText = null!;
    public Label _highScoreText = null!;
    public Button _playVantorButton = null!;
    public Button _backButton = null!;

    private Action? _playVantorAction;
    private Action? _backAction;

    protected override void Awake()
    {
        var saves = VantorSaves.FromSettings(AppSettings.Current);
        _levelText.Text = VantorTexts.MenuLevel(saves.LoadLevel());
        _highScoreText.Text = VantorTexts.MenuHighScore(saves.LoadHighScore());
        InitializeButtonActions();
    }

    /// <summary>Play and Back, bound through self-ending subscriptions, so the destruction hook needs no removal of its own.</summary>
    public void InitializeButtonActions()
    {
        if (GameSceneManager.GetActiveSceneIndex() != _scenesData.vantorMainMenuIndex) return;
        _playVantorAction = () => EnterGameScene(_scenesData.vantorGameIndex);
        _backAction = () => EnterGameScene(_scenesData.mainMenuIndex);
        Own(_playVantorButton.OnClick, _playVantorAction);
        Own(_backButton.OnClick, _backAction);
    }

    public void EnterGameScene(int sceneIndex) => GameSceneManager.LoadSceneSync(sceneIndex);
}
