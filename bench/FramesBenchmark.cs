using System.Globalization;
using Quillon.Desktop;

namespace Quillon.Bench;

/// <summary>
/// Frame times of the program in its window after the main menu takes input: each run plays the whole of
/// the scripted shots (<c>--shots</c>, every built scene) in fresh data and shot folders with a frame log,
/// then lists the frames that began after the <c>interactive</c> mark and took longer than a sixtieth of a
/// second until the next frame began, each with the scenario it ran in. The frames whose pixels the run read
/// back for its shots are work a player never has and are counted apart. Prints each run and the medians
/// over the runs.
/// <para>Needs a display; on a machine without one run it under <c>xvfb-run -a</c>.</para>
/// </summary>
internal static class FramesBenchmark
{
    public const string Argument = "frames";
    public const double Budget = 16.7;

    private const string Usage =
        """
        Usage: dotnet run -c Release --project bench -- frames [--runs N] [--program PATH] [--no-build]

          --runs N        shot runs to play (default 3)
          --program PATH  the program to run (default: src/Desktop published in Release
                          into bench/bin/frames-program)
          --no-build      do not publish the program first
        """;

    public static int Run(string[] args)
    {
        var runs = 3;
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

        if (!ProgramRuns.HasDisplay(Argument)) return 2;
        program ??= ProgramRuns.PublishedProgram(Argument, build);
        if (program is null) return 1;

        Console.WriteLine(Invariant($"frames: {runs} run(s) of the scripted shots by {program}, budget {Budget} ms a frame"));
        var budgets = new List<FrameBudget>();
        for (var run = 1; run <= runs; run++)
        {
            if (Play(program, run) is not { } budget) return 1;
            budgets.Add(budget);
            PrintRun(run, budget);
        }
        PrintOverall(budgets);
        return 0;
    }

    /// <summary>One shot run in folders of its own; its frames after the menu took input, or null (reported) when it failed.</summary>
    private static FrameBudget? Play(string program, int run)
    {
        var work = Directory.CreateTempSubdirectory("quillon-frames-");
        try
        {
            var log = Path.Combine(work.FullName, "frames.txt");
            string[] args = ["--data-dir", Path.Combine(work.FullName, "data"), "--shots", Path.Combine(work.FullName, "shots"), "--frame-log", log];
            var result = ProgramRuns.ExecuteRetrying(program, args, TimeSpan.FromMinutes(10), $"run {run}", () =>
            {
                // A run again starts from empty folders, as the first did.
                work.Delete(recursive: true);
                work.Create();
            });
            if (result.Code != 0)
            {
                Console.Error.WriteLine($"frames: run {run}: the shot run exited with {result.Code}:\n{result.Output}");
                return null;
            }

            var budget = File.Exists(log) ? FrameBudget.After(FrameLogContents.Parse(File.ReadLines(log)), "interactive", Budget) : null;
            if (budget is null) Console.Error.WriteLine($"frames: run {run}: the frame log has no 'interactive' mark.");
            return budget;
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"frames: run {run}: {e.Message}");
            return null;
        }
        finally
        {
            if (work.Exists) work.Delete(recursive: true);
        }
    }

    private static void PrintRun(int run, FrameBudget budget)
    {
        var over = budget.Over(budget.Played);
        Console.WriteLine();
        Console.WriteLine(Invariant($"run {run}: {budget.Played.Count} frames after the menu became interactive, {over.Count} over {Budget} ms, longest {FrameBudget.Longest(budget.Played):F1} ms"));
        foreach (var o in over)
            Console.WriteLine(Invariant($"  frame {o.Frame.Index,6}  work {o.Frame.Work,6:F1}  whole {o.Frame.Whole,6:F1}  {o.Phase} +{o.SincePhase:F0} ms"));
        Console.WriteLine(Invariant($"  captures apart: {budget.Captured.Count}, {budget.Over(budget.Captured).Count} over {Budget} ms, longest {FrameBudget.Longest(budget.Captured):F1} ms"));
    }

    private static void PrintOverall(List<FrameBudget> budgets)
    {
        Console.WriteLine();
        Console.WriteLine($"overall, {budgets.Count} run(s), median (min to max) per run:");
        Figure("frames after interactive", budgets, b => b.Played.Count, "F0");
        Figure(Invariant($"over {Budget} ms"), budgets, b => b.Over(b.Played).Count, "F0");
        Figure("longest frame, ms", budgets, b => FrameBudget.Longest(b.Played), "F1");
        Figure(Invariant($"captures over {Budget} ms"), budgets, b => b.Over(b.Captured).Count, "F0");
        Figure("longest capture, ms", budgets, b => FrameBudget.Longest(b.Captured), "F1");
    }

    private static void Figure(string label, List<FrameBudget> budgets, Func<FrameBudget, double> figure, string format)
    {
        var values = budgets.Select(figure).ToList();
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, $"  {{0,-26}} {{1,7:{format}}} ({{2:{format}}} to {{3:{format}}})",
            label, ProgramRuns.Median(values), values.Min(), values.Max()));
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
