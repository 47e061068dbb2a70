using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quillon.Bench;

/// <summary>What the benchmarks that run the program as a whole process share: the display check, the published build, running a process and medians.</summary>
internal static class ProgramRuns
{
    /// <summary>False, with the reason printed, when there is no display to open a window on.</summary>
    public static bool HasDisplay(string mode)
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        Console.Error.WriteLine($"{mode}: no display; run it under xvfb-run -a.");
        return false;
    }

    /// <summary>
    /// The program as a player gets it: src/Desktop published in Release for this machine's runtime (so
    /// compiled ahead with it, see src/Desktop/Desktop.csproj) into bench/bin/MODE-program, or the one published there before when
    /// <paramref name="build"/> is false. Null, with the reason printed, when it cannot be had.
    /// </summary>
    public static string? PublishedProgram(string mode, bool build)
    {
        if (RepositoryRoot() is not { } root)
        {
            Console.Error.WriteLine($"{mode}: the repository was not found; give --program.");
            return null;
        }
        var published = Path.Combine(root, "bench", "bin", mode + "-program");
        if (build && Execute("dotnet", ["publish", Path.Combine(root, "src", "Desktop"), "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "-o", published, "--nologo", "-v", "q"], TimeSpan.FromMinutes(5)).Code != 0)
        {
            Console.Error.WriteLine($"{mode}: the program did not publish.");
            return null;
        }
        return Path.Combine(published, OperatingSystem.IsWindows() ? "Quillon.exe" : "Quillon");
    }

    /// <summary>Runs a process to its end (killed after <paramref name="limit"/>, exit code -1): its exit code, wall time and output.</summary>
    public static (int Code, double Milliseconds, string Output) Execute(string file, IEnumerable<string> args, TimeSpan limit)
    {
        var start = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{file} did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            return (-1, clock.Elapsed.TotalMilliseconds, "timed out");
        }
        process.WaitForExit();
        var elapsed = clock.Elapsed.TotalMilliseconds;
        return (process.ExitCode, elapsed, output.Result + errors.Result);
    }

    /// <summary>
    /// Runs as <see cref="Execute"/> does, and again, up to three times, while the process dies before
    /// drawing (see <see cref="DiedBeforeDrawing"/>); each time that is said under <paramref name="name"/>
    /// and <paramref name="beforeAgain"/> runs before the next try.
    /// </summary>
    public static (int Code, double Milliseconds, string Output) ExecuteRetrying(string file, IEnumerable<string> args, TimeSpan limit, string name, Action? beforeAgain = null)
    {
        var result = Execute(file, args, limit);
        for (var retry = 0; DiedBeforeDrawing(result.Code) && retry < 3; retry++)
        {
            Console.WriteLine($"  ({name} died with {result.Code}: {FirstLine(result.Output)}; run again)");
            beforeAgain?.Invoke();
            result = Execute(file, args, limit);
        }
        return result;
    }

    /// <summary>
    /// True for an exit code that says a signal ended the process: under a loaded virtual X server the
    /// window library now and then fails to connect and the process dies of it before drawing anything,
    /// a run to be run again.
    /// </summary>
    private static bool DiedBeforeDrawing(int code) => code > 128;

    /// <summary>The line of <paramref name="output"/> that says why a process died, to report a run that is run again.</summary>
    private static string FirstLine(string output) =>
        output.Split('\n').FirstOrDefault(l => l.Contains("GLFW", StringComparison.Ordinal) || l.Contains("error", StringComparison.OrdinalIgnoreCase))?.Trim() ?? "no message";

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        if (sorted.Count == 0) return 0;
        var mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    private static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Quillon.sln"))) return dir.FullName;
        return null;
    }
}
