using System.Collections;
using System.Numerics;
using Quillon.Engine;

namespace Quillon.Desktop;

/// <summary>The scene table the desktop program runs: every scene under its build index.</summary>
public static class AppScenes
{
    public static SceneTable Build(DesktopOptions options)
    {
        var table = new SceneTable();
        table.Register(0, "Placeholder", _ => new GameObject("Placeholder").AddComponent<PlaceholderCard>());
        return table;
    }
}

/// <summary>
/// Stands in for the app's scenes until they are registered: a card drawn straight through the
/// render backend at the end of each frame (after the engine's own drawing, which clears the screen).
/// </summary>
internal sealed class PlaceholderCard : Component
{
    private static readonly Color Background = Color.FromHex("#1E2A3A");
    private static readonly Color Card = Color.FromHex("#F4EFE6");
    private static readonly Color Accent = Color.FromHex("#E8743B");
    private static readonly Color Ink = Color.FromHex("#22303F");

    protected override void Start() => StartCoroutine(DrawEveryFrame());

    private IEnumerator DrawEveryFrame()
    {
        while (true)
        {
            yield return new WaitForEndOfFrame();
            Draw(EngineRuntime.Current.Platform.Renderer);
        }
    }

    private static void Draw(IRenderBackend r)
    {
        float w = r.Width, h = r.Height;
        if (w <= 0 || h <= 0) return;
        var u = MathF.Min(w, h) / 540f;
        r.FillConvex([new(0, 0), new(w, 0), new(w, h), new(0, h)], Background);
        var card = new Rect(w * 0.1f, h * 0.3f, w * 0.8f, h * 0.4f);
        r.FillConvex([card.Min, new(card.XMax, card.Y), card.Max, new(card.X, card.YMax)], Card);
        var c = card.Center + new Vector2(0, card.Height * 0.12f);
        r.FillRing(c, 60 * u, 80 * u, 90, 90 + 360 * (Time.UnscaledTime % 2f) / 2f, Accent);
        r.FillCircle(c, 40 * u, Ink);
        const string title = "Quillon";
        var size = r.MeasureText(title, 48 * u);
        r.DrawText(title, new Vector2(card.Center.X - size.X / 2, card.Y + card.Height * 0.14f), 48 * u, 0, Ink);
    }
}
