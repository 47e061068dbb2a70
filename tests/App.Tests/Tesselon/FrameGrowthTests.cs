/*
 * Verifies how a hexagon frame is grown, how obstacles are taken from it and how neighbours are
 * recognised by position. ScriptedRandom feeds chosen draws to the generator and records the range
 * of each request, so a test can check both the resulting shape and the exact order of draws.
 * Shape and Adjacency turn a frame into text, which lets one string comparison cover all positions
 * or all neighbour links. The later tests leave the generator aside and check the coordinate and
 * angle arithmetic directly.
 */
using System.Numerics;
using Quillon.Games.Tesselon;

namespace Quillon.App.Tests.Tesselon;

public class FrameGrowthTests
{
    /// <summary>
    /// Indexed by spawn index, one character per piece, so piece 10 prints as "a" and frames of up
    /// to 36 pieces can be drawn.
    /// </summary>
    private static readonly string Symbols = "0123456789abcdefghijklmnopqrstuvwxyz";

    /// <summary>
    /// The default arm stands for DownMiddle, the one direction not listed above it.
    /// </summary>
    private static string Short(Neighbors d) => d switch
    {
        Neighbors.DownRight => "DR",
        Neighbors.UpRight => "UR",
        Neighbors.UpMiddle => "UM",
        Neighbors.UpLeft => "UL",
        Neighbors.DownLeft => "DL",
        _ => "DM",
    };

    /// <summary>Each piece's neighbours as direction and spawn index, in the order found: "0: DR1 UR2; 1: UL0".</summary>
    internal static string Adjacency(HexagonFrame frame) => string.Join("; ", frame.AllPieces.Select(p =>
        $"{p.SpawnIndex}: " + string.Join(" ", p.ListOfNeighbors.Select((d, i) => Short(d) + p.ListOfAdjacentNodes[i].SpawnIndex))));

    private static string Shape(HexagonFrame frame) => FrameText.Format(frame.AllPieces, p => Symbols[p.SpawnIndex]);

    /// <summary>
    /// The script is empty because the first ring needs no random choice: pieces 1 to 6 go
    /// down-right, up-right, up, up-left, down-left and down of piece 0. With four pieces only the
    /// first three of these sides are filled.
    /// </summary>
    [Theory]
    [InlineData(1, "0", "0: ")]
    [InlineData(4, "3/ 2/0/ 1", "0: DR1 UR2 UM3; 1: UL0 UM2; 2: DL0 DM1 UL3; 3: DM0 DR2")]
    [InlineData(7, " 3/4 2/ 0/5 1/ 6",
        "0: DR1 UR2 UM3 UL4 DL5 DM6; 1: UL0 UM2 DL6; 2: DL0 DM1 UL3; 3: DM0 DR2 DL4; 4: DR0 UR3 DM5; 5: UR0 UM4 DR6; 6: UM0 UR1 UL5")]
    public void Up_to_seven_pieces_surround_the_centre_in_direction_order_without_a_draw(int count, string shape, string adjacency)
    {
        var frame = HexagonFrameGenerator.GenerateHexagons(count, 0, new ScriptedRandom());

        Assert.Equal(shape, Shape(frame));
        Assert.Equal(adjacency, Adjacency(frame));
        Assert.Equal(count, frame.Cells.Count);
    }

    /// <summary>
    /// The first seven pieces take no draws, and each of the other five takes two: an index into
    /// the free list, then an index into that piece's open sides in direction order. Piece 2 has
    /// down-right, up-right and up open, so index 1 means up-right.
    /// </summary>
    [Fact]
    public void A_twelve_piece_frame_grows_from_the_drawn_free_piece_and_direction()
    {
        // Piece 7 from free[1] = piece 2 to its second open side (up-right); 8 from free[6] = piece 7 down;
        // 9 from free[2] = piece 3 up; 10 from free[8] = piece 9 down-right, which closes piece 2's last
        // side; 11 from free[3] = piece 5 (piece 2 has left the list) down.
        var random = new ScriptedRandom(1, 1, 6, 4, 2, 1, 8, 0, 3, 2);

        var frame = HexagonFrameGenerator.GenerateHexagons(12, 0, random);

        // The lower bound of 1 means that entry 0 of the free list is never asked for. The upper
        // bound is the list's length, which grows by one with each piece but stays at 9 for the
        // last, because piece 10 joins just as piece 2 leaves.
        Assert.Equal("[1,6) [0,3) [1,7) [0,5) [1,8) [0,3) [1,9) [0,5) [1,9) [0,3)", random.AskedText);
        Assert.Equal(" 9/  a/ 3 7/4 2/ 0 8/5 1/ 6/b", Shape(frame));
        Assert.Equal(
            "0: DR1 UR2 UM3 UL4 DL5 DM6; 1: UL0 UM2 DL6 UR8; 2: DL0 DM1 UL3 UR7 DR8 UM10; 3: DM0 DR2 DL4 UM9 UR10; "
            + "4: DR0 UR3 DM5; 5: UR0 UM4 DR6 DM11; 6: UM0 UR1 UL5 DL11; 7: DL2 DM8 UL10; 8: DL1 UL2 UM7; "
            + "9: DM3 DR10; 10: DM2 DL3 DR7 UL9; 11: UM5 UR6",
            Adjacency(frame));
        // Piece 3 now touches 0, 2, 4, 9 and 10, so five of its six sides are gone from the open
        // list.
        var open = frame.AllPieces[3].ListOfHexDirections;
        Assert.Equal(new[] { Neighbors.UpLeft }, open);
    }

