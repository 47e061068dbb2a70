using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>The drawn X and O marks: two rounded bars for X, a ring for O; each fills its parent.</summary>
public static class QuillonMarks
{
    public static readonly Color XColor = Color.FromHex("#FF5A79");
    public static readonly Color OColor = Color.FromHex("#2ED8D8");

    /// <summary>The symbol shown in a cell filled by X.</summary>
    public static Template XSymbol() => new("X Symbol", parent => Mark(parent, "X", isX: true, alpha: 1f, pulse: false));

    /// <summary>The symbol shown in a cell filled by O.</summary>
    public static Template OSymbol() => new("O Symbol", parent => Mark(parent, "O", isX: false, alpha: 1f, pulse: false));

    /// <summary>The hint's mark: a paler symbol whose first child pulses.</summary>
    public static Template XHint() => new("X Hint", parent => Mark(parent, "X Hint", isX: true, alpha: 0.5f, pulse: true));

    public static Template OHint() => new("O Hint", parent => Mark(parent, "O Hint", isX: false, alpha: 0.5f, pulse: true));

    /// <summary>A mark drawn straight into <paramref name="parent"/>, filling it (badges, menu pages).</summary>
    public static GameObject Draw(Transform parent, bool isX, float alpha = 1f) => Mark(parent, isX ? "X" : "O", isX, alpha, pulse: false);

    private static GameObject Mark(Transform? parent, string name, bool isX, float alpha, bool pulse)
    {
        var root = UiObject.Create(name, parent);
        UiKit.Stretch(root.RectTransform());
        var body = root;
        if (pulse)
        {
            body = UiObject.Create("Pulse", root.Transform);
            UiKit.Stretch(body.RectTransform());
        }

        if (isX)
        {
            Bar(body.Transform, 45f, alpha);
            Bar(body.Transform, -45f, alpha);
        }
        else
        {
            var ring = UiKit.Image(body.Transform, "Ring", OColor.WithAlpha(alpha), ImageShape.Ring);
            ring.RaycastTarget = false;
            UiKit.Stretch(ring.RectTransform());
            ring.RectTransform().OffsetMin = new Vector2(0f, 0f);
            ring.GameObject.AddComponent<RingThicknessFit>(f => f._ring = ring);
        }

        return root;
    }

    private static void Bar(Transform parent, float degrees, float alpha)
    {
        var bar = UiKit.Image(parent, "Bar", XColor.WithAlpha(alpha), ImageShape.Capsule);
        bar.RaycastTarget = false;
        var rect = bar.RectTransform();
        rect.AnchorMin = new Vector2(-0.08f, 0.4f);
        rect.AnchorMax = new Vector2(1.08f, 0.6f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        rect.LocalRotation = degrees;
    }
}
