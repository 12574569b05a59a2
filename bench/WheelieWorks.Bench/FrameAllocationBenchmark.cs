using System.Numerics;
using BenchmarkDotNet.Attributes;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Bench;

/// <summary>Managed allocation of a settled frame, scene by scene: the menus idling, every level of the catalogue
/// while the right half of the screen is held. The Allocated column is the whole frame. The setup also prints the
/// split the goal names, over 600 frames: "own" is the engine's and the game's code, which should be 0, and
/// "library" what the physics library allocates inside its own steps (it calls none of our code while it steps,
/// so the split is exact).</summary>
[MemoryDiagnoser]
public class FrameAllocationBenchmark
{
    const int Frames = 600;
    BenchGame? _game;

    [ParamsSource(nameof(Scenes))]
    public string Scene { get; set; } = "Car01";

    public static IEnumerable<string> Scenes() => new[] { "title", "start", "assemble", "newselect", "PropsTest" }.Concat(BenchGame.Levels());

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame();
        Settings.SetString("CarName", "firetruck");
        SceneManager.LoadScene(Scene);
        HeadlessHost.Step(120);
        if (Scene.StartsWith("Car", StringComparison.Ordinal))
            Input.InjectTouch(6, TouchPhase.Began, new Vector2(Screen.Width * 0.85f, Screen.Height * 0.4f));
        // past the first sounds, contacts and mechanisms: what they load or grow is a warming up
        HeadlessHost.Step(480);
        long library = Physics2D.LibraryAllocatedBytes;
        long before = GC.GetAllocatedBytesForCurrentThread();
        HeadlessHost.Step(Frames);
        long all = GC.GetAllocatedBytesForCurrentThread() - before;
        long fromLibrary = Physics2D.LibraryAllocatedBytes - library;
        Console.WriteLine($"// allocation per frame, {Scene}: own {(all - fromLibrary) / (double)Frames:0.#} B, library {fromLibrary / (double)Frames:0.#} B ({Frames} frames)");
    }

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    [Benchmark]
    public void SettledFrame() => HeadlessHost.Step();
}
