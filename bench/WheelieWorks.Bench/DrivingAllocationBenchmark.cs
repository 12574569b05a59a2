using System.Numerics;
using BenchmarkDotNet.Attributes;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Bench;

/// <summary>Managed allocation while the child drives: half a minute of a level with the right half of the
/// screen held, from three seconds after it opens (every level takes longer than that to finish). Allocated is
/// per frame; Gen0/min is gen-0 collections per minute of driving at 60 frames a second. Car01 is the first
/// level; Car08 is the busiest of the catalogue (745 bodies, 712 of them the water's surface triggers).</summary>
[MemoryDiagnoser]
[Config(typeof(Gen0PerMinuteColumn.Config))]
public class DrivingAllocationBenchmark
{
    public const int Frames = 1800;
    static readonly Vector2 Right = new(0.85f, 0.4f);

    BenchGame? _game;

    [Params("Car01", "Car08")]
    public string Level { get; set; } = "Car01";

    [GlobalSetup]
    public void Setup() => _game = new BenchGame();

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    [IterationSetup]
    public void OpenTheLevel()
    {
        var right = new Vector2(Screen.Width * Right.X, Screen.Height * Right.Y);
        Input.InjectTouch(6, TouchPhase.Ended, right);
        SceneManager.LoadScene(Level);
        HeadlessHost.Step(120);
        Input.InjectTouch(6, TouchPhase.Began, right);
        HeadlessHost.Step(60);
        // The load's garbage is not the drive's.
        GC.Collect();
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void DrivingFrames() => HeadlessHost.Step(Frames);
}
