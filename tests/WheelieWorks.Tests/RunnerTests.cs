using WheelieWorks.Game.Core;
using WheelieWorks.Game.Selection;

namespace WheelieWorks.Tests;

public class RunnerTests
{
    /// <summary>Runs the program in this process and returns its exit code, standard output and error.</summary>
    static (int Code, string Out, string Err) Run(params string[] args)
    {
        using var data = new TempFolder("ww-run-");
        return RunIn(data.Path, args);
    }

    /// <summary>Runs the program keeping its progress in the given folder.</summary>
    static (int Code, string Out, string Err) RunIn(string dataDir, params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var (oldOut, oldErr) = (Console.Out, Console.Error);
        Console.SetOut(stdout);
        Console.SetError(stderr);
        try
        {
            var (options, error) = CommandLine.Parse(args.Append("--data-dir").Append(dataDir).ToArray());
            int code = options is null ? 2 : GameRunner.Run(options);
            if (error is not null) stderr.WriteLine(error);
            return (code, stdout.ToString(), stderr.ToString());
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldErr);
            App.Overrides = new AppOverrides();
        }
    }

    static string[] SceneLines(string output) => output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Where(l => l.StartsWith("scene: ", StringComparison.Ordinal)).ToArray();

    [Theory]
    [InlineData("Resource")]
    [InlineData("Bundle")]
    public void Headless_run_walks_splash_logo_title_with_either_asset_type(string assetType)
    {
        var (code, output, _) = Run("--headless", "--frames", "900", "--asset-type", assetType);
        Assert.Equal(0, code);
        Assert.Equal(["scene: splash", "scene: logo", "scene: title"], SceneLines(output));
    }

    [Fact]
    public void Autoplay_plays_the_first_road_and_ends_the_run()
    {
        var (code, output, _) = Run("--headless", "--autoplay", "--frames", "40000");
        Assert.Equal(0, code);
        var road = SceneLines(output).Where(l => l != "scene: Loading");
        Assert.Equal(["scene: splash", "scene: logo", "scene: title", "scene: start", "scene: assemble", "scene: start",
            "scene: newselect", "scene: Car01", "scene: start"], road);
    }

    [Fact]
    public void Autoplay_plays_the_road_on_uneven_simulated_frames()
    {
        var (code, output, _) = Run("--headless", "--autoplay", "--frame-time", "0.033", "--frame-jitter", "0.01", "--seed", "4", "--frames", "20000");
        Assert.Equal(0, code);
        Assert.Equal(["scene: Car01", "scene: start"], SceneLines(output)[^3..].Where(l => l != "scene: Loading"));
    }

    [Fact]
    public void Simulated_frames_need_a_headless_run()
    {
        var (code, _, err) = Run("--frame-time", "0.033");
        Assert.Equal(2, code);
        Assert.Contains("add --headless", Assert.Single(err.Trim().Split('\n')));
    }

    [Fact]
    public void Test_mode_prints_the_start_up_lines_of_the_test_model()
    {
        var (code, _, err) = Run("--headless", "--frames", "5", "--test-mode");
        Assert.Equal(0, code);
        Assert.Contains("<color=#DC00FFFF>Test Model !</color>", err);
        Assert.Contains("<color=#ff0000>RELEASE</color>", err);
    }

    [Fact]
    public void A_release_run_prints_its_scene_lines_and_nothing_else()
    {
        var (code, output, err) = Run("--headless", "--frames", "900");
        Assert.Equal(0, code);
        Assert.Equal("", err);
        Assert.Equal(output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries), SceneLines(output));
    }

    [Fact]
    public void A_chosen_scene_starts_the_run()
    {
        var (code, output, _) = Run("--headless", "--frames", "3", "--scene", "title");
        Assert.Equal(0, code);
        Assert.Equal(["scene: title"], SceneLines(output));
    }

    [Theory]
    [InlineData("--frames", "zero", "--frames takes a whole number")]
    [InlineData("--frames", "0", "--frames must be above 0")]
    [InlineData("--edition", "Nokia", "--edition takes one of GoogleFree")]
    [InlineData("--asset-type", "Cloud", "--asset-type takes one of Resource, Bundle")]
    [InlineData("--language", "Klingon", "--language takes one of")]
    [InlineData("--bogus", "", "unknown option '--bogus'")]
    [InlineData("--scene", "", "--scene needs a value")]
    [InlineData("--frame-time", "fast", "--frame-time takes seconds")]
    [InlineData("--frame-time", "0", "--frame-time must be above 0")]
    [InlineData("--frame-time", "2", "--frame-time takes at most 1 s")]
    [InlineData("--frame-time", "NaN", "--frame-time takes seconds")]
    [InlineData("--frame-jitter", "-0.01", "--frame-jitter must be 0 or more")]
    [InlineData("--frame-jitter", "0.02", "--frame-jitter must be shorter than the frame")]
    [InlineData("--window-size", "1024", "--window-size takes WIDTHxHEIGHT")]
    [InlineData("--window-size", "100x80", "at least 320x180")]
    [InlineData("--window-size", "-800x600", "--window-size takes WIDTHxHEIGHT")]
    public void Bad_arguments_give_one_line_and_a_non_zero_exit(string option, string value, string message)
    {
        var args = value.Length == 0 ? new[] { "--headless", option } : ["--headless", option, value];
        var (code, _, err) = Run(args);
        Assert.NotEqual(0, code);
        Assert.Contains(message, err);
        Assert.Single(err.Trim().Split('\n'));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("a\0b")]
    public void A_data_folder_that_is_no_folder_gives_one_line_and_exit_2(string folder)
    {
        var (code, output, err) = Run("--headless", "--frames", "3", "--data-dir", folder);
        Assert.Equal(2, code);
        Assert.Empty(SceneLines(output));
        Assert.StartsWith("--data-dir takes a folder", Assert.Single(err.Trim().Split('\n')));
    }

    [Fact]
    public void A_release_run_whose_progress_stops_saving_says_where_once_and_plays_on()
    {
        using var data = new TempFolder("ww-run-");
        File.WriteAllText(data["settings.json"], "{ \"FirstRun\": { \"s\": \"false\" } }");
        // a folder where the store writes its temporary file: every save fails, for root too
        Directory.CreateDirectory(data["settings.json.tmp"]);
        var (code, output, err) = RunIn(data.Path, "--headless", "--autoplay", "--scene", "Car01", "--frames", "6000");
        Assert.True(code == 0, err);
        Assert.Equal(["scene: Car01", "scene: start"], SceneLines(output).Where(l => l != "scene: Loading").Take(2));
        Assert.Single(err.Split('\n'), l => l.StartsWith("WheelieWorks: settings could not be saved to " + data["settings.json"], StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("racer")]
    [InlineData("doublecar")]
    public void Autoplay_without_taps_holds_right_through_a_level_and_ends_at_the_stage(string vehicle)
    {
        var (code, output, err) = Run("--headless", "--test-mode", "--autoplay", "--no-taps", "--scene", "Car01", "--vehicle", vehicle, "--frames", "6000");
        Assert.True(code == 0, err);
        Assert.Equal(["scene: Car01", "scene: start"], SceneLines(output).Where(l => l != "scene: Loading").Take(2));
        Assert.Contains("autoplay: road done: Car01 > start, 0 taps on the car", err);
    }

    /// <summary>Every level of the catalogue with every vehicle that has a layout.</summary>
    public static TheoryData<string, string> LevelsAndVehicles()
    {
        var levels = LevelCatalogue.Parse(File.ReadAllText(Path.Combine(TestRepo.Assets, "Resources/Jsons/Levels.json")), "Levels.json").Levels;
        var vehicles = Directory.GetFiles(Path.Combine(TestRepo.Assets, "Resources/Jsons/Vehicles"), "*.json").Select(Path.GetFileNameWithoutExtension).Order();
        var data = new TheoryData<string, string>();
        foreach (var level in levels)
            foreach (var vehicle in vehicles) data.Add(level.Name, vehicle!);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsAndVehicles))]
    public void Autoplay_drives_every_level_with_every_vehicle_to_the_finish_and_back_to_the_stage(string level, string vehicle)
    {
        var (code, output, err) = Run("--headless", "--autoplay", "--scene", level, "--vehicle", vehicle, "--frames", "30000");
        Assert.True(code == 0, err);
        Assert.Equal(["scene: " + level, "scene: start"], SceneLines(output).Where(l => l != "scene: Loading").Take(2));
    }

    [Fact]
    public void No_taps_without_autoplay_is_refused()
    {
        var (code, _, err) = Run("--headless", "--no-taps", "--scene", "Car01");
        Assert.Equal(2, code);
        Assert.StartsWith("--no-taps is a way for --autoplay", Assert.Single(err.Trim().Split('\n')));
    }

    [Theory]
    [InlineData("shot.txt", "does not end in .png")]
    [InlineData("folder.png/", "is a folder")]
    [InlineData("file/shot.png", "it is a file, not a folder")]
    [InlineData("file/deeper/shot.png", "it is a file, not a folder")]
    public void A_screenshot_that_cannot_be_written_is_refused_before_the_window_opens(string target, string message)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["folder.png"]);
        File.WriteAllText(folder["file"], "not a folder");
        var (code, _, err) = Run("--frames", "3", "--screenshot", folder[target]);
        Assert.Equal(2, code);
        Assert.Contains(message, Assert.Single(err.Trim().Split('\n')));
    }

    [Fact]
    public void An_unknown_start_scene_is_a_clear_error()
    {
        var (code, _, err) = Run("--headless", "--frames", "3", "--scene", "moon");
        Assert.Equal(1, code);
        Assert.Contains("there is no scene 'moon'", err);
    }

    [Theory]
    [InlineData("--list-levels", new[] { "Car01" })]
    [InlineData("--list-vehicles", new[] { "racer", "doublecar", "greendiggercar", "ambulance", "policecar", "firetruck", "icecreamcar", "rubbishcar", "cannontruck", "shaftcar", "boatcar", "woodcar" })]
    public void The_lists_print_one_name_a_line(string option, string[] firstNames)
    {
        var (code, output, _) = Run(option);
        Assert.Equal(0, code);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(firstNames, lines.Take(firstNames.Length));
        Assert.Equal(lines.Length, lines.Distinct().Count());
    }

    [Fact]
    public void A_level_document_from_another_folder_plays_to_the_finish()
    {
        using var folder = new TempFolder();
        var level = folder["my level.json"];
        File.Copy(Path.Combine(TestRepo.Assets, "Scenes", "Car01.scene.json"), level);
        var (code, output, err) = Run("--headless", "--autoplay", "--level", level, "--frames", "6000");
        Assert.True(code == 0, err);
        Assert.Equal(["scene: Car01", "scene: start"], SceneLines(output).Where(l => l != "scene: Loading").Take(2));
    }

    [Theory]
    [InlineData("\"Prefabs/Levels/Log\"", "\"Prefabs/Levels/Lob\"", "there is no template 'Prefabs/Levels/Lob'")]
    [InlineData("\"Step\": 0.5", "\"Stepp\": 0.5", "LevelGround has no serialized field 'Stepp'")]
    [InlineData("\"objects\": [", "\"objects\": [ {", "not valid JSON")]
    public void A_level_document_with_a_mistake_gives_one_line_naming_the_file_and_the_place(string from, string to, string fault)
    {
        using var folder = new TempFolder();
        var level = folder["broken.scene.json"];
        File.WriteAllText(level, File.ReadAllText(Path.Combine(TestRepo.Assets, "Scenes", "Car01.scene.json")).Replace(from, to));
        var (code, output, err) = Run("--headless", "--level", level, "--frames", "5");
        Assert.Equal(1, code);
        Assert.Empty(SceneLines(output));
        var line = Assert.Single(err.Trim().Split('\n'));
        Assert.StartsWith("WheelieWorks: " + level + ": ", line);
        Assert.Contains(fault, line);
    }

    [Fact]
    public void A_missing_level_file_or_vehicle_is_a_clear_error()
    {
        var (code, _, err) = Run("--headless", "--level", "/no/such/level.json");
        Assert.Equal(1, code);
        Assert.Contains("the level '/no/such/level.json' can't be read", err);
        (code, _, err) = Run("--headless", "--scene", "Car01", "--vehicle", "spaceship");
        Assert.Equal(2, code);
        Assert.Contains("--vehicle takes one of racer", err);
    }
}
