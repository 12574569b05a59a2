namespace WheelieWorks.Platform.Tests.Fuzz;

/// <summary>Every file under some folders with its size and time, to show afterwards that nothing was written there.</summary>
public sealed class FolderSnapshot
{
    readonly Dictionary<string, (long, DateTime)> _files = new();

    public FolderSnapshot(params string[] folders)
    {
        foreach (var folder in folders)
            if (Directory.Exists(folder))
                foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
                {
                    var info = new FileInfo(file);
                    _files[file] = (info.Length, info.LastWriteTimeUtc);
                }
    }

    /// <summary>Files added, changed or removed since the earlier snapshot.</summary>
    public IEnumerable<string> ChangesSince(FolderSnapshot earlier) =>
        _files.Where(f => !earlier._files.TryGetValue(f.Key, out var before) || before != f.Value).Select(f => f.Key)
            .Concat(earlier._files.Keys.Where(f => !_files.ContainsKey(f)));
}
