using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon;

/// <summary>
/// The box game's one scene, entered from the main menu: the shared game-scene parts (camera, effects,
/// toast, banner, the won, game-over, revive and pause panels and the tutorial's end panel), the screen,
/// and the game's components on one logic object in the order their hooks must run: the level checker
/// and the save system first (their creation hooks feed every start hook), the UI manager (the scene's
/// start), then the grid and everything that listens to it.
/// </summary>
public static class MergaloGameScene
{
    public const string Name = "Mergalo Game Scene";
    public const string ScoreText = "Score Text";
    public const string HighScoreText = "High Score Text";
    public const string TutorialEndPanel = "Tutorial End Canvas";

    public static readonly Color Accent = Palette.Games[(int)GamesAvailable.Mergalo];

    public static GameSceneSetup Setup => new()
    {
        Accent = Accent,
        Won = PanelKit.WonPanel(new PanelTextSpec(ScoreText, FontSize: PanelTextSpec.HeadlineSize)) with
        {
            Buttons = [new(PanelKit.NextButton, "Next Level", Primary: true), new(PanelKit.MenuButton, "Menu")],
        },
        GameOver = PanelKit.GameOverPanel(new PanelTextSpec(HighScoreText)),
        Revive = PanelKit.RevivePanel(new PanelTextSpec("Revive Text", "Out of lives! Refill them?")),
        Pause = PanelKit.PausePanel(),
        More =
        [
            new PanelSpec
            {
                Name = TutorialEndPanel,
                Title = "WELL DONE!",
                Texts = [new PanelTextSpec("Tutorial Done Text", "You are ready to merge.")],
                Buttons = [new(PanelKit.NextButton, "Start Game", Primary: true), new(PanelKit.MenuButton, "Menu")],
            },
        ],
    };

    public static void Build(Scene scene)
    {
        var assets = MergaloAssets.Shared;
        var basics = GameSceneBasics.Add(Setup);
        var screen = MergaloScreenBuilder.Build(Accent);
        MergaloPlayBuilder.Add(assets, screen, basics);
    }
}
