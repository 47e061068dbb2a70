using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Quillon.Bench.HardReplyBenchmarks).Assembly).Run(args);
