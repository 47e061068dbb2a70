/*
 * Checks how GlassPicker turns a sequence of touches into selecting, lowering, pouring or
 * refusing. A picker changes the GlassBoard it was given, so a test reads both the returned
 * outcomes and the board afterwards. Outcome turns a result into short text, which lets one row
 * describe a whole sequence.
 */
using Quillon.Games.Brimlet;

namespace Quillon.App.Tests.Brimlet;

public class GlassPickerTests
{
    private static string Outcome(TouchOutcome o) => o.Kind switch
    {
        TouchKind.Poured => $"poured {o.Source}>{o.Target} x{o.Pour.Layers}",
        TouchKind.Refused => $"refused {o.Source}>{o.Target}",
        TouchKind.Ignored => "ignored",
        _ => $"{o.Kind.ToString().ToLowerInvariant()} {o.Source}",
    };

    /// <param name="touches">Glass indices touched in turn; a '!' after one marks it as not touchable.</param>
    [Theory]
    [InlineData("AABB ____", "0 0", "selected 0, lowered 0", "AABB ____")]
    [InlineData("AABB ____", "0 1", "selected 0, poured 0>1 x2", "AA.. BB__")]
    [InlineData("AABB CCCB", "0 1 1", "selected 0, refused 0>1, selected 1", "AABB CCCB")]
    [InlineData(".... AB..", "0 1", "selected 0, refused 0>1", ".... AB..")] // an empty glass can be picked up but pours nothing
    [InlineData("AABB ____", "1! 0 1! 1", "ignored, selected 0, ignored, poured 0>1 x2", "AA.. BB__")]
    [InlineData("AABB ABB. ____", "0 1 2 1", "selected 0, poured 0>1 x1, selected 2, refused 2>1", "AAB. ABBB ____")]
    public void Touches_select_lower_and_pour(string board, string touches, string expected, string after)
    {
        var glasses = GlassBoard.Parse(board);
        var picker = new GlassPicker(glasses);
        var outcomes = touches.Split(' ')
            .Select(t => picker.GlassTouched(int.Parse(t.TrimEnd('!')), isTouchable: !t.EndsWith('!')))
            .Select(Outcome);
        // The touches happen here, because the Select chain is lazy. The board must be read after
        // this line, and listing the outcomes twice would touch the glasses again.
        Assert.Equal(expected, string.Join(", ", outcomes));
        Assert.Equal(after, glasses.ToString());
    }

    [Fact]
    public void Nothing_stays_selected_after_a_pour_or_a_refusal()
    {
        var picker = new GlassPicker(GlassBoard.Parse("AABB CCCC ____"));
        picker.GlassTouched(0, true);
        Assert.Equal(0, picker.Selected);
        // CCCC is full, so this is the refusal; the pour follows with the empty glass 2.
        picker.GlassTouched(1, true);
        Assert.Null(picker.Selected);
        picker.GlassTouched(0, true);
        picker.GlassTouched(2, true);
        Assert.Null(picker.Selected);
    }
}
