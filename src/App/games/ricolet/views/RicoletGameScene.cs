using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon;

/// <summary>
/// The ball-launching game scene: the shared game-scene parts (camera, effects, toast, banner, the won,
/// game-over, revive and pause panels), the game canvas with its top bar, the play area, and the game's
/// components wired to the shared level data.
/// </summary>
public static class RicoletGameScene
{
    public const string Name = "Ricolet Game Scene";
    public const string WonText = "Won Text";
    public const string ReviveText = "Revive Text";
    public const string GameOverText = "Game Over Text";

    public static readonly Color Accent = Palette.Games[(int)GamesAvailable.Ricolet];

    public static GameSceneSetup Setup => new()
    {
        Accent = Accent,
        Won = PanelKit.WonPanel(new PanelTextSpec(WonText, "Milestone reached!")) with { Title = "LEVEL UP" },
        GameOver = PanelKit.GameOverPanel(new PanelTextSpec(GameOverText, "The shapes reached the line")),
        Revive = PanelKit.RevivePanel(new PanelTextSpec(ReviveText, "Clear the shapes near the line?", 52f)),
        Pause = PanelKit.PausePanel(),
    };

    public static void Build(Scene scene)
    {
        var data = RicoletLevelData.Shared;
        data.listOfShapeTemplates = RicoletTemplates.Shapes();
        data.listOfExtraPowerTemplates = RicoletTemplates.ExtraPowers(Accent);

        var basics = GameSceneBasics.Add(Setup);
        // In camera space the canvas sorts with the world: the field draws over its background.
        var canvas = GameCanvas.Add("Game Canvas", renderMode: CanvasRenderMode.CameraSpace);
        var hud = RicoletHudBuilder.Build(canvas.Container, Accent);
        var field = RicoletFieldBuilder.Build(Accent);

        var input = new GameObject("Controls Manager");
        var screen = input.AddComponent<GameScreenManager>(s => s._mainCamera = basics.Camera);
        var controls = input.AddComponent<ControlsManager>(c =>
        {
            c._gameScreenManager = screen;
            c._mainCamera = basics.Camera;
        });

        RicoletLogicBuilder.Add(data, basics, canvas, hud, field, controls);
    }
}
