using System.Diagnostics;
using System.Globalization;
using Quillon.Engine.RaylibBackend;

namespace Quillon.Desktop;

/// <summary>
/// The <c>--frame-log</c> file: the phase marks of start-up and the time of every windowed frame, kept
/// in memory while the program runs (so that logging costs the frames nothing) and written when it ends.
/// Times are milliseconds since the process started, with three decimals; lines are
/// <code>
/// mark TIME PHASE
/// frame INDEX START WORK WHOLE
/// capture INDEX
/// </code>
/// where WORK is the engine's part of the frame (input to drawn, before presenting) and WHOLE the time
/// until the next frame began (for the last frame, until it was presented). Presenting waits for the
/// frame-rate target, so WHOLE is about 16.7 ms at 60 frames a second unless the frame ran over.
/// A <c>capture</c> line follows the <c>frame</c> line of a frame whose pixels were read back (the
/// scripted shots' captures): that frame's times include the reading, and its WHOLE what the run did with
/// the pixels before the next frame, work a player's frames never have. <see cref="FrameLogContents"/>
/// reads the file back.
/// </summary>
public sealed class FrameLog
{
    private readonly List<(long At, string Phase)> _marks = new();
    private readonly List<FrameTimes> _frames = new(4096);
    private readonly long _mainAt = Stopwatch.GetTimestamp();
    private readonly DateTime _mainUtc = DateTime.UtcNow;

    /// <summary>Records that the phase <paramref name="phase"/> (one word) ended now; any thread may mark.</summary>
    public void Mark(string phase)
    {
        var at = Stopwatch.GetTimestamp();
        lock (_marks) _marks.Add((at, phase));
    }

    /// <summary>Records one presented frame.</summary>
    public void Frame(FrameTimes times) => _frames.Add(times);

    /// <summary>The marks and frames as the file holds them.</summary>
    public IEnumerable<string> Lines()
    {
        var origin = ProcessStartOffset();
        yield return string.Create(CultureInfo.InvariantCulture, $"mark {0.0:F3} process");
        yield return string.Create(CultureInfo.InvariantCulture, $"mark {origin:F3} main");
        List<(long At, string Phase)> marks;
        lock (_marks) marks = _marks.OrderBy(m => m.At).ToList();
        foreach (var (at, phase) in marks)
            yield return string.Create(CultureInfo.InvariantCulture, $"mark {origin + Ms(_mainAt, at):F3} {phase}");
        for (var i = 0; i < _frames.Count; i++)
        {
            var f = _frames[i];
            var next = i + 1 < _frames.Count ? _frames[i + 1].Start : f.End;
            yield return string.Create(CultureInfo.InvariantCulture,
                $"frame {i} {origin + Ms(_mainAt, f.Start):F3} {Ms(f.Start, f.Drawn):F3} {Ms(f.Start, next):F3}");
            if (f.ScreenRead) yield return string.Create(CultureInfo.InvariantCulture, $"capture {i}");
        }
    }

    /// <summary>Writes the file; a failure is reported and does not change the program's exit code.</summary>
    public void Write(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir is not null) Directory.CreateDirectory(dir);
            File.WriteAllLines(path, Lines());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"quillon: the frame log {path} could not be written: {e.Message}");
        }
    }

    private static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    /// <summary>How long after the process started this log was made (read only when writing, so that start-up does not pay for it).</summary>
    private double ProcessStartOffset()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            return Math.Max(0.0, (_mainUtc - self.StartTime.ToUniversalTime()).TotalMilliseconds);
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return 0.0;
        }
    }
}
