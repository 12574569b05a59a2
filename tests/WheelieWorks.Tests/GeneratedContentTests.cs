using System.Diagnostics;

namespace WheelieWorks.Tests;

/// <summary>The content written by the generators is what is committed: each generator runs on a copy of
/// the assets, and every file it writes must equal the committed one. The Python ones check nothing where
/// there is no Python (the game and the other tests need only the .NET SDK).</summary>
public class GeneratedContentTests
{
    [Theory]
    [InlineData("ArtGen/artgen.py")]
    [InlineData("FactoryArt/factoryart.py")]
    [InlineData("StageBuilder/build_stage.py")]
    public async Task Generator_output_matches_the_committed_assets(string script)
    {
        if (FindPython() is not { } python) return;
        var repo = Repo();
        var copy = Directory.CreateTempSubdirectory("ww-gen-").FullName;
        try
        {
            CopyTree(Path.Combine(repo, "assets"), Path.Combine(copy, "assets"));
            CopyTree(Path.Combine(repo, "tools"), Path.Combine(copy, "tools"), skip: d => d is "bin" or "obj" or "__pycache__");
            var before = Snapshot(Path.Combine(copy, "assets"));
            var run = Process.Start(new ProcessStartInfo(python, Path.Combine(copy, "tools", script))
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                WorkingDirectory = copy,
            })!;
            var err = run.StandardError.ReadToEndAsync();
            await run.StandardOutput.ReadToEndAsync();
            await run.WaitForExitAsync();
            Assert.True(run.ExitCode == 0, $"{script} failed: {await err}");
            var after = Snapshot(Path.Combine(copy, "assets"));
            var changed = after.Where(f => !before.TryGetValue(f.Key, out var old) || old != f.Value).Select(f => f.Key).ToList();
            Assert.True(changed.Count == 0, $"{script} writes content that differs from the committed files: {string.Join(", ", changed.Take(5))}");
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    [Fact]
    public async Task Front_end_art_matches_its_generator()
    {
        var repo = Repo();
        var copy = Directory.CreateTempSubdirectory("ww-front-").FullName;
        try
        {
            CopyTree(Path.Combine(repo, "assets", "Fonts"), Path.Combine(copy, "assets", "Fonts"));
            var tool = Path.Combine(AppContext.BaseDirectory, "FrontArt.dll");
            var run = Process.Start(new ProcessStartInfo("dotnet", $"exec \"{tool}\" \"{copy}\"") { RedirectStandardOutput = true, RedirectStandardError = true })!;
            var err = run.StandardError.ReadToEndAsync();
            await run.StandardOutput.ReadToEndAsync();
            await run.WaitForExitAsync();
            Assert.True(run.ExitCode == 0, $"FrontArt failed: {await err}");
            var written = Snapshot(Path.Combine(copy, "assets", "Sprites", "Front"));
            var committed = Snapshot(Path.Combine(repo, "assets", "Sprites", "Front"));
            Assert.Equal(committed.Keys.Order(), written.Keys.Order());
            var stale = written.Where(f => committed[f.Key] != f.Value).Select(f => f.Key).ToList();
            Assert.True(stale.Count == 0, $"run dotnet run --project tools/FrontArt: stale {string.Join(", ", stale)}");
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    static string? FindPython()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
            if (File.Exists(Path.Combine(dir, "python3"))) return Path.Combine(dir, "python3");
        return null;
    }

    static string Repo()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "WheelieWorks.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("repository not found");
    }

    static Dictionary<string, string> Snapshot(string root) =>
        Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(root, f), f => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f))));

    static void CopyTree(string from, string to, Func<string, bool>? skip = null)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.EnumerateDirectories(from))
            if (skip?.Invoke(Path.GetFileName(dir)) != true) CopyTree(dir, Path.Combine(to, Path.GetFileName(dir)), skip);
    }
}
