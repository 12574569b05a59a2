using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Documents;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Roads;

/// <summary>A road file as the shelf found it: its scene name and drawn keys, or why it can't be played.</summary>
public sealed record RoadFile(string Path, string Name, Vector2[]? Drawn, string? Fault, RoadSticker[]? Stickers = null);

/// <summary>The kept roads: level documents in <c>Roads/</c> of the data folder, one file a road, written
/// atomically on every change and read back through the same reader and checks as any level.</summary>
public static class RoadShelf
{
    public const string FolderName = "Roads";
    /// <summary>The most roads kept: a row a child can look through.</summary>
    public const int MaxRoads = 24;
    /// <summary>The largest road file read: the longest drawing is about 10 KB.</summary>
    public const long MaxFileBytes = 256 << 10;
    const string Prefix = "road";

    public static string Folder => System.IO.Path.Combine(Engine.DataDir, FolderName);

    public static string PathOf(string name) => System.IO.Path.Combine(Folder, name + SceneManager.SceneExtension);

    /// <summary>The name of a new road: the first number free, or, with the shelf full, the road changed longest ago.</summary>
    public static string NewName()
    {
        string? oldest = null;
        var oldestTime = DateTime.MaxValue;
        for (int i = 1; i <= MaxRoads; i++)
        {
            string name = $"{Prefix}{i:00}";
            var file = new FileInfo(PathOf(name));
            if (!file.Exists) return name;
            if (file.LastWriteTimeUtc < oldestTime) (oldest, oldestTime) = (name, file.LastWriteTimeUtc);
        }
        return oldest!;
    }

    /// <summary>Keeps a road; the reason when it can't be kept (said in the log), or null.</summary>
    public static string? Save(string name, IReadOnlyList<Vector2> drawn, IReadOnlyList<RoadSticker>? stickers = null)
    {
        var path = PathOf(name);
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(RoadDocument.Write(name, drawn, stickers)));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var fault = $"the road '{path}' can't be kept: {e.Message}";
            Log.Warning(fault);
            return fault;
        }
    }

    /// <summary>Reads a road file back as the game reads a level: refused in one line when it is too large, not
    /// a scene named as its file, or a level with a mistake; a level that plays but was not drawn here has no
    /// drawn keys (it can be driven, not edited).</summary>
    public static RoadFile Open(string path)
    {
        string stem = System.IO.Path.GetFileName(path);
        stem = stem.EndsWith(SceneManager.SceneExtension, StringComparison.Ordinal) ? stem[..^SceneManager.SceneExtension.Length] : stem;
        RoadFile Refused(string why) => new(path, stem, null, $"the road '{path}' {why}");
        string json;
        try
        {
            json = SizeLimit.ReadText(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return Refused($"can't be read: {e.Message}");
        }
        string? name;
        try
        {
            name = StrictJson.Parse(json) is JsonObject root && root["name"] is JsonValue v && v.TryGetValue<string>(out var given) ? given : null;
        }
        catch (FormatException e)
        {
            return Refused($"is not a level document: {e.Message}");
        }
        // a road named otherwise could stand in for a scene of the game
        if (name != stem || !name.StartsWith(Prefix, StringComparison.Ordinal)) return Refused($"is not named '{stem}' inside");
        try
        {
            SceneManager.AddSceneFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refused($"can't be read: {e.Message}");
        }
        if (SceneManager.Validate(name) is { } fault) return new RoadFile(path, name, null, fault);
        // editable only when the maker would write this very document again: a road edited by hand is driven, not redrawn
        var drawn = RoadDocument.DrawnKeys(json);
        var stickers = RoadDocument.StickersOf(json);
        bool ours = drawn is not null && stickers is not null && RoadDocument.Write(name, drawn, stickers) == json.ReplaceLineEndings("\n");
        return ours ? new RoadFile(path, name, drawn, null, stickers) : new RoadFile(path, name, null, null);
    }

    /// <summary>The kept roads by name, each read back; the ones refused are said in the log, once a call.</summary>
    public static List<RoadFile> List()
    {
        var roads = new List<RoadFile>();
        if (!Directory.Exists(Folder)) return roads;
        var files = Directory.EnumerateFiles(Folder, Prefix + "*" + SceneManager.SceneExtension).Order(StringComparer.Ordinal).Take(MaxRoads);
        foreach (var file in files)
        {
            var road = Open(file);
            if (road.Fault is { } fault) Log.Warning(fault);
            roads.Add(road);
        }
        return roads;
    }
}
