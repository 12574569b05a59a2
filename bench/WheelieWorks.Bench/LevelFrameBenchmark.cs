using System.Numerics;
using System.Runtime;
using BenchmarkDotNet.Attributes;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Bench;

/// <summary>One whole headless frame of the game while the child drives a level: input, physics
/// steps, every behaviour, cameras and visibility, the GUI pass, with the right half of the screen held.
/// Every iteration opens the level again and times the same ten seconds of road (from a second after the hold),
/// so that no figure mixes in the finish or the way back to the stage. A 60 fps budget is 16.7 ms, the
/// headless goal 28 µs (600 × real time); the allocation column should stay at zero in the game's own code.</summary>
[MemoryDiagnoser, RealTimeColumn]
public class LevelFrameBenchmark
{
    const int Finger = 6;
    const int TimedFrames = 600;
    const int MostWarmUpDrives = 100;
    const int QuietDrives = 3;

    BenchGame? _game;

    [ParamsSource(typeof(BenchGame), nameof(BenchGame.Levels))]
    public string Level { get; set; } = "Car01";

    [GlobalSetup]
    public void Boot()
    {
        _game = new BenchGame();
        // Tiered compilation optimises the hot code on a background thread, which takes seconds on a busy
        // machine (and the frames run several times slower until then): drive the stretch until a few drives
        // in a row compile nothing new, so that the figures are of the optimised code the game runs on.
        for (int drive = 0, quiet = 0; drive < MostWarmUpDrives && quiet < QuietDrives; drive++)
        {
            long compiled = JitInfo.GetCompiledMethodCount();
            StartDriving();
            DrivingFrame();
            LetGo();
            quiet = JitInfo.GetCompiledMethodCount() == compiled ? quiet + 1 : 0;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    static Vector2 RightHalf => new(Screen.Width * 0.85f, Screen.Height * 0.4f);

    [IterationSetup]
    public void StartDriving()
    {
        SceneManager.LoadScene(Level);
        HeadlessHost.Step(120);
        Input.InjectTouch(Finger, TouchPhase.Began, RightHalf);
        HeadlessHost.Step(60);
        // The load's garbage is collected here, not in the timed frames.
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    [Benchmark(OperationsPerInvoke = TimedFrames)]
    public void DrivingFrame() => HeadlessHost.Step(TimedFrames);

    [IterationCleanup]
    public void LetGo()
    {
        Input.InjectTouch(Finger, TouchPhase.Ended, RightHalf);
        HeadlessHost.Step();
    }
}
