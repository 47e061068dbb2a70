using System.Numerics;

namespace Quillon.App.Tests.Brimlet;

/// <summary>The level water stands at in a glass as it stands or tilts, and the layer bands cut from it.</summary>
public sealed class GlassWaterGeometryTests
{
    [Theory]
    [InlineData(0f, 0.5f, 0f)]
    [InlineData(0f, 0.2f, -0.6f)]
    [InlineData(90f, 0.5f, 0f)]
    [InlineData(45f, 0.5f, 0f)]
    public void The_surface_of_a_share_of_a_turned_room_stands_where_that_share_lies_below_it(float degrees, float share, float expected)
    {
        // A 1 x 2 room centred on the origin, turned about it.
        var room = Turned(degrees, new(-0.5f, -1f), new(0.5f, -1f), new(0.5f, 1f), new(-0.5f, 1f));
        var level = GlassWaterGeometry.LevelFor(room, share);
        var low = room.Min(p => p.Y);
        var below = new Vector2[8];
        var n = GlassWaterGeometry.Band(room, low, level, below);

        Assert.Equal(share * 2f, GlassWaterGeometry.Area(below.AsSpan(0, n)), 3);
        Assert.Equal(expected, level, 3);
    }

    [Fact]
    public void Empty_and_full_shares_are_the_rooms_lowest_and_highest_points()
    {
        var room = Turned(30f, new(-0.5f, -1f), new(0.5f, -1f), new(0.5f, 1f), new(-0.5f, 1f));
        Assert.Equal(room.Min(p => p.Y), GlassWaterGeometry.LevelFor(room, 0f));
        Assert.Equal(room.Max(p => p.Y), GlassWaterGeometry.LevelFor(room, 1f));
    }

    private static Vector2[] Turned(float degrees, params Vector2[] points)
    {
        var m = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        return points.Select(p => Vector2.Transform(p, m)).ToArray();
    }
}
