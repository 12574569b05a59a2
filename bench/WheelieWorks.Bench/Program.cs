using BenchmarkDotNet.Running;
using WheelieWorks.Bench.Memory;

if (args is ["--window-memory", .. var gameArgs]) return WindowMemory.Run(gameArgs);
BenchmarkSwitcher.FromAssembly(typeof(WheelieWorks.Bench.LevelFrameBenchmark).Assembly).Run(args);
return 0;
