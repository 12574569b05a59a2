using System.Diagnostics;
using System.Text.Json.Nodes;

namespace WheelieWorks.Tests;

/// <summary>The built program started in its window, as a player starts it: a separate process each time.</summary>
public class WindowStartTests
{
    /// <summary>Runs the built program with <paramref name="args"/> and a fresh data folder; the exit code and
    /// both outputs. <paramref name="display"/> replaces DISPLAY when given.</summary>
    static (int Code, string Out, string Err) Launch(string[] args, string? display = null)
    {
        using var data = new TempFolder("ww-win-");
        var start = ProgramProcess.StartInfo(data.Path, args);
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        return ProgramProcess.Run(start, TimeSpan.FromSeconds(90));
    }

    static string[] OwnLines(string err) =>
        err.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(l => l.StartsWith("WheelieWorks:", StringComparison.Ordinal)).ToArray();

    // Starts overlap, as they do when a machine is busy: an X server that resets as one client leaves must
    // not cost the next one its window.
    [DisplayFact]
    public void Many_windowed_starts_in_a_row_all_open_their_window()
    {
        using var turn = DisplayTurn.Take();
        var runs = new (int Code, string Out, string Err)[24];
        Parallel.For(0, runs.Length, new ParallelOptions { MaxDegreeOfParallelism = 6 }, i => runs[i] = Launch(["--frames", "10"]));
        var failed = runs.Select((r, i) => (r, i)).Where(x => x.r.Code != 0).Select(x => $"start {x.i}: exit {x.r.Code} {x.r.Err.Trim().Split('\n').LastOrDefault()}").ToList();
        Assert.True(failed.Count == 0, string.Join("\n", failed));
        Assert.All(runs, r => Assert.Contains("scene: splash", r.Out));
    }

    [DisplayFact]
    public void A_screenshot_that_cannot_be_written_is_one_line_and_exit_1()
    {
        using var turn = DisplayTurn.Take();
        // /proc refuses new files even to root, unlike a folder without write permission.
        var (code, _, err) = Launch(["--frames", "3", "--screenshot", "/proc/ww-shot.png"]);
        Assert.Equal(1, code);
        Assert.Contains("the screenshot '/proc/ww-shot.png' could not be written", Assert.Single(OwnLines(err)));
    }

    [LinuxFact]
    public void Without_a_display_the_start_is_one_line_and_exit_1()
    {
        // Display numbers this high are never served here.
        var (code, output, err) = Launch(["--frames", "10"], display: ":931");
        Assert.Equal(1, code);
        Assert.Contains("no window could be opened", Assert.Single(err.Trim().Split('\n')));
        Assert.DoesNotContain("scene: splash", output);
    }

    // The window's frames are as long as the machine makes them, so the demo drives a short road: the first
    // level with its finish near the start. A small window on two software-GL threads keeps the frames short
    // while the other suites fill the machine. The display is ours alone meanwhile: another test's window
    // would take the focus, and the game waits while its window is not in front.
    [DisplayFact]
    public void The_autoplay_demo_drives_the_level_to_the_finish_in_the_window()
    {
        using var turn = DisplayTurn.Take();
        using var data = new TempFolder("ww-win-");
        var level = data["short road.scene.json"];
        File.WriteAllText(level, ShortRoad());
        var start = ProgramProcess.StartInfo(data.Path, ["--autoplay", "--level", level, "--vehicle", "racer", "--window-size", "640x360"]);
        start.Environment["LP_NUM_THREADS"] = "2";
        using var process = Process.Start(start)!;
        var said = new List<string>();
        var finished = new TaskCompletionSource();
        process.OutputDataReceived += (_, e) =>
        {
            if (string.IsNullOrWhiteSpace(e.Data)) return;
            lock (said)
            {
                said.Add(e.Data);
                if (e.Data == "scene: start" && said.Contains("scene: Car01")) finished.TrySetResult();
            }
        };
        process.BeginOutputReadLine();
        var err = process.StandardError.ReadToEndAsync();
        bool done = finished.Task.Wait(TimeSpan.FromSeconds(180));
        // in the window the demo stays up for a parent to play on
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        lock (said) Assert.True(done, $"no finish within 180 s; it said: {string.Join(" | ", said.TakeLast(8))}; {OwnLines(err.Result).FirstOrDefault()}");
    }

    /// <summary>The first level without its log, its fireworks and finish a few car lengths from the start.</summary>
    static string ShortRoad()
    {
        var level = JsonNode.Parse(File.ReadAllText(Path.Combine(TestRepo.Assets, "Scenes", "Car01.scene.json")))!;
        var objects = level["objects"]!.AsArray();
        foreach (var o in objects.ToArray())
        {
            switch ((string?)o!["$template"])
            {
                case "Prefabs/Levels/Log": objects.Remove(o); break;
                case "Prefabs/Levels/Fireworks": o["position"] = new JsonArray(30, 0); break;
                case "Prefabs/Levels/Finish": o["position"] = new JsonArray(40, 0); break;
            }
        }
        return level.ToJsonString();
    }
}
