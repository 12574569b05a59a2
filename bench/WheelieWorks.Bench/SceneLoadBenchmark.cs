using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Bench;

/// <summary>Every scene change a child makes, the way the game makes it: the request, the fade, the
/// "Loading" scene, the clean-up, the load, up to the first frame of the new scene. Headless frames run
/// back to back, so the transition's timed waits cost only their idle frames and the figure is the main
/// thread's work. Each load has a budget of 100 ms (the Budget column).</summary>
[MemoryDiagnoser]
[Config(typeof(Columns))]
public class SceneLoadBenchmark
{
    sealed class Columns : ManualConfig
    {
        public Columns() => AddColumn(new BudgetColumn(100));
    }

    BenchGame? _game;
    string _from = "", _to = "";
    bool _arrived;

    [Params("title>start", "start>assemble", "assemble>start", "start>newselect", "newselect>Car01", "Car01>start")]
    public string Transition { get; set; } = "title>start";

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame();
        (_from, _to) = (Transition[..Transition.IndexOf('>')], Transition[(Transition.IndexOf('>') + 1)..]);
        SceneManager.SceneLoaded += scene => _arrived |= scene.Name == _to;
    }

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    [IterationSetup]
    public void OpenFrom()
    {
        SceneManager.LoadScene(_from);
        // long enough for the scene's own start to settle and for the last transition to have let go
        HeadlessHost.Step(180);
        _arrived = false;
    }

    [Benchmark]
    public void Load()
    {
        // a level and the assembly are entered without the fade back in, as their buttons do
        var mode = _from == "newselect" || _to == "assemble" ? SceneLoadMode.LoadingCacheStreamFadeInAsync : SceneLoadMode.LoadingCacheStreamFadeAsync;
        if (!App.Level.LoadScene(_to, 0, mode)) throw new InvalidOperationException($"'{_from}' refused to load '{_to}'");
        if (!HeadlessHost.RunUntil(() => _arrived, 600)) throw new InvalidOperationException($"'{_to}' did not open within 10 s");
        HeadlessHost.Step();
    }
}