    [Fact]
    public void A_piece_with_six_neighbours_leaves_the_free_list_at_once_and_the_centre_with_piece_six()
    {
        var generator = new HexagonFrameGenerator();
        var centre = generator.AddPieceAt(HexCoord.Origin);
        for (var d = 0; d < 5; d++) generator.AddPieceAt(HexCoord.Origin.Step((Neighbors)d));
        // Five neighbours are not enough: the centre still has its lower side open and must remain
        // available for growth.
        Assert.Contains(centre, generator.FreePieces);

        generator.AddPieceAt(HexCoord.Origin.Step(Neighbors.DownMiddle));

        Assert.DoesNotContain(centre, generator.FreePieces);
        Assert.Empty(centre.ListOfHexDirections);
        // Seven pieces stand, and only the enclosed centre has left the list.
        Assert.Equal(6, generator.FreePieces.Count);
    }

    [Fact]
    public void Obstacles_come_from_the_first_six_of_the_shrinking_list_and_cells_count_only_the_rest()
    {
        // Each draw indexes what is left after earlier removals. From 0 to 6, index 0 takes piece
        // 0, index 0 then takes piece 1, and index 3 of the remaining 2, 3, 4, 5, 6 takes piece 5.
        var random = new ScriptedRandom(0, 0, 3);

        var frame = HexagonFrameGenerator.GenerateHexagons(7, 3, random);

        // The third draw finds five pieces left and asks for no more than five.
        Assert.Equal("[0,6) [0,6) [0,5)", random.AskedText);
        Assert.Equal(new[] { 0, 1, 5 }, frame.Obstacles.Select(o => o.SpawnIndex));
        Assert.All(frame.Obstacles, o => Assert.True(o.IsObstacle));
        Assert.Equal(new[] { 2, 3, 4, 6 }, frame.Pieces.Select(p => p.SpawnIndex));
        // Cell indices run without gaps over the pieces that are left, so they differ from spawn
        // indices as soon as an obstacle comes before a piece.
        Assert.Equal(new[] { 0, 1, 2, 3 }, frame.Cells.Select(c => c.HexagonOnGridIndex));
        Assert.Equal(frame.Pieces.Select(p => p.Coord), frame.Cells.Select(c => c.Coord));
        // An obstacle stays a neighbour of the pieces around it.
        Assert.Contains(frame.AllPieces[0], frame.AllPieces[2].ListOfAdjacentNodes);
        Assert.Equal(" o/o o/ #/# #/ o", FrameText.Format(frame));
    }

    /// <summary>
    /// The upper bound is the smaller of six and the number of pieces left. In the second row the
    /// list is empty after three draws, so the other three requested obstacles are dropped without
    /// a draw.
    /// </summary>
    [Theory]
    [InlineData(4, 2, "[0,4) [0,3)", 2)]
    [InlineData(3, 6, "[0,3) [0,2) [0,1)", 0)]
    public void Obstacle_draws_never_reach_past_a_short_piece_list(int pieces, int obstacles, string asked, int cells)
    {
        var random = new ScriptedRandom(0, 0, 0, 0, 0, 0);

        var frame = HexagonFrameGenerator.GenerateHexagons(pieces, obstacles, random);

        Assert.Equal(asked, random.AskedText);
        Assert.Equal(cells, frame.Cells.Count);
    }

    [Fact]
    public void A_frame_of_no_pieces_is_empty()
    {
        // Three obstacles are requested but the script is empty, so an empty frame must not lead
        // to a draw.
        var frame = HexagonFrameGenerator.GenerateHexagons(0, 3, new ScriptedRandom());

        Assert.Empty(frame.AllPieces);
        Assert.Empty(frame.Cells);
    }

