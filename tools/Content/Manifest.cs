namespace WheelieWorks.Content;

/// <summary>The committed list of the files the content command owns (assets/generated.txt): sorted, one path
/// under assets a line. A file listed there is the command's to rewrite and, once it no longer makes it, to delete.</summary>
public static class Manifest
{
    public const string FileName = "generated.txt";

    public static SortedSet<string> Read(string assets)
    {
        var file = Path.Combine(assets, FileName);
        return File.Exists(file)
            ? new SortedSet<string>(File.ReadAllLines(file).Where(l => l.Length > 0), StringComparer.Ordinal)
            : new SortedSet<string>(StringComparer.Ordinal);
    }

    public static string Text(IEnumerable<string> paths) => string.Concat(paths.Order(StringComparer.Ordinal).Select(p => p + "\n"));
}
