using WheelieWorks.Game.Core;
using WheelieWorks.Game.Selection;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Bench;

/// <summary>The game booted on the repository's assets as a release build, with a scratch data folder.</summary>
sealed class BenchGame : IDisposable
{
    readonly string _data = Directory.CreateTempSubdirectory("ww-bench-").FullName;

    public BenchGame()
    {
        // the sounds are kept in the data folder as in a run of the game
        Engine.Boot(new EngineOptions { AssetsRoot = FindAssets(), DataDir = _data, Seed = 1, SoundCacheDir = Path.Combine(_data, "Sounds") });
        Log.Enabled = false;
        App.Overrides = new AppOverrides { ExportModel = ExportModel.Release };
        _ = App.Instance;
    }

    /// <summary>Every level of the catalogue, for benchmarks run level by level.</summary>
    public static IEnumerable<string> Levels() =>
        LevelCatalogue.Parse(File.ReadAllText(Path.Combine(FindAssets(), "Resources/Jsons/Levels.json")), "Levels.json").Levels.Select(l => l.Name);

    public void Dispose()
    {
        Engine.Shutdown();
        Directory.Delete(_data, recursive: true);
    }

    static string FindAssets() => Path.Combine(RepositoryRoot, "assets");

    public static string RepositoryRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "WheelieWorks.sln"))) return dir.FullName;
            throw new DirectoryNotFoundException("the repository was not found above " + AppContext.BaseDirectory);
        }
    }
}
