using System.Text;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Documents;
using WheelieWorks.Platform.Storage;
using Xunit.Abstractions;

namespace WheelieWorks.Platform.Tests.Fuzz;

/// <summary>Mutated copies of the committed scenes, templates, levels, sound recipes and bundles, and of a settings
/// file, go through the engine's public entry points: only the documented refusals may come out, nothing may hang,
/// and nothing may be written outside the data folder. WW_FUZZ_ITERATIONS sets the inputs per target,
/// WW_FUZZ_SEED repeats one input.</summary>
public sealed class FuzzTests(ITestOutputHelper output) : IDisposable
{
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);
    readonly TempFolder _temp = new("ww-fuzz-");
    // The usual data folder of this process moves into the scratch folder, so a write that escapes the
    // configured one is seen there and a game played meanwhile on this machine is not.
    readonly string? _dataHome = SwapDataHome();

    string DataDir => _temp["data"];

    static string? SwapDataHome()
    {
        var before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", Directory.CreateTempSubdirectory("ww-fuzz-home-").FullName);
        return before;
    }

    [Fact]
    public void Scenes_and_templates_are_read_or_refused_with_a_document_error()
    {
        BootOn(TestRepo.Assets);
        var corpus = Files("Scenes", "*.scene.json").Concat(Files("Resources", "*.object.json")).ToList();
        Check(new FuzzTarget("documents", corpus, static (name, bytes) =>
        {
            var json = Encoding.UTF8.GetString(bytes);
            try
            {
                if (name.EndsWith(SceneManager.SceneExtension, StringComparison.Ordinal)) DocumentReader.ReadScene(json, name, Resources.LoadForField);
                else EngineObject.DestroyImmediate(EngineObject.Instantiate(DocumentReader.ReadTemplate(json, name, Resources.LoadForField)));
                return true;
            }
            catch (DocumentException e)
            {
                return e.Message.StartsWith(name + ": ", StringComparison.Ordinal) ? false : throw new FuzzFault("the error does not name the document: " + e.Message);
            }
        }), 1200);
    }

    [Fact]
    public void Sound_recipes_render_or_are_refused_with_a_format_error()
    {
        Check(new FuzzTarget("recipes", Files("Audios", "*.synth.json").ToList(), static (name, bytes) =>
        {
            AudioClip clip;
            try
            {
                clip = SynthRecipe.Render(Path.GetFileName(name), bytes);
            }
            catch (FormatException)
            {
                return false;
            }
            foreach (var s in clip.ToFloats())
                if (!(Math.Abs(s) <= 1)) throw new FuzzFault($"the clip holds the sample {s}");
            return true;
        }), 600);
    }

    [Fact]
    public void Bundles_open_or_are_refused_and_their_broken_entries_load_as_nothing()
    {
        BootOn(TestRepo.Assets);
        Check(new FuzzTarget("bundles", Files("StreamingAssets", "*.pakx").ToList(), static (name, bytes) =>
        {
            AssetBundle bundle;
            try
            {
                bundle = AssetBundle.FromBytes(Path.GetFileNameWithoutExtension(name), bytes);
            }
            catch (Exception e) when (e is InvalidDataException or IOException)
            {
                return false;
            }
            try
            {
                bool taken = true;
                foreach (var asset in bundle.AssetNames.ToList()) taken &= bundle.LoadAsset(asset) is not null;
                foreach (var scene in bundle.SceneNames.ToList()) taken &= SceneManager.Validate(scene) is null;
                return taken;
            }
            finally
            {
                bundle.Unload(true);
            }
        }, Binary: true), 700);
    }

    /// <summary>A level input costs a load and a few seconds of frames (about 20 ms when taken): fewer of
    /// them fit in the run than of the other targets.</summary>
    const int LevelInputs = 5000;

    /// <summary>Frames a level taken is driven for, holding the right arrow.</summary>
    const int DrivenFrames = 180;

    /// <summary>The managed memory the engine may hold between two levels; a level and its art take about 100 MB.</summary>
    const long LevelMemory = 1L << 30;

    [Fact]
    public void Levels_are_refused_with_one_line_naming_the_file_or_load_and_drive()
    {
        var assets = _temp["assets"];
        // no sounds: the drive is about the level, and rendering them would take most of the run
        TestRepo.CopyAssets(assets, "Scenes", "Resources", "Sprites", "Fonts");
        BootOn(assets);
        _ = Game.Core.App.Instance;
        Game.Core.App.Data.CarPrefab = Resources.Load<GameObject>("Prefabs/racer02");
        var file = Path.Combine(DataDir, "level.json");
        var corpus = Files("Scenes", "Car*.scene.json").ToList();
        Check(new FuzzTarget("levels", corpus, (_, bytes) =>
        {
            File.WriteAllBytes(file, bytes);
            string name;
            try
            {
                name = SceneManager.AddSceneFile(file);
            }
            catch (IOException)
            {
                return false;
            }
            if (SceneManager.Validate(name) is { } fault)
                return fault.StartsWith(file + ": ", StringComparison.Ordinal) && !fault.Contains('\n') ? false
                    : throw new FuzzFault("the refusal is not one line naming the file: " + fault);
            SceneManager.LoadScene(name);
            HeadlessHost.Step();
            if (SceneManager.ActiveScene.Name != name) throw new FuzzFault($"the level passed the check but did not load ({SceneManager.ActiveScene.Name} is active)");
            Platform.Controls.Input.InjectKey(Platform.Controls.KeyCode.RightArrow, true);
            HeadlessHost.Step(DrivenFrames);
            Platform.Controls.Input.InjectKey(Platform.Controls.KeyCode.RightArrow, false);
            if (GC.GetTotalMemory(false) > LevelMemory && GC.GetTotalMemory(true) > LevelMemory)
                throw new FuzzFault($"the engine holds {GC.GetTotalMemory(false) >> 20} MB after the level");
            return true;
        }), LevelInputs);
    }

    [Fact]
    public void A_broken_settings_file_is_set_aside_and_the_store_goes_on()
    {
        var assets = Directory.CreateDirectory(_temp["assets"]).FullName;
        BootOn(assets);
        Settings.SetString("CarName", "racer");
        Settings.SetString("FirstRun", "false");
        Settings.SetString("PlayerName", "Zoë \"the\" driver");
        Settings.SetInt("Level", 3);
        Settings.SetFloat("Volume", 0.75f);
        Settings.Flush();
        var written = File.ReadAllBytes(Settings.FilePath);
        // as the store writes it, and as an editor that marks its UTF-8 saves it
        Check(new FuzzTarget("settings", [("settings.json", written), ("settings.json with a byte-order mark", [.. "\uFEFF"u8, .. written])], (name, bytes) =>
        {
            Engine.Shutdown(); // it would save its values over the file
            Directory.Delete(DataDir, recursive: true);
            Directory.CreateDirectory(DataDir);
            File.WriteAllBytes(Path.Combine(DataDir, "settings.json"), bytes);
            BootOn(assets);
            foreach (var key in (string[])["CarName", "FirstRun", "PlayerName", "Level", "Volume"])
                _ = (Settings.HasKey(key), Settings.GetString(key), Settings.GetInt(key), Settings.GetFloat(key));
            // a file the store cannot read is moved aside
            bool taken = File.Exists(Path.Combine(DataDir, "settings.json"));
            Settings.SetString("CarName", "firetruck");
            Settings.SetInt("Level", -7);
            Settings.SetFloat("Volume", 0.25f);
            Settings.Flush();
            Engine.Shutdown();
            BootOn(assets);
            if ((Settings.GetString("CarName"), Settings.GetInt("Level"), Settings.GetFloat("Volume")) != ("firetruck", -7, 0.25f))
                throw new FuzzFault("what the store wrote did not read back");
            foreach (var file in Directory.EnumerateFileSystemEntries(DataDir).Select(Path.GetFileName))
                if (file != "settings.json" && !file!.StartsWith("settings.json.corrupt-", StringComparison.Ordinal))
                    throw new FuzzFault($"the store left '{file}' in the data folder");
            return taken;
        }), 500);
    }

    /// <summary>Boots a fresh engine that logs to nowhere.</summary>
    void BootOn(string assets)
    {
        // the committed documents name the game's components
        GC.KeepAlive(typeof(Game.Core.App).Assembly);
        Engine.Boot(new EngineOptions { AssetsRoot = assets, DataDir = DataDir, Seed = 1 });
        Log.Output = TextWriter.Null;
    }

    static IEnumerable<(string, byte[])> Files(string folder, string pattern) =>
        Directory.EnumerateFiles(Path.Combine(TestRepo.Assets, folder), pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(f => (Path.GetRelativePath(TestRepo.Assets, f).Replace('\\', '/'), File.ReadAllBytes(f)));

    void Check(FuzzTarget target, int inputs)
    {
        var (first, count) = Environment.GetEnvironmentVariable("WW_FUZZ_SEED") is { } seed ? (int.Parse(seed), 1)
            : (1, int.TryParse(Environment.GetEnvironmentVariable("WW_FUZZ_ITERATIONS"), out var n) ? n : inputs);
        string[] watched = [TestRepo.Assets, EngineOptions.DefaultDataDir(), AppContext.BaseDirectory, _temp.Path];
        var before = new FolderSnapshot(watched);
        var figures = FuzzRunner.Run(target, first, count, Limit);
        output.WriteLine(figures.ToString());
        // the first failures in full, the seeds of the rest
        var shown = figures.Failures.Take(3).Concat(figures.Failures.Skip(3).Select(f => f[..f.IndexOf(':')]));
        Assert.True(figures.Failures.Count == 0, $"{figures}\n\n{string.Join("\n\n", shown)}");
        var dataDir = DataDir + Path.DirectorySeparatorChar;
        var outside = new FolderSnapshot(watched).ChangesSince(before).Where(f => !f.StartsWith(dataDir, StringComparison.Ordinal)).ToList();
        Assert.True(outside.Count == 0, "written outside the data folder: " + string.Join(", ", outside));
    }

    public void Dispose()
    {
        Engine.Shutdown();
        _temp.Dispose();
        Directory.Delete(Environment.GetEnvironmentVariable("XDG_DATA_HOME")!, recursive: true);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _dataHome);
    }
}
