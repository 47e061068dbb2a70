/*
 * Checks the lines a FrameLog produces for marks and frames. Frames are given as made-up stopwatch
 * ticks, so their durations are known beforehand, while marks take the real time of the call. The
 * second test feeds the lines back through FrameLogContents, which holds writer and reader to one
 * format.
 */
using System.Diagnostics;
using System.Globalization;
using Quillon.Desktop;
using Quillon.Engine.RaylibBackend;

namespace Quillon.Engine.Tests.Desktop;

public class FrameLogTests
{
    [Fact]
    public async Task Marks_come_in_time_order_whatever_thread_made_them_and_each_frame_lasts_until_the_next_began()
    {
        var log = new FrameLog();
        var ms = Stopwatch.Frequency / 1000;
        var t0 = Stopwatch.GetTimestamp();
        // The three times are the frame's start, the end of its work and its presentation. Work is
        // 3 ms; the whole is 20 ms, not 16, because the next frame starts at 20.
        log.Frame(new FrameTimes(t0, t0 + 3 * ms, t0 + 16 * ms));
        log.Frame(new FrameTimes(t0 + 20 * ms, t0 + 25 * ms, t0 + 30 * ms));
        // Awaiting the pool thread before the next mark fixes the order: "data" must come before
        // "window".
        await Task.Run(() => log.Mark("data"));
        log.Mark("window");

        var lines = log.Lines().Select(l => l.Split(' ')).ToList();
        var marks = lines.Where(l => l[0] == "mark").ToList();
        // Nothing here marks "process" or "main"; the log supplies both itself.
        Assert.Equal(["process", "main", "data", "window"], marks.Select(m => m[2]));
        var times = marks.Select(m => double.Parse(m[1], CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(times.Order(), times);

        var frames = lines.Where(l => l[0] == "frame").ToList();
        Assert.Equal(2, frames.Count);
        Assert.Equal(("0", 3.0, 20.0), (frames[0][1], Number(frames[0][3]), Number(frames[0][4])));
        // The last frame lasts until it was presented.
        Assert.Equal(("1", 5.0, 10.0), (frames[1][1], Number(frames[1][3]), Number(frames[1][4])));
        // The test does not control where the start column counts from, so it checks only the gap
        // between the two starts.
        Assert.Equal(20.0, Number(frames[1][2]) - Number(frames[0][2]), 3);
    }

    [Fact]
    public void A_frame_whose_pixels_were_read_back_is_followed_by_a_capture_line_and_reads_back_as_captured()
    {
        var log = new FrameLog();
        var ms = Stopwatch.Frequency / 1000;
        var t0 = Stopwatch.GetTimestamp();
        log.Frame(new FrameTimes(t0, t0 + 3 * ms, t0 + 16 * ms));
        log.Frame(new FrameTimes(t0 + 20 * ms, t0 + 31 * ms, t0 + 32 * ms, ScreenRead: true));
        log.Frame(new FrameTimes(t0 + 40 * ms, t0 + 42 * ms, t0 + 50 * ms));

        var lines = log.Lines().SkipWhile(l => !l.StartsWith("frame ", StringComparison.Ordinal)).ToList();
        // Frame lines are cut to their first word, so this compares only the order of lines and
        // the index on the capture line.
        Assert.Equal(["frame", "frame", "capture 1", "frame"], lines.Select(l => l.StartsWith("frame ", StringComparison.Ordinal) ? "frame" : l));

        var read = FrameLogContents.Parse(log.Lines());
        Assert.Equal([false, true, false], read.Frames.Select(f => f.Captured));
        // The capture's whole time runs until the next frame began, as every frame's does.
        Assert.Equal((11.0, 20.0), (Math.Round(read.Frames[1].Work, 3), Math.Round(read.Frames[1].Whole, 3)));
        Assert.Equal(["process", "main"], read.Marks.Select(m => m.Phase));
    }

    private static double Number(string text) => Math.Round(double.Parse(text, CultureInfo.InvariantCulture), 3);
}
