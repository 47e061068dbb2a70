using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>The app's look: one palette, an accent per game.</summary>
public static class Palette
{
    public static readonly Color Background = Color.FromHex("#1B1F3B");
    public static readonly Color BackgroundDeep = Color.FromHex("#12152B");
    public static readonly Color Surface = Color.FromHex("#2A2F5B");
    public static readonly Color SurfaceLight = Color.FromHex("#3A4177");
    public static readonly Color Text = Color.FromHex("#F5F6FF");
    public static readonly Color TextMuted = Color.FromHex("#AEB3DA");
    public static readonly Color Accent = Color.FromHex("#FFC93C");
    public static readonly Color Positive = Color.FromHex("#3DDC97");
    public static readonly Color Negative = Color.FromHex("#FF5A79");
    public static readonly Color Scrim = new(0.04f, 0.05f, 0.12f, 0.72f);

    /// <summary>Accent colour of each game, in menu order.</summary>
    public static readonly Color[] Games =
    {
        Color.FromHex("#FF5A79"), Color.FromHex("#FF9F43"), Color.FromHex("#4DA8FF"), Color.FromHex("#B388FF"),
        Color.FromHex("#3DDC97"), Color.FromHex("#FFC93C"), Color.FromHex("#2ED8D8"), Color.FromHex("#FF6FD8"),
    };
}

/// <summary>Small builders for the app's UI trees, so scene code reads as layout rather than plumbing.</summary>
public static class UiKit
{
    /// <summary>A root canvas filling the screen, drawn above lower sorting orders.</summary>
    public static GameObject Canvas(string name, int sortingOrder, Transform? parent = null)
    {
        var go = UiObject.Create(name, parent);
        go.AddComponent<Canvas>().SortingOrder = sortingOrder;
        Stretch(go.RectTransform());
        return go;
    }

    /// <summary>Makes the rect fill its parent.</summary>
    public static RectTransform Stretch(RectTransform rect) => rect.StretchToParent();

    /// <summary>A rect of <paramref name="size"/> anchored at <paramref name="anchor"/> (0..1 of the parent) and moved by <paramref name="position"/>.</summary>
    public static RectTransform Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size) =>
        rect.PlaceAt(anchor, position, size);

    public static Image Image(Transform parent, string name, Color color, ImageShape shape = ImageShape.RoundedRectangle, float cornerRadius = 36f)
    {
        var go = UiObject.Create(name, parent);
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.Shape = shape;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static Label Label(Transform parent, string name, string text, float fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var go = UiObject.Create(name, parent);
        var label = go.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.TextAlignment = alignment;
        return label;
    }

    /// <summary>A rounded button with a centred caption; the caption fills the button.</summary>
    public static Button Button(Transform parent, string name, string caption, Color color, float fontSize = 64f, Color? textColor = null)
    {
        var image = Image(parent, name, color, ImageShape.RoundedRectangle, 48f);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedScale = 0.96f;
        if (caption.Length > 0)
        {
            var label = Label(image.Transform, "Caption", caption, fontSize, textColor ?? Palette.Text);
            Stretch(label.RectTransform());
        }
        return button;
    }
}
