using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace WheelieWorks.Bench;

/// <summary>The whole headless autoplay road as a user runs it: a fresh process of the game's release build,
/// start-up and JIT included, from the splash to the stage after the first level. Its summary lines give the
/// play time over the wall time, the real-time multiple (goal 300 ×), and the cold start: from the process's
/// start to the title's first frame, whose splash and logo waits cost only their idle frames headless (goal
/// 0.5 s). Both builds of the game are timed: make them first with <c>dotnet build src/WheelieWorks -c Release</c>
/// and <c>dotnet publish src/WheelieWorks -c Release</c> (compiled ahead of time).</summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 7)]
public partial class WholeRoadBenchmark
{
    string _game = "", _data = "";
    readonly List<(double Play, double Wall, double Title)> _runs = new();

    [Params("built", "published")]
    public string Game { get; set; } = "built";

    [GlobalSetup]
    public void Setup()
    {
        var output = Path.Combine(BenchGame.RepositoryRoot, "src/WheelieWorks/bin/Release/net10.0");
        _game = Game == "built"
            ? Path.Combine(output, "WheelieWorks.dll")
            : Directory.Exists(output) ? Directory.EnumerateFiles(output, "WheelieWorks.dll", SearchOption.AllDirectories).FirstOrDefault(f => Path.GetFileName(Path.GetDirectoryName(f)) == "publish") ?? "" : "";
        if (!File.Exists(_game)) throw new FileNotFoundException($"make the game first: dotnet {(Game == "built" ? "build" : "publish")} src/WheelieWorks -c Release", _game);
        // one data folder for every run: the sounds kept by the first run serve the rest, as for a child
        _data = Directory.CreateTempSubdirectory("ww-bench-road-").FullName;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Directory.Delete(_data, recursive: true);
        // the first run renders the sounds into the data folder
        var counted = _runs.Skip(1).ToList();
        if (counted.Count == 0) return;
        static double Median(IEnumerable<double> values)
        {
            var sorted = values.Order().ToList();
            return sorted[sorted.Count / 2];
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// {Game}: whole road: {counted[^1].Play:0.0} s of play, median {Median(counted.Select(r => r.Play / r.Wall)):0} × real time over {counted.Count} runs (goal 300 ×)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// {Game}: cold start: the title's first frame {Median(counted.Select(r => r.Title)) * 1000:0} ms after the process started, median (goal 500 ms)"));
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
        var log = game.StandardError.ReadToEndAsync();
        double title = double.NaN;
        // each scene prints its line as it opens
        while (game.StandardOutput.ReadLine() is { } line)
            if (line == "scene: title" && double.IsNaN(title)) title = Stopwatch.GetElapsedTime(start).TotalSeconds;
        game.WaitForExit();
        var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        if (game.ExitCode != 0 || PlayTime().Match(log.Result) is not { Success: true } done)
            throw new InvalidOperationException($"the road did not end well (exit {game.ExitCode}): {log.Result}");
        _runs.Add((double.Parse(done.Groups[1].Value, CultureInfo.InvariantCulture), wall, title));
    }

    [GeneratedRegex(@"autoplay: road done: .*, ([0-9.]+) s of play")]
    private static partial Regex PlayTime();
}