    [Fact]
    public void No_piece_is_ever_placed_where_one_stands()
    {
        var generator = new HexagonFrameGenerator();
        generator.AddPieceAt(new HexCoord(2, -1));

        Assert.Throws<InvalidOperationException>(() => generator.AddPieceAt(new HexCoord(2, -1)));
    }

    [Fact]
    public void A_hexagon_reached_by_different_walks_lies_on_one_point_and_a_column_shares_one_x()
    {
        // A long walk and a short one to the same hexagon: single-precision sums of the offsets would differ.
        var a = HexCoord.Origin.Step(Neighbors.DownRight).Step(Neighbors.UpMiddle).Step(Neighbors.UpMiddle).Step(Neighbors.UpLeft).Step(Neighbors.DownRight);
        // Both walks amount to one step up and one up-right: in the longer one down-right plus up
        // makes up-right, and the final up-left and down-right cancel out. Positions are compared
        // exactly, without a tolerance.
        var b = HexCoord.Origin.Step(Neighbors.UpMiddle).Step(Neighbors.UpRight);
        Assert.Equal(b, a);
        Assert.Equal(b.Position, a.Position);

        // Goes through eighty vertical pairs far from the origin, where rounding in single
        // precision is coarser, and still demands an identical X.
        for (var r = -40; r < 40; r++)
        {
            var below = new HexCoord(37, r).Position;
            var above = new HexCoord(37, r + 1).Position;
            Assert.Equal(below.X, above.X);
            Assert.True(HexNeighborTest.TryGetNeighbor(below, above, out var d));
            Assert.Equal(Neighbors.UpMiddle, d);
        }
    }

    /// <summary>
    /// Lengths of 1.0 and 1.025 are accepted, 0.999 and 1.026 refused. The row with dx -0.05 has a
    /// length of about 1.015 and counts as straight down despite its sideways shift.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.015f, true, Neighbors.UpMiddle)]
    [InlineData(0f, -1.015f, true, Neighbors.DownMiddle)]
    [InlineData(0.883f, 0.5075f, true, Neighbors.UpRight)]
    [InlineData(0.883f, -0.5075f, true, Neighbors.DownRight)]
    [InlineData(-0.883f, 0.5075f, true, Neighbors.UpLeft)]
    [InlineData(-0.883f, -0.5075f, true, Neighbors.DownLeft)]
    [InlineData(0.000001f, 1.015f, true, Neighbors.UpMiddle)]
    [InlineData(-0.05f, -1.014f, true, Neighbors.DownMiddle)]
    [InlineData(0f, 1.0f, true, Neighbors.UpMiddle)]
    [InlineData(0f, 1.025f, true, Neighbors.UpMiddle)]
    [InlineData(0f, 1.026f, false, Neighbors.DownRight)]
    [InlineData(0f, 0.999f, false, Neighbors.DownRight)]
    [InlineData(0f, 0f, false, Neighbors.DownRight)]
    [InlineData(1.766f, 0f, false, Neighbors.DownRight)]
    public void The_neighbour_test_needs_the_distance_limit_and_classes_near_vertical_as_vertical(float dx, float dy, bool neighbour, Neighbors expected)
    {
        // Starting away from the origin makes the test subtract rounded positions, as it must for
        // real pieces. The point lies four column widths of 0.883 right and two heights of 1.015
        // down.
        var a = new Vector2(3.532f, -2.03f);

        var found = HexNeighborTest.TryGetNeighbor(a, a + new Vector2(dx, dy), out var direction);

        Assert.Equal(neighbour, found);
        // The direction is compared only for neighbours; in the refused rows the expected value
        // plays no part.
        if (neighbour) Assert.Equal(expected, direction);
    }

    [Theory]
    [InlineData(59.5f, 60)]
    [InlineData(59.49f, 59)]
    [InlineData(59.51f, 60)]
    [InlineData(120f, 120)]
    [InlineData(0f, 0)]
    public void Angles_round_to_the_nearest_degree_and_a_half_rounds_up(float angle, int rounded) =>
        Assert.Equal(rounded, HexNeighborTest.GetExactAgnle(angle));

    /// <summary>
    /// The zero vector has no direction, yet it must give 0 and not NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(1f, 1f, 45f)]
    [InlineData(0f, 0f, 0f)]
    public void The_angle_is_measured_from_up(float x, float y, float degrees) =>
        Assert.Equal(degrees, HexNeighborTest.AngleFromUp(new Vector2(x, y)), 3);
}
