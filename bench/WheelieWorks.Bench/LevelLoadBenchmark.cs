using BenchmarkDotNet.Attributes;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Bench;

/// <summary>Opening a level from its document: reading it, copying its placed templates, sampling
/// the ground, growing the scenery, and the first frame. Scene loads have a 100 ms budget.</summary>
[MemoryDiagnoser]
public class LevelLoadBenchmark
{
    BenchGame? _game;

    [ParamsSource(typeof(BenchGame), nameof(BenchGame.Levels))]
    public string Level { get; set; } = "Car01";

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame();
        // The templates and pictures stay cached between levels, as they do in a run.
        OpenLevel();
    }

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    [Benchmark]
    public void OpenLevel()
    {
        SceneManager.LoadScene(Level);
        HeadlessHost.Step();
    }
}
