using Quillon.Engine;
using Quillon.Games.Jadeburst;

namespace Quillon;

/// <summary>
/// The gem game scene: the shared game-scene parts (camera, effects, toast, banner, the won, game-over,
/// revive and pause panels), the game canvas in camera space (so the merge and sweep effects, drawn
/// in the world above its sorting order, show over the board), the board and its HUD, and the
/// components that play a level. Every level, restart and revive loads it afresh.
/// </summary>
public static class JadeburstGameScene
{
    public const string Name = "Jadeburst Game Scene";

    /// <summary>The HUD's height at the top of the play area; the board has the room below it.</summary>
    public const float HudHeight = 540f;

    /// <summary>Room the board keeps free at its left and right when it has to shrink.</summary>
    public const float BoardSideMargin = 30f;

    public static readonly Color Accent = Palette.Games[(int)GamesAvailable.Jadeburst];

    public static GameSceneSetup Setup => new()
    {
        Accent = Accent,
        Won = PanelKit.WonPanel(new PanelTextSpec(JadeburstWinLossPresenter.ScoreTextName, "", PanelTextSpec.HeadlineSize)),
        GameOver = PanelKit.GameOverPanel(new PanelTextSpec("Reason Text", "No moves left")),
        Revive = PanelKit.RevivePanel(new PanelTextSpec("Reason Text", "No moves left"), new PanelTextSpec("Offer Text", "Watch an ad to go on to the next level", 48f)),
        Pause = PanelKit.PausePanel(),
    };

    public static void Build(Scene scene)
    {
        var levelData = new JadeburstLevelData();
        var basics = GameSceneBasics.Add(Setup);
        new GameObject("Scene Scale Manager").AddComponent<JadeburstSceneScaleManager>(m =>
        {
            m._camera = basics.Camera;
            m._levelData = levelData;
        });

        var screen = JadeburstScreenBuilder.Build(Accent);
        JadeburstPlayBuilder.Add(levelData, screen, basics);
    }
}
