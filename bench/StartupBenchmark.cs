using System.Diagnostics;
using System.Globalization;

namespace Quillon.Bench;

/// <summary>
/// Launch time of the program against a bare Raylib-cs window, as whole processes: each round starts
/// the bare window (this executable with <see cref="BareWindow.Argument"/>) and the program (with
/// <c>--exit-when-interactive</c>, so it quits as soon as the main menu takes input, and a frame log for
/// its phases), alternating which goes first. No server is reachable: the program runs on its default
/// settings in a fresh data folder. Prints the medians, their ratio and the program's phases.
/// <para>Needs a display; on a machine without one run it under <c>xvfb-run -a</c>.</para>
/// </summary>
internal static class StartupBenchmark
{
    public const string Argument = "startup";

    // Phases the program marks from its preparing thread (see src/Desktop/StartupWork.cs).
    private static readonly HashSet<string> BesideWindow = ["settings", "services", "data"];

    private const string Usage =
        """
        Usage: dotnet run -c Release --project bench -- startup [--runs N] [--program PATH] [--no-build]

          --runs N        rounds to time, after one round not counted (default 10)
          --program PATH  the program to launch (default: src/Desktop built in Release)
          --no-build      do not build the program first
        """;

    public static int Run(string[] args)
    {
        var runs = 10;
        string? program = null;
        var build = true;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--runs" when i + 1 < args.Length && int.TryParse(args[i + 1], out var n) && n > 0: runs = n; i++; break;
                case "--program" when i + 1 < args.Length: program = Path.GetFullPath(args[++i]); build = false; break;
                case "--no-build": build = false; break;
                default: Console.Error.WriteLine(Usage); return 2;
            }
        }

        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("startup: no display; run it under xvfb-run -a.");
            return 2;
        }

        var root = RepositoryRoot();
        if (program is null)
        {
            if (root is null)
            {
                Console.Error.WriteLine("startup: the repository was not found; give --program.");
                return 2;
            }
            var project = Path.Combine(root, "src", "Desktop");
            if (build && Execute("dotnet", ["build", project, "-c", "Release", "--nologo", "-v", "q"], TimeSpan.FromMinutes(5)).Code != 0)
            {
                Console.Error.WriteLine("startup: the program did not build.");
                return 1;
            }
            program = Path.Combine(project, "bin", "Release", "net10.0", OperatingSystem.IsWindows() ? "Quillon.exe" : "Quillon");
        }

        var work = Directory.CreateTempSubdirectory("quillon-startup-");
        try
        {
            return Measure(program, runs, work.FullName);
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    private static int Measure(string program, int runs, string work)
    {
        var bare = BareCommand();
        var dataDir = Path.Combine(work, "data");
        var logPath = Path.Combine(work, "frames.txt");
        string[] programArgs = ["--data-dir", dataDir, "--frame-log", logPath, "--exit-when-interactive"];

        var bareTimes = new List<double>();
        var programTimes = new List<double>();
        var phases = new Dictionary<string, List<double>>();
        var phaseOrder = new List<string>();
        var crashes = 0;
        Console.WriteLine($"startup: {runs} rounds after one warm-up; program {program}");
        for (var round = 0; round <= runs; round++)
        {
            var bareFirst = round % 2 == 0;
            for (var leg = 0; leg < 2; leg++)
            {
                var runBare = (leg == 0) == bareFirst;
                var result = runBare ? Execute(bare.File, bare.Args, TimeSpan.FromSeconds(60)) : Execute(program, programArgs, TimeSpan.FromSeconds(60));
                // Under a loaded virtual X server the window library now and then fails to connect and the
                // process dies of it (either process, before it drew anything): such a run is run again.
                for (var retry = 0; result.Code > 128 && retry < 3; retry++)
                {
                    crashes++;
                    Console.WriteLine($"  ({(runBare ? "bare window" : "program")} died with {result.Code}: {FirstLine(result.Output)}; run again)");
                    result = runBare ? Execute(bare.File, bare.Args, TimeSpan.FromSeconds(60)) : Execute(program, programArgs, TimeSpan.FromSeconds(60));
                }
                if (result.Code != 0)
                {
                    Console.Error.WriteLine($"startup: {(runBare ? "the bare window" : "the program")} exited with {result.Code}:\n{result.Output}");
                    return 1;
                }
                if (round == 0) continue;
                if (runBare)
                {
                    bareTimes.Add(result.Milliseconds);
                    continue;
                }
                programTimes.Add(result.Milliseconds);
                foreach (var (phase, at) in ReadMarks(logPath))
                {
                    if (!phases.TryGetValue(phase, out var list)) { phases[phase] = list = new(); phaseOrder.Add(phase); }
                    list.Add(at);
                }
            }
            if (round > 0) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  round {round,2}: bare window {bareTimes[^1],7:F1} ms, program {programTimes[^1],7:F1} ms"));
        }

        var bareMedian = Median(bareTimes);
        var programMedian = Median(programTimes);
        Console.WriteLine();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare window: median {bareMedian:F1} ms (min {bareTimes.Min():F1}, max {bareTimes.Max():F1})"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"program:     median {programMedian:F1} ms (min {programTimes.Min():F1}, max {programTimes.Max():F1}) to an interactive menu and exit"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio:       {programMedian / bareMedian:F2} (program / bare window, medians)"));
        if (crashes > 0) Console.WriteLine($"({crashes} run(s) died before drawing and were run again)");
        Console.WriteLine();
        Console.WriteLine("program phases (median ms since the process started, and the phase's own time; the phases");
        Console.WriteLine("marked 'beside' run on a worker thread while the main thread opens the window):");
        double previousMain = 0, previousBeside = 0;
        foreach (var phase in phaseOrder.OrderBy(p => Median(phases[p])))
        {
            var at = Median(phases[phase]);
            var beside = BesideWindow.Contains(phase);
            if (phase == "main") previousBeside = at;
            var own = at - (beside ? previousBeside : previousMain);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {phase,-12} {at,8:F1} {own,8:F1}{(beside ? "  beside" : "")}"));
            if (beside) previousBeside = at;
            else previousMain = at;
        }
        return 0;
    }

    /// <summary>This executable run as the bare window, directly or through the dotnet host.</summary>
    private static (string File, string[] Args) BareCommand()
    {
        var self = Environment.ProcessPath ?? "dotnet";
        return Path.GetFileNameWithoutExtension(self) == "dotnet"
            ? (self, [typeof(BareWindow).Assembly.Location, BareWindow.Argument])
            : (self, [BareWindow.Argument]);
    }

    private static IEnumerable<(string Phase, double At)> ReadMarks(string path)
    {
        foreach (var line in File.ReadLines(path))
        {
            var parts = line.Split(' ');
            if (parts.Length == 3 && parts[0] == "mark" && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var at))
                yield return (parts[2], at);
        }
    }

    private static (int Code, double Milliseconds, string Output) Execute(string file, IEnumerable<string> args, TimeSpan limit)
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

    private static string FirstLine(string output) =>
        output.Split('\n').FirstOrDefault(l => l.Contains("GLFW", StringComparison.Ordinal) || l.Contains("error", StringComparison.OrdinalIgnoreCase))?.Trim() ?? "no message";

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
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
