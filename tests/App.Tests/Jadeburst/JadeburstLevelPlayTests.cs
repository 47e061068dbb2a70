/*
 * Drives a level through its phases without a scene. Tap hides a group and starts the merge,
 * SquareLanded is called once for each flight, and FinishMerge rearranges the board and either
 * reopens it or ends the level. EndLevel can cut in during a merge. The tests follow this order by
 * hand or through JadeburstPlays, and the last one plays random levels to their end.
 */
using Quillon.Games.Jadeburst;

namespace Quillon.App.Tests.Jadeburst;

public class JadeburstLevelPlayTests
{
    [Fact]
    public void While_a_group_is_merging_the_board_takes_no_taps_until_it_is_rearranged()
    {
        var play = new JadeburstLevelPlay(JadeburstBoard.Parse("aab/ccb"));

        var tap = play.Tap(0)!;

        Assert.Equal((JadeburstPlayPhase.Merging, false), (play.Phase, play.AcceptsTaps));
        Assert.Equal("AAb/ccb", play.Board.ToString());
        Assert.False(play.CanTap(2));
        Assert.Null(play.Tap(2));      // a second group would start here without the gate
        Assert.Null(play.Tap(0));      // hidden squares take no taps either
        Assert.Equal("AAb/ccb", play.Board.ToString());

        // The group has two squares, so the first landing must not yet count as the end of the
        // merge.
        play.SquareLanded();
        Assert.False(play.AllFlightsLanded);
        play.SquareLanded();
        Assert.True(play.AllFlightsLanded);

        var after = play.FinishMerge(targetReached: false);

        Assert.Equal((2, JadeburstBoardOutcome.PlayOn), (tap.Size, after.Outcome));
        // The pair of 'b' squares in the last column is still there, so cell 2 takes taps again,
        // and the landing state has been reset for the next group.
        Assert.Equal((JadeburstPlayPhase.Playing, true), (play.Phase, play.CanTap(2)));
        Assert.False(play.AllFlightsLanded);
    }

    [Fact]
    public void A_tap_that_finds_no_group_changes_nothing_and_the_board_takes_taps_at_once()
    {
        var play = new JadeburstLevelPlay(JadeburstBoard.Parse("ab/ba"));

        // CanTap asks only whether the square may be tapped now; whether it has a group is settled
        // in Tap, which returns null here and leaves the phase alone. FinishMerge therefore has no
        // merge to finish and throws.
        Assert.True(play.CanTap(0));
        Assert.Null(play.Tap(0));
        Assert.Equal((JadeburstPlayPhase.Playing, "ab/ba"), (play.Phase, play.Board.ToString()));
        Assert.Throws<InvalidOperationException>(() => play.FinishMerge(true));
    }

    [Fact]
    public void Group_sounds_cycle_from_24_to_28_across_groups_and_refused_taps_play_none()
    {
        // One row of a lone 'c' and eight pairs. Each merge closes the gap to the left, so the
        // next pair always starts in cell 1; six merges clear 12 squares and leave "caabb".
        var play = new JadeburstLevelPlay(JadeburstBoard.Parse("caabbaabbaabbaabb"));
        var sounds = new List<int>();
        for (var group = 0; group < 6; group++)
        {
            Assert.Null(play.Tap(0));   // the lone square clears nothing and takes no sound
            var tap = play.Tap(1)!;
            sounds.Add(tap.SoundIndex);
            JadeburstPlays.LandEveryFlight(play, tap);
            play.FinishMerge(false);
        }

        Assert.Equal([24, 25, 26, 27, 28, 24], sounds);
        Assert.Equal("caabb............", play.Board.ToString());
    }

    [Fact]
    public void Once_no_group_is_left_the_level_has_ended_and_no_square_takes_a_tap()
    {
        // Clearing the two 'a' squares leaves "..b/bca", in which no neighbours share a colour.
        var (play, _, result) = JadeburstPlays.TapAndLand("aab/bca", 0, false);

        Assert.True(result.LevelEnded);
        Assert.Equal((JadeburstPlayPhase.Ended, false), (play.Phase, play.AcceptsTaps));
        Assert.All(Enumerable.Range(0, 6), cell => Assert.False(play.CanTap(cell)));
    }

    [Fact]
    public void Ending_the_level_from_outside_shuts_the_board_even_mid_merge()
    {
        var play = new JadeburstLevelPlay(JadeburstBoard.Parse("aa/bb"));
        play.Tap(0);

        play.EndLevel();
        // Landings that arrive after the end are ignored, so they can't make the merge look
        // complete.
        play.SquareLanded();
        play.SquareLanded();

        Assert.Equal(JadeburstPlayPhase.Ended, play.Phase);
        Assert.False(play.AllFlightsLanded);
        Assert.Null(play.Tap(2));
        Assert.Throws<InvalidOperationException>(() => play.FinishMerge(true));
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    [InlineData(3, 5)]
    [InlineData(4, 2)]
    [InlineData(5, 6)]
    public void Random_levels_played_to_their_end_keep_the_board_packed_and_score_every_group(int seed, int colors)
    {
        // The same generator colours the board and picks the taps, so the seed in a failure
        // message replays the whole level.
        var random = new Random(seed);
        var play = new JadeburstLevelPlay(JadeburstBoard.Generate(colors, random));
        var squares = 100;
        var points = 0;
        var expected = 0;
        while (play.AcceptsTaps)
        {
            var tappable = Enumerable.Range(0, 100).Where(play.Board.HasSimilarNeighbor).ToList();
            // An open board promises at least one group; without one the player would be stuck in
            // a level that never ends.
            Assert.True(tappable.Count > 0, $"seed {seed}: play goes on with no group on \"{play.Board}\"");
            var tap = play.Tap(tappable[random.Next(tappable.Count)])!;
            JadeburstPlays.LandEveryFlight(play, tap);
            points += tap.Points;
            // Each group scores 5 × size², so a group of 3 brings 45 points.
            expected += 5 * tap.Size * tap.Size;
            squares -= tap.Size;

            var after = play.FinishMerge(false);

            Assert.True(Packed(play.Board), $"seed {seed}: \"{play.Board}\" is not packed down and left");
            Assert.Equal(squares, play.Board.SquaresFromLastCell().Count());
            // The level must end exactly when the last group has gone, neither earlier nor later.
            Assert.Equal(after.LevelEnded, !play.Board.AnyGroupLeft());
        }

        Assert.Equal(expected, points);
        Assert.Equal(JadeburstPlayPhase.Ended, play.Phase);
    }

    /// <summary>Every column holds its squares at the bottom, and the columns with squares come first.</summary>
    private static bool Packed(JadeburstBoard board)
    {
        // Gives each column its height, or -1 when it has a gap below its top square, a hidden
        // square, or a square whose Cell differs from where it stands.
        var heights = Enumerable.Range(0, board.Width).Select(column =>
        {
            var cells = Enumerable.Range(0, board.Height).Select(row => board[row * board.Width + column]).ToList();
            var empty = cells.TakeWhile(s => s is null).Count();
            return cells.Skip(empty).All(s => s is { IsHidden: false } && s.Cell == board.Width * cells.IndexOf(s) + column)
                ? board.Height - empty
                : -1;
        }).ToList();
        // Once a column is empty, those to its right must be empty too: heights 3, 2, 0, 0 pass
        // and 3, 0, 2 fail.
        return heights.All(h => h >= 0) && heights.SkipWhile(h => h > 0).All(h => h == 0);
    }
}
