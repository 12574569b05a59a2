using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace WheelieWorks.Bench;

/// <summary>The whole headless autoplay road as a user runs it: a fresh process of the game's release build,
/// start-up and JIT included, from the title to the stage after the first level. Its summary line gives the
/// play time over the wall time, the real-time multiple (goal 300 ×). Build the game first:
/// <c>dotnet build src/WheelieWorks -c Release</c>.</summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 7)]
public partial class WholeRoadBenchmark
{
    string _game = "", _data = "";
    readonly List<(double Play, double Wall)> _runs = new();

    [GlobalSetup]
    public void Setup()
    {
        _game = Path.Combine(BenchGame.RepositoryRoot, "src/WheelieWorks/bin/Release/net10.0/WheelieWorks.dll");
        if (!File.Exists(_game)) throw new FileNotFoundException("build the game first: dotnet build src/WheelieWorks -c Release", _game);
        // one data folder for every run: the sounds kept by the first run serve the rest, as for a child
        _data = Directory.CreateTempSubdirectory("ww-bench-road-").FullName;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Directory.Delete(_data, recursive: true);
        var counted = _runs.Skip(1).Select(r => r.Play / r.Wall).Order().ToList();
        if (counted.Count == 0) return;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// whole road: {_runs[^1].Play:0.0} s of play, median {counted[counted.Count / 2]:0} × real time over {counted.Count} runs (goal 300 ×)"));
    }

    [Benchmark]
    public void Road()
    {
        var start = Stopwatch.GetTimestamp();
        using var game = Process.Start(new ProcessStartInfo("dotnet", [_game, "--headless", "--autoplay", "--test-mode", "--data-dir", _data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var output = game.StandardOutput.ReadToEndAsync();
        string log = game.StandardError.ReadToEnd();
        output.Wait();
        game.WaitForExit();
        var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        if (game.ExitCode != 0 || PlayTime().Match(log) is not { Success: true } done)
            throw new InvalidOperationException($"the road did not end well (exit {game.ExitCode}): {log}");
        _runs.Add((double.Parse(done.Groups[1].Value, CultureInfo.InvariantCulture), wall));
    }

    [GeneratedRegex(@"autoplay: road done: .*, ([0-9.]+) s of play")]
    private static partial Regex PlayTime();
}
