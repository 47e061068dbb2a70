namespace Quillon.Games.QuillonGame;

/// <summary>The carousel's swipe rule.</summary>
public static class CarouselRules
{
    /// <summary>The drag threshold: the screen width in pixels / 15, integer division.</summary>
    public static float DragThreshold(int screenWidth) => screenWidth / 15;

    /// <summary>
    /// dx = current x − press x. Beyond the threshold a drag to the right goes to the previous page and
    /// one to the left to the next page, except past the first or last page; within it the page snaps back.
    /// </summary>
    public static SnapDecision Decide(float dx, float threshold, int currentPage, int maxPages)
    {
        if (MathF.Abs(dx) <= threshold) return SnapDecision.SnapBack;
        if (dx > 0) return currentPage > 1 ? SnapDecision.Previous : SnapDecision.Stay;
        return currentPage < maxPages ? SnapDecision.Next : SnapDecision.Stay;
    }
}
