using System.Numerics;
using BenchmarkDotNet.Attributes;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Bench;

/// <summary>Managed allocation of a settled frame, scene by scene: the menus idling, every level of the catalogue
/// while the right half of the screen is held. The Allocated column is the whole frame. The setup also prints the
/// split the goal names, over 600 frames: "own" is the engine's and the game's code, "own in steady frames" the
/// same over the frames that began nothing (the goal: 0), and "library" what the physics library allocates inside
/// its own steps (it calls none of our code while it steps, so the split is exact).</summary>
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
        long library = Physics2D.LibraryAllocatedBytes, own = 0, ownSteady = 0;
        int steady = 0;
        bool beganBefore = true;
        for (int i = 0; i < Frames; i++)
        {
            long churn = Churn(), before = GC.GetAllocatedBytesForCurrentThread(), libraryBefore = Physics2D.LibraryAllocatedBytes;
            HeadlessHost.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before - (Physics2D.LibraryAllocatedBytes - libraryBefore);
            own += bytes;
            bool began = Churn() != churn;
            if (!began && !beganBefore) (steady, ownSteady) = (steady + 1, ownSteady + bytes);
            beganBefore = began;
        }
        Console.WriteLine($"// allocation per frame, {Scene} ({SceneManager.ActiveScene.Name} at the end): own {own / (double)Frames:0.#} B, " +
            $"own in steady frames {ownSteady / (double)Math.Max(steady, 1):0.#} B ({steady} of {Frames} steady), " +
            $"library {(Physics2D.LibraryAllocatedBytes - library) / (double)Frames:0.#} B");
    }

    /// <summary>Objects made and destroyed and routines started: a frame that changes it began something (a sound,
    /// a spray, a scene), and may allocate for it; a steady frame is one that began nothing, nor did the one before.</summary>
    static long Churn() => EngineObject.MadeCount + EngineObject.DestroyedCount + Routine.StartedCount;

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    [Benchmark]
    public void SettledFrame() => HeadlessHost.Step();
}
