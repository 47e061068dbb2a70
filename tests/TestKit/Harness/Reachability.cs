using System.Globalization;
using Quillon.Engine;

namespace Quillon.TestKit;

/// <summary>
/// Whether a player can reach every control on screen: each active, interactable button and input field
/// lies wholly inside the window, clear of the banner strip and the tab it reserves above itself, and is
/// the topmost raycast target at its centre. A control inside a scroll view is judged by the view it
/// scrolls in: the view must be reachable, and a control wholly inside it must be the topmost target;
/// one outside it is reached by scrolling. Controls behind a scrim that covers the whole window belong to
/// the screen under a modal panel and are not judged.
/// </summary>
public static class Reachability
{
    /// <summary>The window sizes a layout must hold at: the default, narrow, landscape and large.</summary>
    public static readonly IReadOnlyList<(int Width, int Height)> WindowSizes = [(540, 960), (420, 1000), (900, 700), (1280, 1000)];

    /// <summary>Resizes the window as a player would and runs the frames a layout needs to follow.</summary>
    public static void Resize(HeadlessHost host, int width, int height)
    {
        host.Runtime.Screen.Width = width;
        host.Runtime.Screen.Height = height;
        host.Step(2);
    }

    /// <summary>Every way the controls on screen fail the check, one line each; empty when all are reachable.</summary>
    public static List<string> Problems(EngineRuntime runtime)
    {
        var screen = new Rect(0f, 0f, runtime.Screen.Width, runtime.Screen.Height);
        var banned = BannerRects(runtime);
        var problems = new List<string>();
        foreach (var control in Controls(runtime))
        {
            var name = PathOf(control.GameObject);
            var bounds = control.RectTransform().GetScreenBounds();
            var view = control.GetComponentInParent<ScrollRect>() is { Viewport: { } viewport } scroll && scroll.GameObject != control.GameObject
                ? viewport.GetScreenBounds()
                : (Rect?)null;
            var judged = view ?? bounds;

            if (!Inside(screen, judged))
                problems.Add($"{name} at {Show(judged)} is not wholly inside the {Show(screen)} window");
            foreach (var (what, rect) in banned)
                if (Overlaps(judged, rect)) problems.Add($"{name} at {Show(judged)} overlaps the {what} at {Show(rect)}");

            if (view is { } v && !Inside(v, bounds)) continue;
            var hits = UiEventSystem.RaycastAll(bounds.Center);
            var top = hits.Count > 0 ? hits[0] : null;
            // Under a scrim that covers the whole window the player is in a modal panel: what lies
            // behind it is not on offer until the panel closes.
            if (top is not null && !IsSelfOrChild(top, control.GameObject) && Inside(top.RectTransform().GetScreenBounds(), screen)) continue;
            if (top is null || !IsSelfOrChild(top, control.GameObject))
                problems.Add($"{name}: the topmost target at its centre is {(top is null ? "nothing" : PathOf(top))}");
        }
        return problems;
    }

    private static IEnumerable<Component> Controls(EngineRuntime runtime)
    {
        foreach (var button in runtime.Scenes.FindObjectsOfType<Button>())
            if (button.IsInteractable() && BlocksRaycasts(button.GameObject)) yield return button;
        foreach (var field in runtime.Scenes.FindObjectsOfType<InputField>())
            if (field.IsActiveAndEnabled && field.Interactable && BlocksRaycasts(field.GameObject)) yield return field;
    }

    /// <summary>A control under a canvas group that lets raycasts through cannot be pressed, so it is not on offer.</summary>
    private static bool BlocksRaycasts(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var stop = false;
            foreach (var c in t.GameObject.Components)
            {
                if (c is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                if (!g.BlocksRaycasts) return false;
                stop |= g.IgnoreParentGroups;
            }
            if (stop) return true;
        }
        return true;
    }

    private static List<(string What, Rect Rect)> BannerRects(EngineRuntime runtime)
    {
        var rects = new List<(string, Rect)>();
        foreach (var banner in runtime.Scenes.FindObjectsOfType<BannerAdManager>())
        {
            if (banner._bannerAd is { } strip && strip.GameObject.ActiveInHierarchy) rects.Add(("banner strip", strip.GetScreenBounds()));
            if (banner._closeAdButton is { } tab && tab.GameObject.ActiveInHierarchy) rects.Add(("banner's tab", tab.GetScreenBounds()));
        }
        return rects;
    }

    private static bool IsSelfOrChild(GameObject hit, GameObject control)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
            if (t.GameObject == control) return true;
        return false;
    }

    // Half a pixel of slack: layout sums in floats and the edges it aims for are whole pixels.
    private const float Slack = 0.5f;

    private static bool Inside(Rect outer, Rect inner) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack &&
        inner.X + inner.Width <= outer.X + outer.Width + Slack && inner.Y + inner.Height <= outer.Y + outer.Height + Slack;

    private static bool Overlaps(Rect a, Rect b) =>
        a.X < b.X + b.Width - Slack && b.X < a.X + a.Width - Slack && a.Y < b.Y + b.Height - Slack && b.Y < a.Y + a.Height - Slack;

    private static string Show(Rect r) => string.Create(CultureInfo.InvariantCulture, $"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})");

    private static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t is not null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
