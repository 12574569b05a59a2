namespace WheelieWorks.Bench;

/// <summary>The repository's assets folder, found from where the benchmark runs.</summary>
static class BenchAssets
{
    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "WheelieWorks.sln"))) return Path.Combine(dir.FullName, "assets");
        throw new DirectoryNotFoundException("the repository's assets folder was not found");
    }
}
