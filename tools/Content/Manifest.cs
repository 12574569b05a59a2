namespace WheelieWorks.Content;

/// <summary>The committed list of the files the content command owns (assets/generated.txt): sorted, one path
/// under assets a line. A file listed there is the command's to rewrite and, once it no longer makes it, to delete.</summary>
public static class Manifest
{
    public const string FileName = "generated.txt";

    public static SortedSet<string> Read(string assets)
    {
        var file = Path.Combine(assets, FileName);
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        if (!File.Exists(file)) return paths;
        foreach (var line in File.ReadAllLines(file).Where(l => l.Length > 0))
        {
            // A full build deletes what is listed, so the list may name nothing outside the assets.
            if (Path.IsPathRooted(line) || line.Split('/', '\\').Contains(".."))
                throw new InvalidDataException($"{file}: '{line}' is not a path inside the assets folder");
            paths.Add(line);
        }
        return paths;
    }

    public static string Text(IEnumerable<string> paths) => string.Concat(paths.Order(StringComparer.Ordinal).Select(p => p + "\n"));
}
