using BenchmarkDotNet.Running;

// The out-of-process runner looks for a project file named after the assembly (Quillon.Bench.csproj),
// which this project is not, so the benchmarks run in this process.
var arguments = args.Contains("--inProcess") ? args : [.. args, "--inProcess"];
BenchmarkSwitcher.FromAssembly(typeof(Quillon.Bench.HardReplyBenchmarks).Assembly).Run(arguments);
