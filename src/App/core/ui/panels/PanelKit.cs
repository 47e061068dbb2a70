using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The games' shared panels: a won panel, a game-over panel, a revive panel and a pause card, each a
/// canvas with a scrim and one card laid out from a <see cref="PanelSpec"/> (title, text lines, buttons,
/// top to bottom). Every card sits in a room that <see cref="PanelsAboveBanner"/> keeps above the bottom
/// banner. The presets hold the usual titles, buttons and names; a game changes them with <c>with</c>:
/// <c>PanelKit.WonPanel() with { Title = "WELL PLAYED" }</c>.
/// </summary>
public static class PanelKit
{
    public const int PanelOrder = 100;
    public const int PauseOrder = 110;

    public const string NextButton = "Next Button";
    public const string RestartButton = "Restart Button";
    public const string MenuButton = "Main Menu Button";
    public const string ResumeButton = "Resume Button";
    public const string QuitButton = "Quit Button";
    public const string WatchAdButton = "Watch Ad Button";
    public const string NoThanksButton = "No Thanks Button";

    public const float CardWidth = 980f;
    public const float ButtonWidth = 640f;
    public const float ButtonHeight = 140f;
    private const float Padding = 90f;
    private const float TitleSize = 64f;
    private const float Gap = 28f;
    private const float LowMargin = 60f;

    /// <summary>A won level or round: the title, any text lines, then Next (primary) and Menu.</summary>
    public static PanelSpec WonPanel(params PanelTextSpec[] texts) => new()
    {
        Name = "Game Won Canvas",
        Title = "LEVEL COMPLETE",
        Texts = texts,
        Buttons = [new(NextButton, "Next", Primary: true), new(MenuButton, "Menu")],
    };

    /// <summary>The end of a run: "GAME OVER", any text lines, then Restart (primary) and Menu.</summary>
    public static PanelSpec GameOverPanel(params PanelTextSpec[] texts) => new()
    {
        Name = "Game Over Canvas",
        Title = "GAME OVER",
        TitleColor = Palette.Negative,
        Texts = texts,
        Buttons = [new(RestartButton, "Restart", Primary: true), new(MenuButton, "Menu")],
    };

    /// <summary>The one revive of a run: a revive paid by a rewarded ad (primary) and "No thanks".</summary>
    public static PanelSpec RevivePanel(params PanelTextSpec[] texts) => new()
    {
        Name = "Revive Canvas",
        Title = "CONTINUE?",
        Texts = texts,
        Buttons = [new(WatchAdButton, "Revive", Primary: true, ByAd: true), new(NoThanksButton, "No thanks")],
    };

    /// <summary>The pause card, above the other panels: Resume (primary), Restart, Quit.</summary>
    public static PanelSpec PausePanel() => new()
    {
        Name = "Pause Canvas",
        Title = "Paused",
        TitleColor = Palette.Text,
        SortingOrder = PauseOrder,
        Buttons = [new(ResumeButton, "Resume", Primary: true), new(RestartButton, "Restart"), new(QuitButton, "Quit")],
    };

    /// <summary>Builds a panel under <paramref name="parent"/>, hidden; its room is added to <paramref name="room"/> when given.</summary>
    public static GamePanel Build(PanelSpec spec, Color accent, Transform? parent = null, PanelsAboveBanner? room = null)
    {
        ArgumentNullException.ThrowIfNull(spec);
        var canvas = UiKit.Canvas(spec.Name, spec.SortingOrder, parent);
        var scrim = UiKit.Image(canvas.Transform, "Scrim", Palette.Scrim.WithAlpha(spec.Low ? 0.35f : 0.72f), ImageShape.Rectangle);
        UiKit.Stretch(scrim.RectTransform());

        var area = UiObject.Create("Room Above Banner", canvas.Transform).RectTransform();
        UiKit.Stretch(area);
        room?._areas.Add(area);

        var height = CardHeight(spec);
        var anchor = spec.Low ? new Vector2(0.5f, 0f) : new Vector2(0.5f, 0.5f);
        var position = spec.Low ? new Vector2(0f, LowMargin + height / 2f) : Vector2.Zero;
        var card = UiKit.Image(area, "Background", Palette.Surface, ImageShape.RoundedRectangle, 64f);
        UiKit.Place(card.RectTransform(), anchor, position, new Vector2(CardWidth, height));

        var y = height / 2f - Padding;
        var title = Line(card.RectTransform(), "Title", spec.Title, TitleSize, spec.TitleColor ?? accent, ref y);
        var texts = new List<Label>();
        foreach (var text in spec.Texts) texts.Add(Line(card.RectTransform(), text.Name, text.Text, text.FontSize, Palette.Text, ref y));

        y -= Gap;
        var buttons = new List<Button>();
        foreach (var button in spec.Buttons)
        {
            buttons.Add(PanelButton(card.RectTransform(), button, accent, y - ButtonHeight / 2f));
            y -= ButtonHeight + Gap;
        }

        canvas.SetActive(false);
        return new GamePanel(canvas, card.RectTransform(), area, title, texts, buttons);
    }

    /// <summary>The card's height for its title, lines and buttons.</summary>
    public static float CardHeight(PanelSpec spec)
    {
        ArgumentNullException.ThrowIfNull(spec);
        var lines = LineHeight(TitleSize) + spec.Texts.Sum(t => LineHeight(t.FontSize));
        var buttons = spec.Buttons.Count * (ButtonHeight + Gap);
        return 2f * Padding + lines + Gap + buttons - (spec.Buttons.Count > 0 ? Gap : 0f);
    }

    private static float LineHeight(float fontSize) => fontSize * 1.45f;

    private static Label Line(RectTransform card, string name, string text, float size, Color color, ref float y)
    {
        var label = UiKit.Label(card, name, text, size, color);
        var h = LineHeight(size);
        UiKit.Place(label.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(0f, y - h / 2f), new Vector2(CardWidth - 80f, h));
        y -= h;
        return label;
    }

    private static Button PanelButton(RectTransform card, PanelButtonSpec spec, Color accent, float y)
    {
        var color = spec.Primary ? accent : Palette.SurfaceLight;
        var textColor = spec.Primary ? Palette.BackgroundDeep : Palette.Text;
        var button = UiKit.Button(card, spec.Name, spec.Caption, color, 60f, textColor);
        UiKit.Place(button.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(0f, y), new Vector2(ButtonWidth, ButtonHeight));
        if (spec.ByAd) AdTag(button.Transform, spec.Primary ? Palette.BackgroundDeep : accent, spec.Primary ? accent : Palette.BackgroundDeep);
        return button;
    }

    /// <summary>The small "AD" capsule at a button's right end: this costs a rewarded ad.</summary>
    public static Image AdTag(Transform button, Color color, Color textColor)
    {
        var tag = UiKit.Image(button, "Ad Tag", color, ImageShape.Capsule);
        tag.RaycastTarget = false;
        UiKit.Place(tag.RectTransform(), new Vector2(1f, 0.5f), new Vector2(-75f, 0f), new Vector2(96f, 56f));
        var text = UiKit.Label(tag.Transform, "Ad Text", "AD", 34f, textColor);
        UiKit.Stretch(text.RectTransform());
        return tag;
    }
}
