/*
 * Checks what a LineRenderer sends to the recording backend: one convex band for a segment and a
 * circle at a bend. Each test builds a RenderFixture, adds a line through the Line helper and
 * reads the calls of a stepped frame. With the fixture's default camera one world unit is 192
 * pixels and the world origin lands on (540, 960), which explains the constants in the expected
 * values.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Rendering;

public class LineRendererTests
{
    private static LineRenderer Line(Action<LineRenderer> configure) => new GameObject("line").AddComponent(configure);

    [Fact]
    public void Each_segment_is_one_band_with_width_and_colour_spread_along_the_length()
    {
        var f = new RenderFixture();
        // Segments of length 1 and 3: the bend lies a quarter of the way along the line.
        Line(l =>
        {
            l.SetPositions(new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 3) });
            l.StartWidth = 0.1f;
            l.EndWidth = 0.5f;
            l.StartColor = new Color(0, 0, 0, 1);
            l.EndColor = new Color(1, 1, 1, 0);
        });

        var calls = f.Frame();
        Assert.Equal(new[] { DrawKind.FillConvex, DrawKind.FillCircle, DrawKind.FillConvex }, calls.Select(c => c.Kind));

        var first = calls[0].Points;
        // Width runs from 0.1 to 0.5, so the half width is 0.05 units at the start and, a quarter
        // of the way along, 0.1 units (0.2 × 96 pixels) at the bend.
        Geometry.Close(new Vector2(540f, 960f - 0.05f * 192f), first[0]);
        Geometry.Close(new Vector2(540f + 192f, 960f - 0.2f * 96f), first[1]);
        // A band has one colour, taken at its middle: 0.5 of 4 units gives 0.125 here, and 2.5 of
        // 4 gives 0.625 for the second band.
        Assert.Equal(0.125f, calls[0].Color.R, 4);

        Geometry.Close(new Vector2(540f + 192f, 960f), calls[1].Center);
        Assert.Equal(0.2f * 96f, calls[1].Radius, 3);
        Assert.Equal(0.25f, calls[1].Color.R, 4);

        var (min, max) = Geometry.Extent(calls[2].Points);
        Geometry.Close(new Vector2(540f + 192f - 0.25f * 192f, 960f), min);
        Geometry.Close(new Vector2(540f + 192f + 0.25f * 192f, 960f + 576f), max);
        Assert.Equal(0.625f, calls[2].Color.R, 4);
    }

    [Fact]
    public void A_loop_closes_the_line_and_fewer_than_two_points_draw_nothing()
    {
        var f = new RenderFixture();
        var line = Line(l => l.SetPositions(new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1) }));

        Assert.Equal(2, f.Frame().Count(c => c.Kind == DrawKind.FillConvex));
        line.Loop = true;
        Assert.Equal(3, f.Frame().Count(c => c.Kind == DrawKind.FillConvex));

        // Loop is still on here, so a single point draws nothing even when the line is closed.
        line.PositionCount = 1;
        Assert.Empty(f.Frame());
    }

    [Fact]
    public void Local_points_follow_the_transform_and_world_points_do_not()
    {
        var f = new RenderFixture();
        var line = Line(l => l.SetPositions(new[] { new Vector2(0, 0), new Vector2(1, 0) }));
        line.Transform.Position = new Vector2(1f, 1f);
        line.Transform.LocalScale = new Vector2(2f, 2f);

        var (min, _) = Geometry.Extent(Assert.Single(f.Frame()).Points);
        Assert.Equal(540f, min.X, 2);

        line.UseWorldSpace = false;
        var (min2, max2) = Geometry.Extent(Assert.Single(f.Frame()).Points);
        // Scale applies before position: local x 0 and 1 become 2 × 0 + 1 = 1 and 2 × 1 + 1 = 3
        // units.
        Assert.Equal(540f + 192f, min2.X, 2);
        Assert.Equal(540f + 3f * 192f, max2.X, 2);
        // Widths are not scaled by the transform.
        Assert.Equal(0.1f * 192f, max2.Y - min2.Y, 2);
    }

    [Fact]
    public void Points_can_be_set_one_by_one_and_growing_the_count_keeps_earlier_points()
    {
        var f = new RenderFixture();
        var line = Line(l => l.PositionCount = 2);
        line.SetPosition(1, new Vector2(3f, 0f));
        line.PositionCount = 3;
        line.SetPosition(2, new Vector2(3f, 1f));

        // Index 0 was never set, so it must still be zero.
        Assert.Equal(new[] { Vector2.Zero, new Vector2(3f, 0f), new Vector2(3f, 1f) }, line.Positions);
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector2.One));
        Assert.Equal(2, f.Frame().Count(c => c.Kind == DrawKind.FillConvex));
    }
}
