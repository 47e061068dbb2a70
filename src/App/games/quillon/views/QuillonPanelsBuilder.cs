/*
 * Builds three modal panels from the same pieces and returns them in one QuillonPanels. Panel
 * makes a canvas with a scrim and a card, then Text and PanelButton fill the card, with heights
 * measured from its centre. The canvases are inactive when returned, and no click handlers are
 * attached, so showing the panels and reacting to their buttons is up to the caller.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

public static class QuillonPanelsBuilder
{
    /// <summary>
    /// The two end panels share the given sorting order, and the pause panel is put 10 higher so
    /// that it is drawn over them.
    /// </summary>
    public static QuillonPanels Build(int sortingOrder)
    {
        // The end panels sit low and the scrim is light, so the board and its winning line stay in view.
        var (wonCanvas, wonCard) = Panel("Game Won Canvas", sortingOrder, 0.35f, new Vector2(0.5f, 0f), new Vector2(0f, 440f), new Vector2(980f, 760f));
        var wonTitle = Text(wonCard, "Game Won Text", "WELL PLAYED", 64f, QuillonGameScene.Accent, 270f);
        // The winner label starts empty and is returned so that the result can be written into it.
        // At size 96 its box ends near 217, below the title's, which starts near 225.
        var wonWinner = Text(wonCard, "Winner Text", "", 96f, Palette.Text, 150f);
        // Centres 170 apart with a button height of 140 leave a gap of 30.
        var wonRestart = PanelButton(wonCard, "Restart Button", "Play Again", QuillonGameScene.Accent, Palette.BackgroundDeep, -60f);
        var wonMenu = PanelButton(wonCard, "Main Menu Button", "Menu", Palette.SurfaceLight, Palette.Text, -230f);

        // Anchored to the bottom edge with its centre 440 up, the 760-high card covers 60 to 820
        // above that edge.
        var (overCanvas, overCard) = Panel("Game Over Canvas", sortingOrder, 0.35f, new Vector2(0.5f, 0f), new Vector2(0f, 440f), new Vector2(980f, 760f));
        Text(overCard, "Game Over Text", "GAME OVER", 64f, Palette.Negative, 270f);
        var overWinner = Text(overCard, "Winner Text", "", 96f, Palette.Text, 150f);
        var overRestart = PanelButton(overCard, "Restart Button", "Try Again", QuillonGameScene.Accent, Palette.BackgroundDeep, -60f);
        var overMenu = PanelButton(overCard, "Main Menu Button", "Menu", Palette.SurfaceLight, Palette.Text, -230f);

        // Unlike the end panels, this card is centred and its scrim is about twice as dense, so
        // the board is largely covered.
        var (pauseCanvas, pauseCard) = Panel("Pause Canvas", sortingOrder + 10, 0.72f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 980f));
        Text(pauseCard, "Heading", "Paused", 100f, Palette.Text, 330f);
        // The three buttons stand 180 apart, at 120, -60 and -240; the lowest ends at -310, inside
        // the card's half height of 490.
        var resume = PanelButton(pauseCard, "Resume Button", "Resume", QuillonGameScene.Accent, Palette.BackgroundDeep, 120f);
        var restart = PanelButton(pauseCard, "Restart Button", "Restart", Palette.SurfaceLight, Palette.Text, -60f);
        var quit = PanelButton(pauseCard, "Quit Button", "Quit", Palette.SurfaceLight, Palette.Text, -240f);

        return new QuillonPanels
        {
            WonCanvas = wonCanvas,
            WonBackground = wonCard,
            WonTitle = wonTitle,
            WonWinnerText = wonWinner,
            WonRestart = wonRestart,
            WonMenu = wonMenu,
            OverCanvas = overCanvas,
            OverBackground = overCard,
            OverWinnerText = overWinner,
            OverRestart = overRestart,
            OverMenu = overMenu,
            PauseCanvas = pauseCanvas,
            PauseBackground = pauseCard,
            Resume = resume,
            PauseRestart = restart,
            PauseQuit = quit,
        };
    }

    /// <summary>
    /// Returns the canvas for showing and hiding, and the card as the parent for contents; anchor,
    /// position and size apply to the card alone.
    /// </summary>
    private static (GameObject Canvas, RectTransform Card) Panel(string name, int order, float scrimAlpha, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var canvas = UiKit.Canvas(name, order);
        // The scrim is created before the card so that it lies behind it, and is stretched to fill
        // the whole canvas.
        var scrim = UiKit.Image(canvas.Transform, "Scrim", Palette.Scrim.WithAlpha(scrimAlpha), ImageShape.Rectangle);
        UiKit.Stretch(scrim.RectTransform());
        var card = UiKit.Image(canvas.Transform, "Background", Palette.Surface, ImageShape.RoundedRectangle, 64f);
        UiKit.Place(card.RectTransform(), anchor, position, size);
        // Hidden only now that the scrim and card exist; the caller goes on adding children while
        // the canvas is inactive.
        canvas.SetActive(false);
        return (canvas, card.RectTransform());
    }

    /// <summary>
    /// The box is 1.4 times the font size in height, so size 64 gets 89.6 units; its fixed width of
    /// 900 fits the narrowest card.
    /// </summary>
    private static Label Text(RectTransform card, string name, string text, float size, Color color, float y)
    {
        var label = UiKit.Label(card, name, text, size, color);
        UiKit.Place(label.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(0f, y), new Vector2(900f, size * 1.4f));
        return label;
    }

    /// <summary>
    /// The y is the button's centre relative to the card's centre; size and font are fixed so that
    /// buttons match across the panels.
    /// </summary>
    private static Button PanelButton(RectTransform card, string name, string caption, Color color, Color textColor, float y)
    {
        var button = UiKit.Button(card, name, caption, color, 60f, textColor);
        UiKit.Place(button.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(0f, y), new Vector2(620f, 140f));
        return button;
    }
}
