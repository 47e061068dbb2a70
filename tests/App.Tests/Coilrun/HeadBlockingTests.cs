/*
 * Checks where HeadBlocking.Resolve lets a head of half-size R end a move when solid rectangles,
 * given as lower-left and upper-right corners, stand in its way. The first theory takes its moves
 * from a table and picks the solids by name, while the second drives the head straight at the
 * lower end of the wall. Upward contact may sink in by HeadBlocking.PressDepth, but sideways
 * contact stops flush with the side.
 */
using System.Numerics;
using Quillon.Games.Coilrun;

namespace Quillon.App.Tests.Coilrun;

/// <summary>The code-moved head stops at solid pieces: against a box ahead it sinks just far enough to keep pressing, against a wall beside it it stops at its side.</summary>
public sealed class HeadBlockingTests
{
    private const float R = 0.15f;

    // A box across the lane ahead, its bottom at 0.2; a thin wall right of the head.
    private static readonly (Vector2, Vector2) Box = (new(-0.5f, 0.2f), new(0.5f, 1.2f));
    private static readonly (Vector2, Vector2) Wall = (new(0.3f, -0.5f), new(0.37f, 0.5f));

    /// <summary>
    /// Against the wall, x ends at 0.3 - 0.15 = 0.15 while the forward part of the move is kept. In
    /// the last row the head's centre is already inside the box, and it must stay at 0.3 rather
    /// than be pushed back out.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, string, Vector2> Moves => new()
    {
        { "free run", new(0f, 0f), new(0.2f, 0.1f), "", new(0.2f, 0.1f) },
        { "into a box ahead", new(0f, 0f), new(0f, 0.1f), "box", new(0f, 0.2f - R + HeadBlocking.PressDepth) },
        { "pressing, still pressed", new(0f, 0.07f), new(0f, 0.13f), "box", new(0f, 0.07f) },
        { "pressing slides sideways under the box", new(0f, 0.07f), new(0.3f, 0.13f), "box", new(0.3f, 0.07f) },
        { "into a wall beside", new(0f, 0f), new(0.5f, 0.05f), "wall", new(0.3f - R, 0.05f) },
        { "away from a wall", new(0f, 0f), new(-0.4f, 0.05f), "wall", new(-0.4f, 0.05f) },
        { "a box left behind", new(0f, 1.5f), new(0f, 1.6f), "box", new(0f, 1.6f) },
        { "a box that came over the head holds it", new(0f, 0.3f), new(0f, 0.36f), "box", new(0f, 0.3f) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_head_ends_its_move_outside_the_solid_pieces(string why, Vector2 from, Vector2 to, string solids, Vector2 expected)
    {
        var pieces = solids switch
        {
            "box" => new[] { Box },
            "wall" => new[] { Wall },
            _ => Array.Empty<(Vector2, Vector2)>(),
        };

        var end = HeadBlocking.Resolve(from, to, R, pieces);

        Assert.True(Vector2.Distance(expected, end) < 1e-5f, $"{why}: expected {expected}, got {end}");
    }

    /// <summary>
    /// The wall's middle is x = 0.335, and the forward step of 0.1 becomes the sideways slide: 0.36
    /// goes to 0.46, 0.31 to 0.21. Clearing the right side needs x = 0.37 + 0.15 = 0.52, so a bound
    /// of 0.5 turns the slide left.
    /// </summary>
    [Theory]
    [InlineData("off the wall's right half, towards its right", 0.36f, float.PositiveInfinity, 0.46f)]
    [InlineData("off the wall's left half, towards its left", 0.31f, float.PositiveInfinity, 0.21f)]
    [InlineData("the right side past the bound, so to the left", 0.36f, 0.5f, 0.26f)]
    public void A_head_meeting_a_wall_end_head_on_slides_off_it_by_its_forward_step(string why, float x, float maxX, float slidTo)
    {
        var end = HeadBlocking.Resolve(new(x, -0.7f), new(x, -0.6f), R, [Wall], maxX);

        Assert.True(MathF.Abs(end.X - slidTo) < 1e-5f && MathF.Abs(end.Y - (-0.5f - R + HeadBlocking.PressDepth)) < 1e-5f, $"{why}: got {end}");
    }
}
