using Quillon.Games.Brimlet;

namespace Quillon.App.Tests.Brimlet;

public class PourRuleTests
{
    [Theory]
    // board, source, target, board after, layers moved (0 = refused), tilt index, sound
    [InlineData("AABB ____", 0, 1, "AA.. BB__", 2, 1, 11)]
    [InlineData("ABBB BB..", 0, 1, "AB.. BBBB", 2, 1, 11)] // a run of three, room for two
    [InlineData("AABC ____", 0, 1, "AAB. C___", 1, 0, 12)] // three layers stay: the smallest tilt
    [InlineData("BB.. B...", 0, 1, ".... BBB.", 2, 3, 11)] // the source is emptied: the deepest tilt
    [InlineData("CCAA A.", 0, 1, "CC.. AAA.", 2, 1, 11)] // a short glass widens to four slots first
    [InlineData("A B...", 0, 1, "A B...", 0, 0, 0)] // top colours differ
    [InlineData("A A...", 0, 1, ". AA..", 1, 3, 12)]
    [InlineData("DDDD ....", 0, 1, ".... DDDD", 4, 3, 11)]
    [InlineData("ABAB AB..", 0, 1, "ABA. ABB.", 1, 0, 12)] // only the top run moves, not every layer of its colour
    [InlineData("AABB CCBB", 0, 1, "AABB CCBB", 0, 0, 0)] // the target is full
    [InlineData("AABB ABA.", 0, 1, "AABB ABA.", 0, 0, 0)]
    [InlineData(".... AB..", 0, 1, ".... AB..", 0, 0, 0)] // an empty source
    [InlineData("____ ____", 0, 1, "____ ____", 0, 0, 0)]
    public void The_pour_moves_the_top_run_as_far_as_the_target_has_room(string board, int source, int target, string after, int layers, int tilt, int sound)
    {
        var glasses = GlassBoard.Parse(board);
        var countsBefore = (glasses[source].Count, glasses[target].Count);
        var result = glasses.Apply(new PourMove(source, target));
        Assert.Equal(after, glasses.ToString());
        Assert.Equal(layers > 0, result.Allowed);
        Assert.Equal(layers, result.Layers);
        if (!result.Allowed) return;
        Assert.Equal(countsBefore, (result.SourceLayersBefore, result.TargetLayersBefore));
        Assert.Equal(glasses[target].TopColor, result.Color);
        Assert.Equal(tilt, result.RotationIndex);
        Assert.Equal(sound, result.SoundIndex);
    }

    [Theory]
    [InlineData("AB.B")]
    [InlineData("ABCDE")]
    [InlineData("A-B")]
    [InlineData("")]
    public void Glass_texts_with_a_layer_over_a_gap_or_a_wrong_size_do_not_parse(string glass) =>
        Assert.Throws<FormatException>(() => Glass.Parse(glass));

    [Theory]
    [InlineData("ABBB", 3, 1)]
    [InlineData("BBBB", 4, 1)]
    [InlineData("AB..", 1, 1)]
    [InlineData("AA", 2, 0)]
    [InlineData("____", 0, null)]
    [InlineData("....", 0, null)]
    public void The_top_run_counts_equal_layers_down_from_the_top(string glass, int run, int? top)
    {
        var g = Glass.Parse(glass);
        Assert.Equal((run, top), (g.TopRun, g.TopColor));
    }

    [Theory]
    [InlineData("AB", 2, "AB..", "AB..")] // a short glass widens with drained slots above its layers
    [InlineData("AABB", 2, "AABB", "AA..")]
    [InlineData("AB..", 3, "AB..", "AB..")] // nothing above the layers kept: nothing changes
    [InlineData("____", 0, "____", "____")]
    public void Widening_a_target_and_clearing_a_source_leave_the_layers_below_in_place(string glass, int keep, string widened, string cleared)
    {
        var g = Glass.Parse(glass);
        g.WidenToFullSize();
        Assert.Equal(widened, g.ToString());
        g.DrainDownTo(keep);
        Assert.Equal(cleared, g.ToString());
        Assert.Equal(cleared.Count(c => c is >= 'A' and <= 'Z'), g.Count);
    }
}
