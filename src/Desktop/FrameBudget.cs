namespace Quillon.Desktop;

/// <summary>
/// The frames of a frame log that began after a mark (the menu becoming interactive, say), split into
/// the frames a player would have and the captures, with those whose whole time is over
/// <see cref="Limit"/> milliseconds, each named after the phase (a scripted scenario) it ran in.
/// </summary>
public sealed class FrameBudget
{
    /// <summary>A frame over the budget, the phase it ran in and how long after that phase's mark it began.</summary>
    public readonly record struct Overrun(LoggedFrame Frame, string Phase, double SincePhase);

    private readonly FrameLogContents _log;

    private FrameBudget(FrameLogContents log, double limit, IReadOnlyList<LoggedFrame> played, IReadOnlyList<LoggedFrame> captured)
    {
        _log = log;
        Limit = limit;
        Played = played;
        Captured = captured;
    }

    public double Limit { get; }

    /// <summary>Frames after the mark that read no pixels back.</summary>
    public IReadOnlyList<LoggedFrame> Played { get; }

    /// <summary>Frames after the mark whose pixels were read back.</summary>
    public IReadOnlyList<LoggedFrame> Captured { get; }

    /// <summary>The frames of <paramref name="log"/> that began after its first <paramref name="mark"/>, or null when it has no such mark.</summary>
    public static FrameBudget? After(FrameLogContents log, string mark, double limit)
    {
        if (log.MarkOf(mark) is not { } from) return null;
        var after = log.Frames.Where(f => f.Start > from).ToList();
        return new FrameBudget(log, limit, after.Where(f => !f.Captured).ToList(), after.Where(f => f.Captured).ToList());
    }

    /// <summary>The frames of <paramref name="frames"/> whose whole time is over the limit, in order.</summary>
    public IReadOnlyList<Overrun> Over(IEnumerable<LoggedFrame> frames) =>
        frames.Where(f => f.Whole > Limit)
            .Select(f => _log.MarkBefore(f.Start) is { } m ? new Overrun(f, m.Phase, f.Start - m.At) : new Overrun(f, "", f.Start))
            .ToList();

    /// <summary>The longest whole time among <paramref name="frames"/>, 0 when there are none.</summary>
    public static double Longest(IEnumerable<LoggedFrame> frames) => frames.Select(f => f.Whole).DefaultIfEmpty(0).Max();
}
