using BenchmarkDotNet.Attributes;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Bench;

/// <summary>Opening the first level from its document: reading it, copying its placed templates, sampling
/// the ground, growing the scenery, and the first frame. Scene loads have a 100 ms budget.</summary>
[MemoryDiagnoser]
public class LevelLoadBenchmark
{
    BenchGame? _game;

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame();
        // The templates and pictures stay cached between levels, as they do in a run.
        OpenCar01();
    }

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    [Benchmark]
    public void OpenCar01()
    {
        SceneManager.LoadScene("Car01");
        HeadlessHost.Step();
    }
}
