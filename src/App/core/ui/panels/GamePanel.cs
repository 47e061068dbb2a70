using Quillon.Engine;

namespace Quillon;

/// <summary>
/// A built panel: its canvas (hidden until opened) and its card, which is the background the panel
/// animations scale, with the title, the text lines and the buttons in the order of the spec. Opening
/// and closing go through <see cref="MenuAnimationManager"/>, as every panel of the app does.
/// </summary>
public sealed class GamePanel
{
    private readonly Dictionary<string, Button> _buttonsByName;

    internal GamePanel(GameObject canvas, RectTransform background, RectTransform area, Label title, IReadOnlyList<Label> texts, IReadOnlyList<Button> buttons)
    {
        Canvas = canvas;
        Background = background;
        Area = area;
        Title = title;
        Texts = texts;
        Buttons = buttons;
        _buttonsByName = buttons.ToDictionary(b => b.Name);
    }

    /// <summary>The panel's canvas object: active while the panel shows.</summary>
    public GameObject Canvas { get; }

    /// <summary>The card; the panel animations scale it.</summary>
    public RectTransform Background { get; }

    /// <summary>The room above the banner that the card sits in.</summary>
    public RectTransform Area { get; }

    public Label Title { get; }

    public IReadOnlyList<Label> Texts { get; }

    public IReadOnlyList<Button> Buttons { get; }

    public bool IsOpen => Canvas.ActiveSelf;

    /// <summary>The text line named <paramref name="name"/> in the spec.</summary>
    public Label Text(string name) => Texts.FirstOrDefault(t => t.Name == name)
        ?? throw new KeyNotFoundException($"The panel '{Canvas.Name}' has no text '{name}'.");

    /// <summary>The button named <paramref name="name"/> in the spec.</summary>
    public Button Button(string name) => _buttonsByName.TryGetValue(name, out var button)
        ? button
        : throw new KeyNotFoundException($"The panel '{Canvas.Name}' has no button '{name}'.");

    public void Open() => MenuAnimationManager.AnimateGameMenuIn(Background, Canvas);

    public void Close() => MenuAnimationManager.AnimateGameMenuOut(Background, Canvas);
}
