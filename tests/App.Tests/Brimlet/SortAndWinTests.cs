/*
 * Checks when a glass counts as sorted, how a tally reaches the level's win, and the rules for
 * winning once and for skipping. The tally tests pour on a parsed board and then hand both glasses
 * of the pour to one SortTally, which was first told how many sorted glasses win the level and
 * keeps its count between calls. The other tests need no board.
 */
using Quillon.Games.Brimlet;

namespace Quillon.App.Tests.Brimlet;

public class SortAndWinTests
{
    [Theory]
    [InlineData("AAAA", true)]
    [InlineData("AAAB", false)]
    [InlineData("BAAA", false)]
    [InlineData("AAA.", false)]
    [InlineData("AAA", false)] // a short glass full to its brim is never sorted
    [InlineData("AA", false)]
    [InlineData("____", false)]
    [InlineData("....", false)]
    public void A_glass_is_sorted_when_it_holds_four_layers_of_one_colour(string glass, bool sorted)
    {
        var g = Glass.Parse(glass);
        Assert.Equal(sorted, SortTally.IsGlassSortedSuccessfully(g.Slots, g.Count));
    }

    [Fact]
    public void Each_glass_counts_once_and_the_level_is_sorted_at_its_colour_count()
    {
        var board = GlassBoard.Parse("AABB AA.. BB.. ____");
        var tally = new SortTally();
        tally.SetValues(2);

        board.Apply(new PourMove(0, 2));
        // Glass 0 gave away its two B layers and holds AA.., while glass 2 became BBBB, the first
        // of the two sorted glasses needed.
        Assert.Equal([SortCheck.None, SortCheck.GlassSorted], new[] { tally.CheckIfGlassSorted(board[0]), tally.CheckIfGlassSorted(board[2]) });
        Assert.Equal(SortCheck.None, tally.CheckIfGlassSorted(board[2])); // a later pour reports it again

        board.Apply(new PourMove(1, 0));
        // The AA of glass 1 fills glass 0 to AAAA. That is the second sorted glass, so the answer
        // is LevelSorted in place of GlassSorted.
        Assert.Equal([SortCheck.None, SortCheck.LevelSorted], new[] { tally.CheckIfGlassSorted(board[1]), tally.CheckIfGlassSorted(board[0]) });
        Assert.Equal(2, tally.Current);
        Assert.True(board[0].IsSorted && board[2].IsSorted && !board[1].IsSorted);
    }

    [Fact]
    public void Level_1_is_won_by_its_one_pour()
    {
        var board = GlassBoard.Parse("AA AA");
        var tally = new SortTally();
        tally.SetValues(1);
        var picker = new GlassPicker(board);
        picker.GlassTouched(0, true);
        // The first touch picks glass 0 and the second pours it. The target widens from two slots
        // to four before it takes the two layers; the source stays two slots wide.
        var pour = picker.GlassTouched(1, true);
        Assert.Equal((TouchKind.Poured, 2, 11), (pour.Kind, pour.Pour.Layers, pour.Pour.SoundIndex));
        Assert.Equal(".. AAAA", board.ToString());
        Assert.Equal(SortCheck.None, tally.CheckIfGlassSorted(board[0]));
        Assert.Equal(SortCheck.LevelSorted, tally.CheckIfGlassSorted(board[1]));
    }

    [Theory]
    [InlineData("sorted skip", "won (sorted), ignored")]
    [InlineData("skip sorted skip", "won (skip), ignored, ignored")]
    [InlineData("skip", "won (skip)")]
    public void Only_the_first_win_of_a_scene_load_counts(string wins, string expected)
    {
        var guard = new WinOnceGuard();
        // Select is lazy: the guard is claimed while string.Join walks the outcomes. WonBySkip
        // therefore has to be read after the join, and a second walk would find the win already
        // claimed.
        var outcomes = wins.Split(' ').Select(w => guard.TryClaim(isSkip: w == "skip") ? $"won ({w})" : "ignored");
        Assert.Equal(expected, string.Join(", ", outcomes));
        Assert.Equal(wins.StartsWith("skip", StringComparison.Ordinal), guard.WonBySkip);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(10000, true)]
    public void The_skip_button_shows_from_level_3(int level, bool shown) =>
        Assert.Equal(shown, SkipRules.IsSkipButtonShown(level));

    [Theory]
    [InlineData(true, 4, 0f)]
    [InlineData(true, 12, 0f)]
    [InlineData(false, 8, 140f)]
    [InlineData(false, 9, 70f)]
    public void The_skip_button_moves_up_by_the_glass_count_unless_the_screen_has_a_notch(bool notch, int glasses, float lift) =>
        Assert.Equal(lift, SkipRules.SkipButtonLift(notch, glasses));
}
