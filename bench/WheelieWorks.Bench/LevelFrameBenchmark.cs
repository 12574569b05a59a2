using System.Numerics;
using BenchmarkDotNet.Attributes;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Bench;

/// <summary>One whole headless frame of the game while the child drives a level: input, physics
/// steps, every behaviour, cameras and visibility, the GUI pass, with the right half of the screen held.
/// A 60 fps budget is 16.7 ms; the allocation column should stay at zero in the game's own code.</summary>
[MemoryDiagnoser]
public class LevelFrameBenchmark
{
    BenchGame? _game;

    [ParamsSource(typeof(BenchGame), nameof(BenchGame.Levels))]
    public string Level { get; set; } = "Car01";

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame();
        SceneManager.LoadScene(Level);
        var right = new Vector2(Screen.Width * 0.85f, Screen.Height * 0.4f);
        HeadlessHost.Step(120);
        Input.InjectTouch(6, TouchPhase.Began, right);
        // Drive a few seconds so that the figures are of a running level, not of its start.
        HeadlessHost.Step(300);
    }

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    [Benchmark]
    public void DrivingFrame() => HeadlessHost.Step();
}
