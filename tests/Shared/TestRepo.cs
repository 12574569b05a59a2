namespace WheelieWorks.Testing;

/// <summary>The repository the tests run from, and scratch folders that clean up after themselves.</summary>
public static class TestRepo
{
    static readonly Lazy<string> RootPath = new(() =>
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "WheelieWorks.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("the tests run outside the repository: no WheelieWorks.sln above " + AppContext.BaseDirectory);
    });

    public static string Root => RootPath.Value;

    public static string Assets => Path.Combine(Root, "assets");

    /// <summary>Copies folders of the committed assets, such as "Fonts", into an assets folder of a test.</summary>
    public static void CopyAssets(string assetsRoot, params string[] folders)
    {
        foreach (var folder in folders) CopyFolder(Path.Combine(Assets, folder), Path.Combine(assetsRoot, folder));
    }

    /// <summary>Copies a folder tree; <paramref name="skip"/> names folders to leave out.</summary>
    public static void CopyFolder(string from, string to, Func<string, bool>? skip = null)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        foreach (var dir in Directory.EnumerateDirectories(from))
            if (skip?.Invoke(Path.GetFileName(dir)) != true) CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)), skip);
    }
}

/// <summary>A fresh folder under the temporary directory, removed on dispose.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder(string prefix = "ww-test-") => Path = Directory.CreateTempSubdirectory(prefix).FullName;

    public string Path { get; }

    public string this[string relative] => System.IO.Path.Combine(Path, relative);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }
}
