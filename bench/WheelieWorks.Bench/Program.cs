using BenchmarkDotNet.Running;

if (args is ["--physics-ratio"]) WheelieWorks.Bench.PhysicsStepBenchmark.PrintInterleavedRatio();
else BenchmarkSwitcher.FromAssembly(typeof(WheelieWorks.Bench.LevelFrameBenchmark).Assembly).Run(args);
