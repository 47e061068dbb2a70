using Quillon.Engine;

namespace Quillon.App.Tests.Vantor;

/// <summary>Screen rectangles of the layout tests, compared with half a pixel of slack for the edges.</summary>
internal static class VantorScreenRects
{
    public static bool Inside(Rect outer, Rect inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f &&
        inner.X + inner.Width <= outer.X + outer.Width + 0.5f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.5f;

    public static bool Overlaps(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
