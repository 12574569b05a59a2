using BenchmarkDotNet.Attributes;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Bench;

/// <summary>Opening the first level from its document: reading it, copying its placed templates, sampling
/// the ground, growing the scenery, and the first frame. Scene loads have a 100 ms budget.</summary>
[MemoryDiagnoser]
public class LevelLoadBenchmark
{
    string _data = "";

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("ww-bench-").FullName;
        Engine.Boot(new EngineOptions { AssetsRoot = BenchAssets.Find(), DataDir = _data, Seed = 1 });
        Log.Enabled = false;
        App.Overrides = new AppOverrides { ExportModel = ExportModel.Release };
        _ = App.Instance;
        // The templates and pictures stay cached between levels, as they do in a run.
        OpenCar01();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Engine.Shutdown();
        Directory.Delete(_data, recursive: true);
    }

    [Benchmark]
    public void OpenCar01()
    {
        SceneManager.LoadScene("Car01");
        HeadlessHost.Step();
    }
}
