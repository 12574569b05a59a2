namespace WheelieWorks.Game.Ads;

/// <summary>Picture names come from the network: only a plain file name with the picture's extension ever
/// becomes a file or a part of an address.</summary>
public static class AdPicture
{
    public const string WallFolder = "AD/Texture/";
    public const string TopFolder = "AIAD/Texture/";
    const int LongestName = 100;

    static readonly HashSet<string> DeviceNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "CON", "PRN", "AUX", "NUL", "COM0", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT0", "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    };

    /// <summary>The name a picture is stored under: a name with "?t=" loses its query.</summary>
    public static string StoredName(string name) => name.Contains("?t=", StringComparison.Ordinal) ? name[..name.IndexOf('?')] : name;

    /// <summary>Whether a name as the document gives it (a "?t=" query allowed) is fit to ask for and to store.</summary>
    public static bool IsSafe(string? name, AdKind kind)
    {
        if (name is null) return false;
        var stored = StoredName(name);
        if (stored.Length != name.Length && !IsQuery(name[stored.Length..])) return false;
        if (stored.Length is < 5 or > LongestName || stored[0] == '.' || stored.Contains("..", StringComparison.Ordinal)) return false;
        bool extension = stored.EndsWith(".png", StringComparison.Ordinal) || kind == AdKind.AD && stored.EndsWith(".jpg", StringComparison.Ordinal);
        return extension && stored.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.')
            && !DeviceNames.Contains(stored[..stored.IndexOf('.')]);
    }

    static bool IsQuery(string query) => query.Length is > 3 and <= 24 && query.StartsWith("?t=", StringComparison.Ordinal) && query[3..].All(char.IsAsciiLetterOrDigit);

    /// <summary>The picture location rule: the cached file through a file:// address when it is there, else the
    /// server's; null for a name that is not safe.</summary>
    public static string? Location(string name, string folder, string serverBase, string localFolder, string localAddress)
    {
        var kind = folder == TopFolder ? AdKind.AIAD : AdKind.AD;
        if (!IsSafe(name, kind))
        {
            Core.App.LogWarning($"house ads: the picture name '{Printable(name)}' is refused");
            return null;
        }
        return File.Exists(localFolder + folder + name) ? localAddress + folder + name : serverBase + "Texture/" + name;
    }

    public static string Printable(string? name) =>
        name is null ? "(none)" : new string(name.Take(60).Select(c => char.IsControl(c) ? '?' : c).ToArray()) + (name.Length > 60 ? "..." : "");
}
