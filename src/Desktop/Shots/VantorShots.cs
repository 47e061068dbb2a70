using static Quillon.Desktop.ShotStep;

namespace Quillon.Desktop;

/// <summary>The arrow game's shots: its menu, the target with arrows stuck, the end-of-level count-up, the won panel, the revive panel and the pause panel.</summary>
public static class VantorShots
{
    /// <summary>The slide-in of the target, with a margin.</summary>
    private const float SlideIn = 0.8f;

    public static ShotList List(ScenesData scenes)
    {
        var game = scenes.vantorGameIndex;
        return new ShotList("vantor",
        [
            new("menu", scenes.vantorMainMenuIndex, [Wait(0.5f)]),
            new("target-with-arrows", game, [Wait(SlideIn), .. Throws(4, 0.3f), Wait(0.15f)]),
            // Six arrows win the first level; the count-up starts 0.65 s after the last one sticks.
            new("count-up", game, [Wait(SlideIn), .. Throws(6, 0.22f), Wait(0.42f)]),
            new("won-panel", game, [Wait(SlideIn), .. Throws(8, 0.22f), Wait(2.6f)]),
            // Two taps in a row: the second arrow meets the first; the revive panel follows the disc's stop.
            new("revive-panel", game, [Wait(SlideIn), Throw, Throw, Wait(1.8f)]),
            new("pause-panel", game, [Wait(SlideIn), .. Throws(2, 0.3f), TapNamed("Pause Button"), Wait(0.5f)]),
        ]);
    }

    private static ShotStep Throw => TapAt(0.5f, 0.5f);

    private static IEnumerable<ShotStep> Throws(int count, float gap) =>
        Enumerable.Range(0, count).SelectMany(_ => new[] { Throw, Wait(gap) });
}
