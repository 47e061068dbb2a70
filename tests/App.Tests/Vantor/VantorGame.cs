using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon.App.Tests.Vantor;

/// <summary>
/// The arrow game scene in the test kit's game harness, with fresh data assets and the run's stored
/// values set before the scene loads, played by taps in the middle of the screen.
/// </summary>
internal sealed class VantorGame : IDisposable
{
    private VantorGame(GameHarness harness) => Harness = harness;

    /// <summary>Drives a harness whose game scene is already loaded; disposing it disposes the harness.</summary>
    public static VantorGame Attach(GameHarness harness) => new(harness);

    public GameHarness Harness { get; }

    public static ScenesData Scenes => ScenesData.Shared;

    public VantorAssets Assets => VantorAssets.Shared;

    public ArrowLevelData Data => Assets.Level;

    public VantorSaves Saves => VantorSaves.FromSettings(AppSettings.Current);

    public CircleManager Circle => Harness.Find<CircleManager>();

    public ArrowsManagerModel Arrows => Harness.Find<ArrowsManagerModel>();

    public VantorTimeManagerModel Time => Harness.Find<VantorTimeManagerModel>();

    public VantorWinLossModel WinLoss => Harness.Find<VantorWinLossModel>();

    public VantorWinLossPresenter Panels => Harness.Find<VantorWinLossPresenter>();

    public Transform Disc => Circle._middleCircleRectTransform;

    /// <summary>
    /// The game scene at <paramref name="level"/> (nothing stored when null), with the run's revive used or not, the disc in place;
    /// in a window of <paramref name="window"/> pixels when given, sized before the scene loads.
    /// </summary>
    public static VantorGame AtLevel(int? level = null, bool reviveUsed = false, int seed = 1, int? highScore = null, (int Width, int Height)? window = null)
    {
        VantorAssets.ResetShared();
        var game = new VantorGame(GameHarness.ForGame(GamesAvailable.Vantor, seed));
        if (window is { } size) Reachability.Resize(game.Harness.Host, size.Width, size.Height);
        if (level is { } l) game.Saves.StoreLevel(l);
        if (reviveUsed) game.Saves.StoreReviveFlag(VantorSaveKeys.ReviveOffered);
        if (highScore is { } h) game.Saves.StoreHighScore(h);
        game.Harness.Load(Scenes.vantorGameIndex);
        Assert.True(game.Harness.StepUntil(() => game.Circle.IsCircleInPlace, 2f), $"seed {seed}: the disc never came into place");
        return game;
    }

    /// <summary>A tap in the middle of the screen (down one frame, up the next).</summary>
    public void Throw() => Harness.TapScreen(new Vector2(Harness.Runtime.Screen.Width / 2f, Harness.Runtime.Screen.Height / 2f));

    /// <summary>Arrows stuck in the disc (pre-stuck and thrown).</summary>
    public List<GameObject> StuckArrows() =>
        Harness.FindAll<ArrowCollisionDetectionManager>()
            .Where(a => a.GameObject.Tag == Assets.Tags.arrowUntagged && a.Transform.IsChildOf(Disc))
            .Select(a => a.GameObject)
            .ToList();

    /// <summary>The angle in degrees, on the disc, of each stuck arrow (0 at the arrival point when the disc is at 0).</summary>
    public List<float> StuckAngles() => StuckArrows()
        .Select(a => VantorTargetLayout.Normalize(AngleOnDisc(a.Transform.Position)))
        .ToList();

    /// <summary>Where, on the disc, a point lies, measured like the arrival point (straight below the centre) at the disc's current angle.</summary>
    public float AngleOnDisc(Vector2 world)
    {
        var d = world - Disc.Position;
        var worldAngle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI + 90f;
        return worldAngle - Disc.Rotation;
    }

    /// <summary>Taps only when the arrow will arrive at least <paramref name="spacing"/> degrees from every stuck arrow, until the queue is empty; returns the taps.</summary>
    public int ThrowAllWhenClear(float spacing, float maxSeconds = 30f)
    {
        var thrown = 0;
        var frames = (int)(maxSeconds * 60f);
        while (Arrows.TotalAmountOfArrows > 0 && frames-- > 0)
        {
            // Clear where the disc will have turned the arrival point by the time the arrow gets there,
            // with a quarter of that turn either side for a speed change on the way.
            var turn = Circle.CircleDirection * Circle.CircleSpeed * FlightSeconds();
            var stuck = StuckAngles();
            var clear = !ArrowInFlight() && Enumerable.Range(3, 3)
                .Select(k => VantorTargetLayout.Normalize(-(Disc.Rotation + turn * k / 4f)))
                .All(arrival => stuck.All(a => AngularGap(a, arrival) >= spacing));
            if (clear)
            {
                Throw();
                thrown++;
                // Let it reach the disc before the next look.
                Harness.StepUntil(() => !ArrowInFlight(), 1f);
            }
            else
            {
                Harness.Step();
            }
        }

        return thrown;
    }

    /// <summary>Seconds from a tap to the arrow's tip meeting the rim, one frame for the tap included.</summary>
    public float FlightSeconds()
    {
        var scale = Data.constArrowOnUIScale.Y;
        var tipAtStart = Arrows._throwParent.Position.Y + VantorLook.ArrowLength * scale / 2f;
        var rim = Disc.Position.Y - VantorTargetGeometry.Default.DiscRadius * scale;
        return (rim - tipAtStart) / VantorArrowQueue.ThrowSpeed + 1f / 60f;
    }

    public bool ArrowInFlight() => Harness.FindAll<ArrowCollisionDetectionManager>()
        .Any(a => a.GameObject.Tag == Assets.Tags.arrowTagged && !a.GameObject.IsDestroyed);

    public static float AngularGap(float a, float b)
    {
        var d = MathF.Abs(VantorTargetLayout.Normalize(a) - VantorTargetLayout.Normalize(b));
        return MathF.Min(d, 360f - d);
    }

    public void Dispose() => Harness.Dispose();
}
