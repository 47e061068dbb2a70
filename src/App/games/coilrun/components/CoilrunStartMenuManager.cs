using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>
/// The start menu a scene load shows once a high score is stored (<see cref="CoilrunStartMenu"/>): the best
/// score, Play, Back and the three boosters by rewarded ad. A load from the play-again menu runs at once;
/// a revived scene and the first run ever leave it hidden.
/// </summary>
public sealed class CoilrunStartMenuManager : GameManagerBaseClass
{
    public const string PlayButton = "Play Button";
    public const string BackButton = "Back Button";
    public const string HighScoreText = "High Score Text";

    public CoilrunLevelData _coilrunLevelData = CoilrunLevelData.Shared;
    public ScenesData _scenesData = ScenesData.Shared;
    public ControlsManager _controlsManager = null!;
    public CoilrunControlsManager _coilrunControlsManager = null!;
    public GamePanel _startMenuPanel = null!;

    private CoilrunBoosterButtons _boosters = null!;

    public CoilrunBoosterButtons Boosters => _boosters;

    protected override void Awake()
    {
        _boosters = new CoilrunBoosterButtons(_startMenuPanel, _coilrunLevelData);
        _boosters.Wire(Own);
        Own(_startMenuPanel.Button(PlayButton).OnClick, Play);
        Own(_startMenuPanel.Button(BackButton).OnClick, Back);
    }

    protected override void Start()
    {
        _controlsManager.EnableGameTouchControls();
        switch (CoilrunStartMenu.Decide(_coilrunLevelData, CoilrunSaveSystem.Instance.IsGameSaveAvailable(CoilrunSaveKeys.HighScore)))
        {
            case StartMenuAction.RunAtOnce:
                _coilrunControlsManager.IsMoving = true;
                break;
            case StartMenuAction.Show:
                _controlsManager.DisableGameTouchControls();
                _startMenuPanel.Text(HighScoreText).Text = _coilrunLevelData.highScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
                _startMenuPanel.Canvas.SetActive(true);
                _coilrunControlsManager.IsMoving = false;
                break;
        }
    }

    private void Play()
    {
        _startMenuPanel.Canvas.SetActive(false);
        _coilrunControlsManager.IsMoving = true;
        CoilrunStartMenu.Play(_coilrunLevelData);
        _controlsManager.EnableGameTouchControls();
    }

    private void Back() => EnterSceneUsingIndex(_scenesData.mainMenuIndex);
}
