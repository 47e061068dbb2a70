/*
 * Checks two scalar helpers, PingPong and MoveTowards, against tables of values, and
 * Transform.RotateAround on a child of a moved and turned parent. Floats are compared to a few
 * decimals because the rotations gather rounding errors.
 */
using System.Numerics;

namespace Quillon.Engine.Tests.Core;

public class MathAndTransformTests
{
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.25f, 1f, 0.25f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1.5f, 1f, 0.5f)]
    [InlineData(2f, 1f, 0f)]
    [InlineData(-0.25f, 1f, 0.25f)] // before zero it mirrors, never going negative
    [InlineData(0.5f, 0.35f, 0.2f)]  // 0.35 - |0.5 - 0.35|
    [InlineData(5f, 0f, 0f)]
    public void PingPong_goes_up_to_the_length_and_back(float t, float length, float expected) =>
        Assert.Equal(expected, Mathf.PingPong(t, length), 5);

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 2f, 3f, 2f)]   // never past the target
    [InlineData(5f, -5f, 4f, 1f)]  // downwards too
    [InlineData(0.4f, 0.75f, 0f, 0.4f)]
    [InlineData(1f, 3f, -0.5f, 0.5f)] // a negative step moves away
    public void MoveTowards_steps_by_at_most_the_delta(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, Mathf.MoveTowards(current, target, maxDelta), 5);

    [Fact]
    public void RotateAround_swings_the_position_about_a_world_point_and_turns_the_object_with_it()
    {
        // Parent offset and rotation are both non-zero, so mixing up local and world values would
        // show. Turning (12, 0) by 90 degrees about (11, 0) gives (11, 1), and the world rotation
        // goes from 40 to 130.
        using var host = new HeadlessHost();
        var parent = new GameObject("shelf");
        parent.Transform.Position = new Vector2(10f, 0f);
        parent.Transform.Rotation = 30f;
        var glass = new GameObject("glass", parent.Transform);
        glass.Transform.Position = new Vector2(12f, 0f);
        glass.Transform.Rotation = 40f;

        glass.Transform.RotateAround(new Vector2(11f, 0f), 90f);

        var p = glass.Transform.Position;
        Assert.Equal(11f, p.X, 4);
        Assert.Equal(1f, p.Y, 4);
        Assert.Equal(130f, glass.Transform.Rotation, 4);

        // A full turn in steps brings it back.
        for (var i = 0; i < 3; i++) glass.Transform.RotateAround(new Vector2(11f, 0f), 90f);
        Assert.Equal(12f, glass.Transform.Position.X, 4);
        Assert.Equal(0f, glass.Transform.Position.Y, 4);
        // Rotation is not wrapped to one turn: 40 + 4 × 90 stays 400, although the position is
        // back at its start.
        Assert.Equal(400f, glass.Transform.Rotation, 3);
    }
}
