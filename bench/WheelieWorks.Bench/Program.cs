using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(WheelieWorks.Bench.LevelFrameBenchmark).Assembly).Run(args);
