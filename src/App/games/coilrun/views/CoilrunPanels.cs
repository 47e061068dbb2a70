/*
 * Describes the worm game's panels as data for the panel kit and builds no objects itself. Setup
 * gathers the theme colours, the game-over and revive panels and the two menus into one scene
 * setup. Both menus splice in the same booster buttons, and most text and button names come from
 * constants on the presenter and manager classes, so a rename there carries through to the panels.
 */
namespace Quillon;

/// <summary>The worm game's panels from the kit: the start menu, the play-again menu, the revive and the game over.</summary>
public static class CoilrunPanels
{
    public const string StartMenuName = "Start Menu Canvas";
    public const string PlayMenuName = "Play Menu Canvas";
    private const float BestSize = 44f;
    private const float NumberSize = 110f;

    /// <summary>
    /// Every read builds a new setup with new panel specs, so a change made to one result does not
    /// reach the next.
    /// </summary>
    public static GameSceneSetup Setup => new()
    {
        Accent = CoilrunLook.Accent,
        Background = CoilrunLook.Track,
        GameOver = PanelKit.GameOverPanel(
            new PanelTextSpec(CoilrunWinLossPresenter.ScoreText, "0", NumberSize),
            new PanelTextSpec(CoilrunWinLossPresenter.BestText, "", BestSize)),
        Revive = PanelKit.RevivePanel(new PanelTextSpec("Revive Text", "Keep your score and run on", BestSize)),
        More = [StartMenu(), PlayMenu()],
    };

    public static PanelSpec StartMenu() => new()
    {
        Name = StartMenuName,
        Title = "WORM RUN",
        Texts = [new("Best Label", "BEST SCORE", BestSize), new(CoilrunStartMenuManager.HighScoreText, "0", NumberSize)],
        Buttons = [new(CoilrunStartMenuManager.PlayButton, "Play", Primary: true), .. BoosterButtons, new(CoilrunStartMenuManager.BackButton, "Back")],
    };

    public static PanelSpec PlayMenu() => new()
    {
        Name = PlayMenuName,
        Title = "PLAY AGAIN",
        Texts = [new("Best Label", "BEST SCORE", BestSize), new(CoilrunPlayMenuManager.HighScoreText, "0", NumberSize)],
        Buttons = [new(CoilrunPlayMenuManager.PlayButton, "Play", Primary: true), .. BoosterButtons],
    };

    /// <summary>
    /// Spread after Play in both menus, so an entry added here shows up in each; only the start
    /// menu puts a Back button after them.
    /// </summary>
    private static PanelButtonSpec[] BoosterButtons =>
    [
        new(CoilrunBoosterButtons.MagnetButton, "Magnet", ByAd: true),
        new(CoilrunBoosterButtons.ShieldButton, "Shield", ByAd: true),
        new(CoilrunBoosterButtons.DoubleButton, "x2 Score", ByAd: true),
    ];
}
