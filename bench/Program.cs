using System.Runtime.CompilerServices;
using BenchmarkDotNet.Running;
using Quillon.Bench;

// The bare window, the start-up comparison and the frame times run before anything of the benchmark
// library loads, so that the yardstick process pays for nothing it does not use.
if (args.Length > 0 && args[0] == BareWindow.Argument) return BareWindow.Run(args[1..]);
if (args.Length > 0 && args[0] == StartupBenchmark.Argument) return StartupBenchmark.Run(args[1..]);
if (args.Length > 0 && args[0] == FramesBenchmark.Argument) return FramesBenchmark.Run(args[1..]);
return RunBenchmarks(args);

// The out-of-process runner looks for a project file named after the assembly (Quillon.Bench.csproj),
// which this project is not, so the benchmarks run in this process.
[MethodImpl(MethodImplOptions.NoInlining)]
static int RunBenchmarks(string[] args)
{
    var arguments = args.Contains("--inProcess") ? args : [.. args, "--inProcess"];
    BenchmarkSwitcher.FromAssembly(typeof(HardReplyBenchmarks).Assembly).Run(arguments);
    return 0;
}
