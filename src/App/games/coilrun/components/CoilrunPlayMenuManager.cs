using System.Globalization;
using Quillon.Engine;

namespace Quillon;

/// <summary>The play-again menu after a final game over: the best score, Play (a fresh run) and the three boosters by rewarded ad.</summary>
public sealed class CoilrunPlayMenuManager : GameManagerBaseClass
{
    public const string PlayButton = "Play Again Button";
    public const string HighScoreText = "High Score Text";

    public ScenesData _scenesData = ScenesData.Shared;
    public Games.Coilrun.CoilrunLevelData _coilrunLevelData = Games.Coilrun.CoilrunLevelData.Shared;
    public CoilrunScoreSystem _coilrunScoreSystem = null!;
    public GamePanel _playMenuPanel = null!;

    private CoilrunBoosterButtons _boosters = null!;

    public CoilrunBoosterButtons Boosters => _boosters;

    protected override void Awake()
    {
        _boosters = new CoilrunBoosterButtons(_playMenuPanel, _coilrunLevelData);
        _boosters.Wire(Own);
        Own(_playMenuPanel.Button(PlayButton).OnClick, Play);
    }

    /// <summary>Opens the menu with the best score, which follows the score live and so already holds this run's.</summary>
    public void PlayMenuUI()
    {
        _playMenuPanel.Text(HighScoreText).Text = _coilrunScoreSystem.HighScore.ToString(CultureInfo.InvariantCulture);
        _playMenuPanel.Open();
    }

    private void Play()
    {
        _playMenuPanel.Close();
        EnterSceneUsingIndex(_scenesData.coilrunGameIndex);
    }
}
