/*
 * Runs the memory measurement or the physics ratio when its switch comes first, otherwise hands
 * the arguments to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using WheelieWorks.Bench.Memory;

if (args is ["--window-memory", .. var gameArgs]) return WindowMemory.Run(gameArgs);
if (args is ["--physics-ratio"])
{
    WheelieWorks.Bench.PhysicsStepBenchmark.PrintInterleavedRatio();
    return 0;
}
BenchmarkSwitcher.FromAssembly(typeof(WheelieWorks.Bench.LevelFrameBenchmark).Assembly).Run(args);
return 0;
