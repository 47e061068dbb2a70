using System.Globalization;

namespace Quillon.Desktop;

/// <summary>
/// A <see cref="FrameLog"/> file read back: its marks in time order and its frames in index order, the
/// <c>capture</c> lines folded into their frames. Lines of another kind are passed over, so that a reader
/// keeps working when the file learns a new kind; a line of a known kind that does not read is an error,
/// since a measurement built on half the file would mislead.
/// </summary>
public sealed class FrameLogContents
{
    private FrameLogContents(IReadOnlyList<(double At, string Phase)> marks, IReadOnlyList<LoggedFrame> frames)
    {
        Marks = marks;
        Frames = frames;
    }

    public IReadOnlyList<(double At, string Phase)> Marks { get; }

    public IReadOnlyList<LoggedFrame> Frames { get; }

    /// <summary>Reads the lines of a frame log.</summary>
    /// <exception cref="FormatException">A line is not what its kind's format says, or a capture names no frame.</exception>
    public static FrameLogContents Parse(IEnumerable<string> lines)
    {
        var marks = new List<(double At, string Phase)>();
        var frames = new List<LoggedFrame>();
        var captured = new List<(int Index, int Line)>();
        var number = 0;
        foreach (var line in lines)
        {
            number++;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            switch (parts[0])
            {
                case "mark" when parts.Length == 3 && TryNumber(parts[1], out var at):
                    marks.Add((at, parts[2]));
                    break;
                case "frame" when parts.Length == 5 && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var index)
                                  && TryNumber(parts[2], out var start) && TryNumber(parts[3], out var work) && TryNumber(parts[4], out var whole):
                    frames.Add(new LoggedFrame(index, start, work, whole, false));
                    break;
                case "capture" when parts.Length == 2 && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var frame):
                    captured.Add((frame, number));
                    break;
                case "mark" or "frame" or "capture":
                    throw new FormatException($"line {number} of the frame log does not read: {line}");
            }
        }

        frames.Sort((a, b) => a.Index.CompareTo(b.Index));
        var positions = new Dictionary<int, int>(frames.Count);
        for (var i = 0; i < frames.Count; i++) positions[frames[i].Index] = i;
        foreach (var (index, line) in captured)
        {
            if (!positions.TryGetValue(index, out var at))
                throw new FormatException($"line {line} of the frame log names a capture of frame {index}, which it does not list");
            frames[at] = frames[at] with { Captured = true };
        }

        // A stable sort: marks made at the same time keep the file's order.
        return new FrameLogContents(marks.OrderBy(m => m.At).ToList(), frames);
    }

    /// <summary>The first mark of <paramref name="phase"/>, or null.</summary>
    public double? MarkOf(string phase)
    {
        foreach (var (at, name) in Marks)
            if (name == phase) return at;
        return null;
    }

    /// <summary>The latest mark made at or before <paramref name="time"/>, or null when none was.</summary>
    public (double At, string Phase)? MarkBefore(double time)
    {
        (double At, string Phase)? found = null;
        foreach (var mark in Marks)
        {
            if (mark.At > time) break;
            found = mark;
        }
        return found;
    }

    private static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
