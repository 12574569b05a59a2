using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(WheelieWorks.Bench.PhysicsStepBenchmark).Assembly).Run(args);
