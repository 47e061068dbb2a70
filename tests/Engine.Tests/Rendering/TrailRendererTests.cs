/*
 * Checks how a moving object's trail grows, ages, pauses and is drawn. Moving builds the scene,
 * Length measures the stored points in world units, and the recorded draw calls are measured in
 * pixels, at 192 pixels per world unit with world x = 0 at screen x = 540. Steps of game time
 * drive both the object and the aging of its points, so expected lengths follow from speed times
 * elapsed time, capped at 0.5 s.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Rendering;

public class TrailRendererTests
{
    /// <summary>Moves its object along +x at <see cref="Speed"/> world units per second of game time.</summary>
    private sealed class Mover : Component
    {
        public float Speed { get; set; }

        protected internal override void Update() => Transform.Position += new Vector2(Speed * Time.DeltaTime, 0f);
    }

    /// <summary>
    /// The fixture is made before the object, which joins the running engine without being handed
    /// to it. From x = -4 at 3 units/s the object reaches about 1.25 after 1.75 s, with a full
    /// trail of 1.5 units behind it.
    /// </summary>
    private static (RenderFixture Fixture, TrailRenderer Trail, Mover Mover) Moving(float speed)
    {
        var f = new RenderFixture();
        var go = new GameObject("ball");
        go.Transform.Position = new Vector2(-4f, 0f);
        var mover = go.AddComponent<Mover>(m => m.Speed = speed);
        var trail = go.AddComponent<TrailRenderer>(t =>
        {
            t.Time = 0.5f;
            t.StartWidth = 0.2f;
            t.EndWidth = 0f;
        });
        return (f, trail, mover);
    }

    /// <summary>From the oldest point to the object, in world units.</summary>
    private static float Length(TrailRenderer trail)
    {
        // With no points, the last index below would be -1.
        if (trail.PositionCount == 0) return 0f;
        var length = 0f;
        for (var i = 1; i < trail.PositionCount; i++) length += Vector2.Distance(trail.GetPosition(i - 1), trail.GetPosition(i));
        // The newest point can lag behind the object, so the gap between them is added. Points at
        // -1.2 and -1.0 with the object at -0.9 give 0.2 + 0.1 = 0.3.
        return length + Vector2.Distance(trail.GetPosition(trail.PositionCount - 1), trail.Transform.Position);
    }

    [Fact]
    public void A_trail_is_one_strip_of_bands_meeting_edge_to_edge_with_no_joints_to_darken_it()
    {
        // Translucent, so any overlap of bands or joints would show as a darker bead.
        var (f, trail, mover) = Moving(3f);
        trail.StartColor = new Color(1f, 1f, 1f, 0.5f);
        // A second mover makes the path diagonal, so the shared edges are compared in both axes.
        trail.GameObject.AddComponent<Rise>();
        f.Host.StepSeconds(0.6f);

        var calls = f.Frame();
        Assert.DoesNotContain(calls, c => c.Kind == DrawKind.FillCircle);
        var bands = calls.Where(c => c.Kind == DrawKind.FillConvex).Select(c => c.Points).ToList();
        // With too few bands the loop below would compare little or nothing and still pass.
        Assert.True(bands.Count >= 5, $"{bands.Count} bands");
        for (var i = 1; i < bands.Count; i++)
        {
            // Corners 1 and 2 of a band are its leading edge, and corners 0 and 3 of the next band
            // its trailing edge. They must coincide within a hundredth of a pixel.
            Geometry.Close(bands[i - 1][1], bands[i][0], 0.01f);
            Geometry.Close(bands[i - 1][2], bands[i][3], 0.01f);
        }
    }

    /// <summary>Moves its object up at a steady 1 unit per second.</summary>
    private sealed class Rise : Component
    {
        protected internal override void Update() => Transform.Position += new Vector2(0f, Time.DeltaTime);
    }

    [Fact]
    public void A_trail_grows_to_speed_times_its_time_and_shrinks_away_after_the_object_stops()
    {
        var (f, trail, mover) = Moving(3f);
        f.Host.StepSeconds(0.25f);
        // No point is older than 0.5 s yet, so the whole path of 3 x 0.25 = 0.75 units is still
        // there.
        Assert.InRange(Length(trail), 0.6f, 0.76f);

        // Held at 3 units/s x 0.5 s, short by at most a point's spacing and a frame.
        f.Host.StepSeconds(1.5f);
        Assert.InRange(Length(trail), 1.35f, 1.51f);
        var bands = f.Backend.Calls.Where(c => c.Kind == DrawKind.FillConvex).ToList();
        Assert.True(bands.Count >= 10, $"{bands.Count} bands");
        var (min, max) = Geometry.Extent(bands.SelectMany(b => b.Points));
        // The drawn width must agree with the stored points: about 259 to 290 pixels, with 20 more
        // allowed at the top.
        Assert.InRange(max.X - min.X, 1.35f * 192f, 1.51f * 192f + 20f);

        mover.Speed = 0f;
        f.Host.StepSeconds(0.25f);
        // Points laid in the last 0.25 s before the stop are still young enough, which leaves
        // about 0.75 units.
        Assert.InRange(Length(trail), 0.6f, 0.8f);
        // Now 0.55 s have passed since the stop, longer than the 0.5 s a point lives.
        f.Host.StepSeconds(0.3f);
        Assert.Equal(0f, Length(trail), 3);
        Assert.DoesNotContain(f.Frame(), c => c.Kind == DrawKind.FillConvex);
    }

    [Fact]
    public void A_trail_stands_still_while_game_time_is_stopped()
    {
        var (f, trail, _) = Moving(3f);
        f.Host.StepSeconds(1f);
        var length = Length(trail);
        var count = trail.PositionCount;

        // The scale is static state, so it goes back to 1 before the asserts, where a failure
        // would otherwise leave it at zero.
        Time.TimeScale = 0f;
        f.Host.StepSeconds(1f);
        Time.TimeScale = 1f;

        Assert.Equal(count, trail.PositionCount);
        Assert.Equal(length, Length(trail), 4);
    }

    [Fact]
    public void Without_emission_the_trail_is_left_behind_and_clear_drops_it()
    {
        var (f, trail, _) = Moving(3f);
        f.Host.StepSeconds(1f);
        trail.Emitting = false;
        var newest = trail.GetPosition(trail.PositionCount - 1);
        f.Host.StepSeconds(0.2f);
        Assert.Equal(newest, trail.GetPosition(trail.PositionCount - 1));
        // The object moves on by 3 x 0.2 = 0.6 units while the newest point stays put.
        Assert.True(trail.Transform.Position.X > newest.X + 0.5f);
        var drawn = f.Frame().Where(c => c.Kind == DrawKind.FillConvex).SelectMany(c => c.Points);
        // The object is at least 96 pixels beyond the newest point, so a 20 pixel margin still
        // tells a trail that ends there from one that reaches the object.
        Assert.True(drawn.Max(p => p.X) <= 540f + (newest.X * 192f) + 20f, "the band must not reach the object");

        trail.Emitting = true;
        trail.Clear();
        Assert.Equal(0, trail.PositionCount);
        // One frame after clearing, the single new point equals the object's position, so it is
        // recorded after that frame's movement.
        f.Host.Step();
        Assert.Equal(1, trail.PositionCount);
        Assert.Equal(trail.Transform.Position, trail.GetPosition(0));
    }
}
