/*
 * Runs the game inside the test process and judges it by its exit code, its captured output and
 * the files it leaves. Run makes a temporary data folder and calls RunIn, which calls RunOn; RunOn
 * swaps the console writers, parses the arguments, starts GameRunner and restores the shared
 * state. Tests that inspect saved files or need several runs on one folder own that folder and
 * call RunIn themselves. Routes are compared through SceneLines, often with the Loading scenes
 * taken out. The console is process-wide, so two runs must not overlap.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Family;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Storage;
using WheelieWorks.Game.Selection;
using WheelieWorks.Game.Autoplay;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Tests;

public class RunnerTests
{
    /// <summary>Runs the program in this process and returns its exit code, standard output and error.</summary>
    static (int Code, string Out, string Err) Run(params string[] args)
    {
        // The folder is gone from the test's reach once this returns, so a test that looks at what
        // a run saved has to make its own folder and call RunIn.
        using var data = new TempFolder("ww-run-");
        return RunIn(data.Path, args);
    }

    /// <summary>Runs the program keeping its progress in the given folder.</summary>
    internal static (int Code, string Out, string Err) RunIn(string dataDir, params string[] args) => RunOn(null, dataDir, args);

    /// <summary>Runs the program on the assets of <paramref name="assets"/> (null: the program's own).</summary>
    static (int Code, string Out, string Err) RunOn(string? assets, string dataDir, params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // Taken before the swap, so that the finally block can put the real writers back even when
        // the run throws.
        var (oldOut, oldErr) = (Console.Out, Console.Error);
        Console.SetOut(stdout);
        Console.SetError(stderr);
        try
        {
            // The data folder goes after the test's own arguments. An option tested without its
            // value is therefore followed by --data-dir, which the parser must not take as the
            // value, and a bad --data-dir from a test is followed by a good one, which must not
            // hide it.
            var (options, error) = CommandLine.Parse(args.Append("--data-dir").Append(dataDir).ToArray());
            // No argument carries the assets folder here; it is set on the parsed options, so
            // parsing itself cannot depend on a test's own assets.
            if (assets is not null && options is not null) options = options with { AssetsRoot = assets };
            // Null options mean the command line was refused: the game is not started and the code
            // is 2. A code of 1 can therefore only come from GameRunner.Run.
            int code = options is null ? 2 : GameRunner.Run(options);
            if (error is not null) stderr.WriteLine(error);
            return (code, stdout.ToString(), stderr.ToString());
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldErr);
            // The overrides are static and would outlive the run, so they are replaced with fresh
            // ones before the next test starts in this process.
            App.Overrides = new AppOverrides();
        }
    }

    /// <summary>
    /// Keeps the scene lines in the order they were printed, without their line ends, so that a
    /// route can be compared as a plain array on every platform.
    /// </summary>
    internal static string[] SceneLines(string output) => output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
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
        // Loading is dropped so that the expected list holds only the places a player visits. The
        // comparison is still exact: an extra scene after the last start fails it.
        var road = SceneLines(output).Where(l => l != "scene: Loading");
        Assert.Equal(["scene: splash", "scene: logo", "scene: title", "scene: start", "scene: assemble", "scene: start",
            "scene: newselect", "scene: Car01", "scene: start"], road);
    }

    [Fact]
    public void Autoplay_plays_the_road_on_uneven_simulated_frames()
    {
        var (code, output, _) = Run("--headless", "--autoplay", "--frame-time", "0.033", "--frame-jitter", "0.01", "--seed", "4", "--frames", "20000");
        Assert.Equal(0, code);
        // Only the end of the route is checked. Of the last three lines one must be Loading, so
        // that two remain after the filter: Car01, Loading, start becomes Car01, start.
        Assert.Equal(["scene: Car01", "scene: start"], SceneLines(output)[^3..].Where(l => l != "scene: Loading"));
    }

    [Fact]
    public void Simulated_frames_need_a_headless_run()
    {
        // There is no --headless here on purpose; the refusal comes from the command line, with
        // exit code 2, before a window could be needed.
        var (code, _, err) = Run("--frame-time", "0.033");
        Assert.Equal(2, code);
        Assert.Contains("add --headless", Assert.Single(err.Trim().Split('\n')));
    }

    [Fact]
    public void Test_mode_prints_the_start_up_lines_of_the_test_model()
    {
        var (code, _, err) = Run("--headless", "--frames", "5", "--test-mode");
        Assert.Equal(0, code);
        // one line each, without the on-screen viewer's colours
        var lines = err.Split('\n', StringSplitOptions.TrimEntries);
        // On an array Contains looks for a whole element, so each text has to stand alone on its
        // line. The colour check below searches the raw text instead and finds a tag anywhere.
        Assert.Contains("Test Model !", lines);
        Assert.Contains("RELEASE", lines);
        Assert.DoesNotContain("<color", err);
    }

    [Fact]
    public void A_release_run_prints_its_scene_lines_and_nothing_else()
    {
        var (code, output, err) = Run("--headless", "--frames", "900");
        Assert.Equal(0, code);
        Assert.Equal("", err);
        // Every line that is not blank must also be a scene line: SceneLines drops any other line,
        // and the two arrays would then differ.
        Assert.Equal(output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries), SceneLines(output));
    }

    /// <summary>A Chinese player's fourth visit to the title, when a rating prompt is due: the test-mode log
    /// names the service panels each edition shows.</summary>
    [Theory]
    [InlineData("GoogleFree", "")]
    [InlineData("GooglePaid", "")]
    [InlineData("AmazonFree", "panel: CenterRate")]
    [InlineData("AmazonPaid", "panel: CenterRate")]
    [InlineData("HuaWeiFree", "panel: CenterRate,panel: PrivacyView")]
    [InlineData("HuaWeiPaid", "panel: CenterRate")]
    [InlineData("ApplePay", "")]
    public void Each_edition_logs_the_service_panels_it_shows(string edition, string panels)
    {
        using var data = new TempFolder("ww-run-");
        // Three short runs on the same data folder count as the first three visits, so the logged
        // run below is the fourth. Each must exit with 0, or the count would be off.
        for (int visit = 0; visit < 3; visit++) Assert.Equal(0, RunIn(data.Path, "--headless", "--frames", "2", "--scene", "title", "--edition", edition).Code);
        var (code, _, log) = RunIn(data.Path, "--edition", edition, "--headless", "--frames", "600", "--test-mode", "--scene", "title", "--language", "Chinese");
        Assert.Equal(0, code);
        var shown = log.Split('\n', StringSplitOptions.TrimEntries).Where(l => l.StartsWith("panel: ", StringComparison.Ordinal));
        // Joining keeps the order, so for HuaWeiFree the rating panel has to come before the
        // privacy panel. An empty expected string means that no panel line was logged.
        Assert.Equal(panels, string.Join(",", shown));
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
    [InlineData("--ad-server", "http://ads.example/", "--ad-server takes an https address, or http to this machine")]
    [InlineData("--ad-server", "file:///etc/", "--ad-server takes an https address")]
    [InlineData("--ad-server", "127.0.0.1:5000", "--ad-server takes an https address")]
    [InlineData("--fullscreen", "--windowed", "--fullscreen and --windowed both choose the window; give one")]
    [InlineData("--config-dir", "", "--config-dir needs a value")]
    public void Bad_arguments_give_one_line_and_a_non_zero_exit(string option, string value, string message)
    {
        // An empty value stands for leaving the value out, not for passing an empty argument. In
        // the row with --fullscreen the value is simply the second option.
        var args = value.Length == 0 ? new[] { "--headless", option } : ["--headless", option, value];
        var (code, _, err) = Run(args);
        Assert.NotEqual(0, code);
        Assert.Contains(message, err);
        // Besides the message there may be no usage text or stack trace: the whole error output,
        // once trimmed, is one line.
        Assert.Single(err.Trim().Split('\n'));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("a\0b")]
    public void A_data_folder_that_is_no_folder_gives_one_line_and_exit_2(string folder)
    {
        // RunIn adds a valid --data-dir after this one, so the test also shows that a later good
        // folder does not rescue an earlier bad one.
        var (code, output, err) = Run("--headless", "--frames", "3", "--data-dir", folder);
        Assert.Equal(2, code);
        Assert.Empty(SceneLines(output));
        Assert.StartsWith("--data-dir takes a folder", Assert.Single(err.Trim().Split('\n')));
    }

    [Theory]
    [InlineData("a folder in the way")]
    [InlineData("a full file")]
    public void A_release_run_whose_progress_stops_saving_says_where_once_and_plays_on(string cause)
    {
        using var data = new TempFolder("ww-run-");
        // Left without its last closing brace, so that each case can finish the file its own way:
        // one adds a second entry, the other only closes it.
        const string firstRun = "{\n  \"FirstRun\": {\n    \"s\": \"false\"\n  }";
        if (cause == "a full file")
        {
            // an older game's list, filling the file to the brim in the store's own layout
            const string list = ",\n  \"List\": {\n    \"s\": \"\"\n  }\n}";
            // The filler goes between the two quotes of the empty value. The lengths add up to
            // MaxFileBytes - 10: the file is still within the limit, but has only 10 bytes to
            // spare for anything the run wants to add. The text is plain ASCII, so characters and
            // bytes count the same.
            File.WriteAllText(data["settings.json"], firstRun + list.Insert(list.IndexOf("\"\"", StringComparison.Ordinal) + 1,
                new string('x', Settings.MaxFileBytes - firstRun.Length - list.Length - 10)));
        }
        else
        {
            File.WriteAllText(data["settings.json"], firstRun + "\n}");
            // a folder where the store writes its temporary file: every save fails, for root too
            Directory.CreateDirectory(data["settings.json.tmp"]);
        }
        var (code, output, err) = RunIn(data.Path, "--headless", "--autoplay", "--scene", "Car01", "--frames", "6000");
        Assert.True(code == 0, err);
        // Frames are left over after the road, so what follows the first two scenes is not
        // compared. Reaching start shows that the failed saves did not stop play.
        Assert.Equal(["scene: Car01", "scene: start"], SceneLines(output).Where(l => l != "scene: Loading").Take(2));
        // Exactly one line may match, although saving can fail many times in a run. The path in it
        // must be that of the settings file, not of the temporary one.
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
        // The log line carries the tap count, which proves that the car got there on the held key
        // alone and not by being helped along.
        Assert.Contains("autoplay: road done: Car01 > start, 0 taps on the car", err);
    }

    /// <summary>Set to 1, the matrix below drives every level with every vehicle; otherwise a sample that keeps
    /// CI short: every vehicle on the first level, and every level with the lightest and the heaviest vehicle.</summary>
    public const string FullMatrixVariable = "WW_FULL_MATRIX";

    /// <summary>
    /// These two run on every level even in the sample. The names must match layout keys exactly,
    /// since a key that matches nothing would quietly drop out of the matrix.
    /// </summary>
    static readonly string[] EveryLevelVehicles = ["racer", "doublecar"];

    /// <summary>
    /// Read from the layout files and sorted by id, so a new vehicle joins the matrix and the list
    /// test without a change here.
    /// </summary>
    static string[] VehicleKeysById() =>
        VehicleLayout.ReadFolder(Path.Combine(TestRepo.Assets, "Resources", VehicleLayout.Folder)).OrderBy(v => v.Id).Select(v => v.Key).ToArray();

    /// <summary>The levels of the catalogue and the vehicles that have a layout, in full or sampled.</summary>
    public static TheoryData<string, string> LevelsAndVehicles()
    {
        var levels = LevelCatalogue.Parse(File.ReadAllText(Path.Combine(TestRepo.Assets, "Resources/Jsons/Levels.json")), "Levels.json").Levels;
        // Only the exact value 1 turns the full matrix on; unset or any other value gives the
        // sample.
        bool full = Environment.GetEnvironmentVariable(FullMatrixVariable) == "1";
        var data = new TheoryData<string, string>();
        // With 3 levels and 10 vehicles, the first level takes all 10 and the other two take 2
        // each: 14 runs instead of 30.
        for (int i = 0; i < levels.Length; i++)
            foreach (var vehicle in VehicleKeysById())
                if (full || i == 0 || EveryLevelVehicles.Contains(vehicle)) data.Add(levels[i].Name, vehicle);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsAndVehicles))]
    public void Autoplay_drives_every_level_with_every_vehicle_to_the_finish_and_back_to_the_stage(string level, string vehicle)
    {
        var (code, output, err) = Run("--headless", "--autoplay", "--scene", level, "--vehicle", vehicle, "--frames", "30000");
        Assert.True(code == 0, err);
        // The scene line must show the level asked for, and start must come directly after it;
        // scenes after that are not compared.
        Assert.Equal(["scene: " + level, "scene: start"], SceneLines(output).Where(l => l != "scene: Loading").Take(2));
    }

    [Fact]
    public void The_vehicle_list_names_every_layout_once_in_id_order()
    {
        var (code, output, _) = Run("--list-vehicles");
        Assert.Equal(0, code);
        Assert.Equal(VehicleKeysById(), output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        // The first argument is the larger set: these six must be among the layouts, and others
        // may be there too. Without this, a layout missing from the folder would be missing from
        // both sides of the comparison above.
        Assert.Subset(VehicleKeysById().ToHashSet(), new HashSet<string> { "schoolbus", "taxi", "monstertruck", "towtruck", "mailvan", "cementmixer" });
    }

    [Fact]
    public void Autoplay_builds_the_vehicle_the_command_line_names()
    {
        using var data = new TempFolder("ww-run-");
        var (code, output, err) = RunIn(data.Path, "--headless", "--autoplay", "--vehicle", "monstertruck", "--frames", "40000");
        Assert.True(code == 0, err);
        // The opening scenes are skipped up to the first start, so a change to them does not break
        // this test.
        Assert.Equal(["scene: start", "scene: assemble", "scene: start", "scene: newselect", "scene: Car01", "scene: start"],
            SceneLines(output).Where(l => l != "scene: Loading").SkipWhile(l => l != "scene: start"));
        // Only the monster truck (id 14) was put together.
        string settings = File.ReadAllText(data["settings.json"]);
        // The closing quotation mark is part of the search, so a longer number that begins with
        // the same digits cannot match by accident.
        Assert.Contains("\"Complete14\"", settings);
        Assert.DoesNotContain("\"Complete0\"", settings);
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
        // The folder bears a .png ending so that it passes the check of the name and can only be
        // refused for being a folder.
        Directory.CreateDirectory(folder["folder.png"]);
        File.WriteAllText(folder["file"], "not a folder");
        // Run without --headless, because the refusal has to come before the window. For
        // file/deeper/shot.png the program must look past the missing folder to the file above it.
        var (code, _, err) = Run("--frames", "3", "--screenshot", folder[target]);
        Assert.Equal(2, code);
        Assert.Contains(message, Assert.Single(err.Trim().Split('\n')));
    }

    [Fact]
    public void An_unknown_start_scene_is_a_clear_error()
    {
        var (code, _, err) = Run("--headless", "--frames", "3", "--scene", "moon");
        // Exit code 1, not 2: the command line is well formed, and the scene turns out to be
        // missing only once the run looks for it.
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
        // Only the beginning of the list is fixed, in its order, so new names may be added at the
        // end; the next check keeps them from repeating.
        Assert.Equal(firstNames, lines.Take(firstNames.Length));
        Assert.Equal(lines.Length, lines.Distinct().Count());
    }

    [Fact]
    public void A_level_document_from_another_folder_plays_to_the_finish()
    {
        using var folder = new TempFolder();
        var level = folder["my level.json"];
        // The copy gets another file name, with a space in it. The expected scene is still Car01,
        // so the scene's name comes from the document and not from the file.
        File.Copy(Path.Combine(TestRepo.Assets, "Scenes", "Car01.scene.json"), level);
        var (code, output, err) = Run("--headless", "--autoplay", "--level", level, "--frames", "6000");
        Assert.True(code == 0, err);
        Assert.Equal(["scene: Car01", "scene: start"], SceneLines(output).Where(l => l != "scene: Loading").Take(2));
    }

    [Theory]
    [InlineData("\"Prefabs/Levels/Log\"", "\"Prefabs/Levels/Lob\"", "there is no template 'Prefabs/Levels/Lob'")]
    [InlineData("\"Step\": 0.5", "\"Stepp\": 0.5", "LevelGround has no serialized field 'Stepp'")]
    [InlineData("\"objects\": [", "\"objects\": [ {", "not valid JSON")]
    [InlineData("\"name\": \"Car01\",", "\"name\": \"Car01\", \"name\": \"Car99\",", "the key 'name' is given twice")]
    [InlineData("\"name\": \"Car01\",", "\"nmae\": \"Car01\",", "unknown key 'nmae'")]
    [InlineData("\"Step\": 0.5", "\"Step\": 0", "the step is 0, outside 0.01 to 100")]
    [InlineData("\"Step\": 0.5", "\"Step\": 1e-7", "the step is 1E-07, outside 0.01 to 100")]
    [InlineData("\"Step\": 0.5", "\"Step\": 0.001", "the step is 0.001, outside 0.01 to 100")]
    [InlineData("\"From\": -30,", "\"From\": -1e30,", "From is -1E+30, outside -100000 to 100000")]
    [InlineData("\"position\": [96, 0]", "\"position\": [96, 1e308]", "the number is too large")]
    public void A_level_document_with_a_mistake_gives_one_line_naming_the_file_and_the_place(string from, string to, string fault)
    {
        using var folder = new TempFolder();
        var level = folder["broken.scene.json"];
        // Replace returns the text unchanged when it finds nothing. If Car01.scene.json is
        // reworded so that a row no longer matches, the level stays whole and the test fails on
        // the exit code; the row then needs the new wording.
        File.WriteAllText(level, File.ReadAllText(Path.Combine(TestRepo.Assets, "Scenes", "Car01.scene.json")).Replace(from, to));
        var (code, output, err) = Run("--headless", "--level", level, "--frames", "5");
        Assert.Equal(1, code);
        // No scene line may appear, so the mistake has to be found before the scene is announced,
        // not while it plays.
        Assert.Empty(SceneLines(output));
        var line = Assert.Single(err.Trim().Split('\n'));
        Assert.StartsWith("WheelieWorks: " + level + ": ", line);
        Assert.Contains(fault, line);
    }

    [Fact]
    public void A_level_file_larger_than_any_resource_is_refused_unread()
    {
        using var folder = new TempFolder();
        var level = folder["huge.scene.json"];
        // sparse: the refusal must come from its size, before a byte is read
        using (var file = File.Create(level)) file.SetLength(SizeLimitBytes + 1);
        var (code, output, err) = Run("--headless", "--level", level, "--frames", "5");
        Assert.Equal(1, code);
        Assert.Empty(SceneLines(output));
        var line = Assert.Single(err.Trim().Split('\n'));
        Assert.Contains(level, line);
        Assert.Contains("larger than 64 MB", line);
    }

    /// <summary>
    /// Taken from the program, so the test file stays one byte over the limit when the limit
    /// changes. The 64 MB in the expected message is written out and has to be changed along with
    /// it.
    /// </summary>
    const long SizeLimitBytes = WheelieWorks.Platform.Assets.SizeLimit.AssetBytes;

    [Fact]
    public void A_missing_level_file_or_vehicle_is_a_clear_error()
    {
        var (code, _, err) = Run("--headless", "--level", "/no/such/level.json");
        // The unreadable level is a failure of the run and gives 1; the unknown vehicle below is a
        // bad choice on the command line and gives 2.
        Assert.Equal(1, code);
        Assert.Contains("the level '/no/such/level.json' can't be read", err);
        (code, _, err) = Run("--headless", "--scene", "Car01", "--vehicle", "spaceship");
        Assert.Equal(2, code);
        Assert.Contains("--vehicle takes one of racer", err);
    }

    /// <summary>
    /// Takes the place of the sound device and keeps only two figures, the amount of sound and its
    /// loudest point, which is enough to tell silence from no output at all.
    /// </summary>
    sealed class Recorder : IAudioOutput
    {
        /// <summary>
        /// Counts single floats, so one moment of stereo sound adds 2.
        /// </summary>
        public int Samples;
        public float Peak;

        public void Write(ReadOnlySpan<float> stereo)
        {
            Samples += stereo.Length;
            // The absolute value makes a swing below zero count as much as one above it.
            foreach (var x in stereo) Peak = MathF.Max(Peak, MathF.Abs(x));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Mute_plays_no_sound_at_all(bool mute)
    {
        var heard = new Recorder();
        // The mixer is shared by the whole process, so the recorder has to be in place before the
        // run starts.
        Mixer.Instance.Output = heard;
        string[] args = ["--headless", "--frames", "240", "--scene", "Car01"];
        var (code, _, err) = Run(mute ? [.. args, "--mute"] : args);
        Assert.True(code == 0, err);
        // Checked for the muted run too: 88200 floats are 44100 left and right pairs. Without
        // this, a run that wrote nothing would pass as muted, since its peak is 0 as well.
        Assert.True(heard.Samples > 44100 * 2, $"only {heard.Samples} samples reached the output");
        if (mute) Assert.Equal(0f, heard.Peak);
        else Assert.True(heard.Peak > 0.01f, $"the level was silent: peak {heard.Peak}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_family_settings_live_in_the_config_folder_or_with_a_run_of_its_own_in_its_data_folder(bool configDir)
    {
        using var data = new TempFolder("ww-run-");
        using var config = new TempFolder("ww-config-");
        var kept = configDir ? config.Path : data.Path;
        // A broken file serves as a marker: the program sets it aside under a .corrupt- name, and
        // the folder where that happens is the one it read the family settings from.
        File.WriteAllText(Path.Combine(kept, FamilySettings.FileName), "{ broken");
        var (code, _, err) = RunIn(data.Path, configDir ? ["--headless", "--frames", "3", "--config-dir", config.Path] : ["--headless", "--frames", "3"]);
        Assert.True(code == 0, err);
        Assert.Single(Directory.GetFiles(kept, FamilySettings.FileName + ".corrupt-*"));
        // With a config folder given, the data folder must hold no family settings in any form,
        // neither a fresh file nor one set aside.
        if (configDir) Assert.Empty(Directory.GetFiles(data.Path, FamilySettings.FileName + "*"));
    }

    /// <summary>A level of the first level's parts: a ground of the given key points, then the objects given.</summary>
    static string Level(string name, string keys, params string[] objects) => $$"""
        {
          "name": "{{name}}",
          "objects": [
            { "$template": "Prefabs/Levels/LevelRun" },
            { "$template": "Prefabs/Levels/DriveCamera" },
            { "$template": "Prefabs/Levels/DriveUI" },
            { "$template": "Prefabs/Levels/Ground", "set": { "LevelGround": { "Keys": [{{keys}}] } } },
            { "$template": "Prefabs/Levels/StartFlag", "position": [-4, 0] }{{string.Concat(objects.Select(o => ",\n" + o))}}
          ]
        }
        """;

    /// <summary>
    /// The position is pasted in as text, so "40, 20" becomes [40, 20]. With two dollar signs,
    /// single braces are plain JSON and only double ones are filled in.
    /// </summary>
    static string Finish(string level, string at) =>
        $$"""{ "$template": "Prefabs/Levels/Finish", "position": [{{at}}], "set": { "CarGameStartController": { "LevelName": "{{level}}", "Sceneid": 1 } } }""";

    /// <summary>
    /// The shared run-up: the ground drops from height 12 at x -24 to 0 at x -13, before the start
    /// flag at -4. It ends without a comma, so whatever adds points has to begin with one.
    /// </summary>
    const string Start = "[-24, 12], [-19, 6], [-15.5, 1.2], [-13, 0]";

    /// <summary>Levels that can't be finished: a wall no car climbs holding right, a road that ends before the
    /// finish, and one without a finish, which is where the car is put in.</summary>
    [Theory]
    [InlineData("Wall", Start + ", [20, 0], [21, 20], [60, 20]", "40, 20", @"the car stood at x 1\d\.\d, y -?\d\.\d$")]
    [InlineData("Cliff", Start + ", [40, 0]", "80, 0", @"the car stood at x \d+\.\d, y -\d+\.\d$")]
    [InlineData("Nowhere", Start + ", [40, 0]", null, "there was no car in the level$")]
    public void Autoplay_gives_a_level_it_cannot_finish_up_after_its_limit_saying_where_the_car_stood(string name, string keys, string? finishAt, string where)
    {
        using var folder = new TempFolder();
        var level = folder[name + ".json"];
        File.WriteAllText(level, finishAt is null ? Level(name, keys) : Level(name, keys, Finish(name, finishAt)));
        // long frames, and more of them than the limit takes
        const float frame = 0.25f;
        // Half as many frames again as the limit needs, so that the bot gives up before the frames
        // run out. At the 5 minutes named in the message that is 300 / 0.25 = 1200 frames to the
        // limit and 1800 in all.
        int frames = (int)(AutoplayBot.DriveLimit / frame * 1.5f);
        var (code, output, err) = Run("--headless", "--autoplay", "--no-taps", "--level", level, "--frame-time", frame.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frames", frames.ToString());
        Assert.Equal(1, code);
        // Loading is not filtered out here: the level must be the only scene of the run.
        Assert.Equal(["scene: " + name], SceneLines(output));
        var line = Assert.Single(err.Trim().Split('\n'));
        Assert.StartsWith($"WheelieWorks: autoplay: gave up on {name}: no finish after 5 minutes of game time (0 taps on the car); ", line);
        // The pattern differs by level: at the wall the car must stand between x 10 and 19.9,
        // short of the rise at 20; off the cliff its y must be negative, as it fell past the end
        // of the road.
        Assert.Matches(where, line);
    }

    [Theory]
    [InlineData("--list-vehicles")]
    [InlineData("--vehicle", "spaceship", "--headless", "--scene", "Car01")]
    public void A_broken_vehicle_layout_is_one_line_naming_it_and_exit_1(params string[] args)
    {
        using var assets = new TempFolder("ww-assets-");
        using var data = new TempFolder("ww-run-");
        TestRepo.CopyAssets(assets.Path, "Scenes");
        var layouts = Path.Combine(assets.Path, "Resources", VehicleLayout.Folder);
        TestRepo.CopyFolder(Path.Combine(TestRepo.Assets, "Resources", VehicleLayout.Folder), layouts);
        // The JSON stops after the id's colon, and only this layout is overwritten, so the message
        // has to pick the taxi out from among the others.
        File.WriteAllText(Path.Combine(layouts, "taxi.json"), "{ \"key\": \"taxi\", \"id\": ");
        var (code, output, err) = RunOn(assets.Path, data.Path, args);
        // An unknown vehicle on its own gives 2. Here the broken layout must be reported first,
        // with 1, even though spaceship is no vehicle either.
        Assert.Equal(1, code);
        Assert.Empty(output);
        Assert.StartsWith("WheelieWorks: " + VehicleLayout.Folder + "taxi: ", Assert.Single(err.Trim().Split('\n')));
    }

    /// <summary>A test's own behaviour, broken as a designer's script may be: it fails every frame.</summary>
    public sealed class FailsEveryFrame : Behaviour
    {
        /// <summary>
        /// The level below names this type by its bare class name in $type, and the expected
        /// message repeats that name, so renaming the class means changing both texts.
        /// </summary>
        protected override void Update() => throw new InvalidOperationException("no road here");
    }

    [Fact]
    public void A_behaviour_failing_every_frame_in_a_release_run_is_one_line_naming_it()
    {
        using var folder = new TempFolder();
        var level = folder["broken.json"];
        File.WriteAllText(level, Level("Broken", Start + ", [40, 0]", Finish("Broken", "30, 0"),
            """{ "name": "Sign", "components": [ { "$type": "FailsEveryFrame" } ] }"""));
        var (code, output, err) = Run("--headless", "--level", level, "--frames", "300");
        // The run goes through its 300 frames and ends with 0: a failing behaviour is reported,
        // but does not end the game.
        Assert.True(code == 0, err);
        Assert.Equal(["scene: Broken"], SceneLines(output));
        Assert.Equal("WheelieWorks: FailsEveryFrame on 'Sign' threw InvalidOperationException in Update: no road here", Assert.Single(err.Trim().Split('\n')));
    }

    /// <summary>A line break and an escape sequence in a path the program echoes.</summary>
    const string Hostile = "x\n\u001b[2Jy";
    const string Shown = @"x\u000A\u001B[2Jy";

    [Theory]
    [InlineData(2, "--screenshot", Hostile + ".txt", "--screenshot writes a PNG: '" + Shown + ".txt' does not end in .png")]
    [InlineData(1, "--level", "/no/such/" + Hostile + ".json", "WheelieWorks: the level '/no/such/" + Shown + ".json' can't be read")]
    [InlineData(1, "--scene", Hostile, "WheelieWorks: there is no scene '" + Shown + "'")]
    public void Control_characters_in_an_echoed_path_are_escaped(int exit, string option, string value, string start)
    {
        // a screenshot is refused before any window: the run need not be headless
        var (code, _, err) = Run(option == "--screenshot" ? ["--frames", "3", option, value] : ["--headless", "--frames", "3", option, value]);
        Assert.Equal(exit, code);
        // A line feed echoed as it came would split the message in two, so Single checks the
        // escaping as well as the number of messages.
        Assert.StartsWith(start, Assert.Single(err.Trim().Split('\n')));
        Assert.DoesNotContain('\u001b', err);
    }
}
