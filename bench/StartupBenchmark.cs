using System.Globalization;
using Quillon.Desktop;

namespace Quillon.Bench;

/// <summary>
/// Launch time of the program against a bare Raylib-cs window, as whole processes: each round starts
/// the bare window (this executable with <see cref="BareWindow.Argument"/>), the bare window asking for
/// the program's window flags, and the program (with
/// <c>--exit-when-interactive</c>, so it quits as soon as the main menu takes input, and a frame log for
/// its phases), rotating which goes first. With <c>--against</c> a second build of the program (an
/// older one, say) runs in the same rounds, so that before and after are timed side by side. No server
/// is reachable: each program runs on its default settings in a data folder of its own. Prints the
/// medians, their ratios to the bare window and the phases of each program.
/// <para>Needs a display; on a machine without one run it under <c>xvfb-run -a</c>.</para>
/// </summary>
internal static class StartupBenchmark
{
    public const string Argument = "startup";

    // Phases the program marks from its preparing thread (see src/Desktop/StartupPreparation.cs).
    private static readonly HashSet<string> BesideWindow = ["data"];

    private const string Usage =
        """
        Usage: dotnet run -c Release --project bench -- startup [--runs N] [--program PATH] [--against PATH] [--no-build]

          --runs N        rounds to time, after one round not counted (default 10)
          --program PATH  the program to launch (default: src/Desktop published in Release
                          into bench/bin/startup-program)
          --against PATH  another build of the program, timed in the same rounds
          --no-build      do not publish the program first
        """;

    private sealed class Contender(string name, string file, string[] args, string? logPath)
    {
        public string Name { get; } = name;
        public string File { get; } = file;
        public string[] Args { get; } = args;
        public string? LogPath { get; } = logPath;
        public List<double> Times { get; } = new();
        public Dictionary<string, List<double>> Phases { get; } = new();
    }

    public static int Run(string[] args)
    {
        var runs = 10;
        string? program = null, against = null;
        var build = true;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--runs" when i + 1 < args.Length && int.TryParse(args[i + 1], out var n) && n > 0: runs = n; i++; break;
                case "--program" when i + 1 < args.Length: program = Path.GetFullPath(args[++i]); build = false; break;
                case "--against" when i + 1 < args.Length: against = Path.GetFullPath(args[++i]); break;
                case "--no-build": build = false; break;
                default: Console.Error.WriteLine(Usage); return 2;
            }
        }

        if (!ProgramRuns.HasDisplay(Argument)) return 2;
        program ??= ProgramRuns.PublishedProgram(Argument, build);
        if (program is null) return 1;

        var work = Directory.CreateTempSubdirectory("quillon-startup-");
        try
        {
            var bare = BareCommand();
            var contenders = new List<Contender>
            {
                new("bare window", bare.File, bare.Args, null),
                new("bare, flags", bare.File, [.. bare.Args, BareWindow.ProgramFlags], null),
                ProgramContender("program", program, work.FullName),
            };
            if (against is not null) contenders.Add(ProgramContender("against", against, work.FullName));
            return Measure(contenders, runs);
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    private static Contender ProgramContender(string name, string program, string work)
    {
        var log = Path.Combine(work, name + "-frames.txt");
        return new Contender(name, program, ["--data-dir", Path.Combine(work, name + "-data"), "--frame-log", log, "--exit-when-interactive"], log);
    }

    private static int Measure(List<Contender> contenders, int runs)
    {
        var crashes = 0;
        Console.WriteLine($"startup: {runs} rounds after one warm-up");
        foreach (var c in contenders.Skip(1)) Console.WriteLine($"  {c.Name}: {c.File}");
        for (var round = 0; round <= runs; round++)
        {
            var line = new List<string>();
            for (var leg = 0; leg < contenders.Count; leg++)
            {
                var c = contenders[(leg + round) % contenders.Count];
                var result = ProgramRuns.ExecuteRetrying(c.File, c.Args, TimeSpan.FromSeconds(60), c.Name, () => crashes++);
                if (result.Code != 0)
                {
                    Console.Error.WriteLine($"startup: {c.Name} exited with {result.Code}:\n{result.Output}");
                    return 1;
                }
                if (round == 0) continue;
                c.Times.Add(result.Milliseconds);
                line.Add(string.Create(CultureInfo.InvariantCulture, $"{c.Name} {result.Milliseconds,7:F1} ms"));
                if (c.LogPath is null) continue;
                foreach (var (phase, at) in ReadMarks(c.LogPath))
                {
                    if (!c.Phases.TryGetValue(phase, out var list)) c.Phases[phase] = list = new();
                    list.Add(at);
                }
            }
            if (round > 0) Console.WriteLine($"  round {round,2}: {string.Join(", ", line)}");
        }

        Console.WriteLine();
        var bareMedian = ProgramRuns.Median(contenders[0].Times);
        var flaggedMedian = ProgramRuns.Median(contenders[1].Times);
        foreach (var c in contenders)
        {
            var median = ProgramRuns.Median(c.Times);
            var ratio = c == contenders[0] ? ""
                : c == contenders[1] ? string.Create(CultureInfo.InvariantCulture, $", ratio to the bare window {median / bareMedian:F2}")
                : string.Create(CultureInfo.InvariantCulture, $", ratio to the bare window {median / bareMedian:F2} (to the bare window with the program's flags {median / flaggedMedian:F2})");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{c.Name,-12} median {median,7:F1} ms (min {c.Times.Min():F1}, max {c.Times.Max():F1}){ratio}"));
        }
        if (crashes > 0) Console.WriteLine($"({crashes} run(s) died before drawing and were run again)");
        foreach (var c in contenders.Where(c => c.Phases.Count > 0)) PrintPhases(c);
        return 0;
    }

    private static void PrintPhases(Contender c)
    {
        Console.WriteLine();
        Console.WriteLine($"{c.Name} phases (median ms since the process started, and since the main thread's previous mark;");
        Console.WriteLine("a 'beside' phase runs on a worker thread while the main thread opens the window):");
        var previous = 0.0;
        foreach (var (phase, times) in c.Phases.OrderBy(p => ProgramRuns.Median(p.Value)))
        {
            var at = ProgramRuns.Median(times);
            if (BesideWindow.Contains(phase))
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {phase,-12} {at,8:F1}         beside"));
                continue;
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {phase,-12} {at,8:F1} {at - previous,8:F1}"));
            previous = at;
        }
    }

    /// <summary>This executable run as the bare window, directly or through the dotnet host.</summary>
    private static (string File, string[] Args) BareCommand()
    {
        var self = Environment.ProcessPath ?? "dotnet";
        return Path.GetFileNameWithoutExtension(self) == "dotnet"
            ? (self, [typeof(BareWindow).Assembly.Location, BareWindow.Argument])
            : (self, [BareWindow.Argument]);
    }

    private static IEnumerable<(string Phase, double At)> ReadMarks(string path) =>
        File.Exists(path) ? FrameLogContents.Parse(File.ReadLines(path)).Marks.Select(m => (m.Phase, m.At)) : [];
}
