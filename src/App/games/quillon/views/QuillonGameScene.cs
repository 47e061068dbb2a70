using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>
/// The noughts-and-crosses game scene: the shared game-scene parts (camera, effects, toast, banner, the
/// won, game-over and pause panels), the board with the controls around it, the placement path, the
/// computer players with the boosters, and the screen frame, wired to the game's data assets.
/// </summary>
public static class QuillonGameScene
{
    public const string Name = "Quillon Game Scene";

    /// <summary>The board's side in canvas units; every size's cells and spacing fit inside it.</summary>
    public const float BoardSide = 1010f;

    public static readonly Color Accent = Palette.Games[(int)GamesAvailable.Quillon];

    /// <summary>The shared parts of this scene; the end panels sit low so the board and its winning line stay in view.</summary>
    public static GameSceneSetup Setup => new()
    {
        Accent = Accent,
        Won = PanelKit.WonPanel(new PanelTextSpec(QuillonFrameBuilder.WinnerText, FontSize: PanelTextSpec.HeadlineSize)) with
        {
            Title = "WELL PLAYED",
            Low = true,
            Buttons = [new(PanelKit.RestartButton, "Play Again", Primary: true), new(PanelKit.MenuButton, "Menu")],
        },
        GameOver = PanelKit.GameOverPanel(new PanelTextSpec(QuillonFrameBuilder.WinnerText, FontSize: PanelTextSpec.HeadlineSize)) with
        {
            Low = true,
            Buttons = [new(PanelKit.RestartButton, "Try Again", Primary: true), new(PanelKit.MenuButton, "Menu")],
        },
        Pause = PanelKit.PausePanel(),
    };

    public static void Build(Scene scene)
    {
        var assets = QuillonAssets.Shared;
        var basics = GameSceneBasics.Add(Setup);
        var screen = QuillonScreenBuilder.Build(assets);
        var play = QuillonPlayBuilder.Add(assets, screen);
        QuillonComputerBuilder.Add(assets, play, screen.Hud);
        QuillonFrameBuilder.Add(assets, play, screen, basics);
        QuillonPlayBuilder.DrawSides(assets, play);
    }
}
