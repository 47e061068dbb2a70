namespace Quillon.Games.Brimlet;

/// <summary>
/// Turns touches on glasses into pours: the first touch selects a source, a touch on it again puts it
/// back, a touch on another glass pours into it when the rule allows (see <see cref="GlassBoard"/>).
/// Glasses in a pour, sorted, or held back by the tutorial may not be touched; the caller says which.
/// </summary>
public sealed class GlassPicker
{
    private readonly GlassBoard _board;

    public GlassPicker(GlassBoard board)
    {
        _board = board ?? throw new ArgumentNullException(nameof(board));
    }

    /// <summary>The selected source, lifted; none between pours.</summary>
    public int? Selected { get; private set; }

    /// <param name="glass">Index of the touched glass.</param>
    /// <param name="isTouchable">The glass carries the touchable tag.</param>
    public TouchOutcome GlassTouched(int glass, bool isTouchable)
    {
        if (!isTouchable) return TouchOutcome.Ignored;
        if (Selected is not { } source)
        {
            Selected = glass;
            return new TouchOutcome(TouchKind.Selected, glass, null, PourResult.Refused);
        }

        Selected = null;
        if (source == glass) return new TouchOutcome(TouchKind.Lowered, glass, null, PourResult.Refused);
        var pour = _board.Apply(new PourMove(source, glass));
        return new TouchOutcome(pour.Allowed ? TouchKind.Poured : TouchKind.Refused, source, glass, pour);
    }
}
