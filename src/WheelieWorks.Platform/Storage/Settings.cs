using System.Text.Json;
using System.Text.Json.Nodes;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Storage;

/// <summary>The settings store: string, int and float values by key, in one JSON file of the data folder.
/// Every change is written at once and atomically, so another run sees it and a crash loses nothing.</summary>
public static class Settings
{
    static readonly Dictionary<string, object> Values = new();
    static string _path = "";

    public static string FilePath => _path;

    internal static void Open(string path)
    {
        _path = path;
        Values.Clear();
        if (!File.Exists(path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject
                ?? throw new JsonException("the top level is not an object");
            foreach (var (key, node) in root)
                Values[key] = ReadValue(node) ?? throw new JsonException($"key '{key}' has no string, int or float value");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or FormatException)
        {
            Values.Clear();
            var aside = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
            try { File.Move(path, aside, overwrite: true); } catch (IOException) { }
            Log.Warning($"settings file {path} could not be read ({e.Message}); moved aside to {aside}, starting with defaults");
        }
    }

    static object? ReadValue(JsonNode? node) => node switch
    {
        JsonObject o when o.TryGetPropertyValue("s", out var s) => s!.GetValue<string>(),
        JsonObject o when o.TryGetPropertyValue("i", out var i) => i!.GetValue<int>(),
        JsonObject o when o.TryGetPropertyValue("f", out var f) => f!.GetValue<float>(),
        _ => null,
    };

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string defaultValue = "") => Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public static int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public static float GetFloat(string key, float defaultValue = 0f) => Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public static void SetString(string key, string value) => Set(key, value ?? "");
    public static void SetInt(string key, int value) => Set(key, value);
    public static void SetFloat(string key, float value) => Set(key, value);

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key)) Flush();
    }

    public static void DeleteAll()
    {
        Values.Clear();
        Flush();
    }

    static void Set(string key, object value)
    {
        if (Values.TryGetValue(key, out var old) && old.Equals(value)) return;
        Values[key] = value;
        Flush();
    }

    /// <summary>Writes the store: a temporary file, flushed to disk, then renamed over the old one.
    /// A failure (full disk, read-only folder) is logged and the values stay in memory.</summary>
    public static void Flush()
    {
        if (_path.Length == 0) return;
        var root = new JsonObject();
        foreach (var (key, value) in Values)
            root[key] = value switch
            {
                string s => new JsonObject { ["s"] = s },
                int i => new JsonObject { ["i"] = i },
                float f => new JsonObject { ["f"] = f },
                _ => null,
            };
        var temp = _path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                root.WriteTo(writer);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"settings could not be saved to {_path}: {e.Message}");
            try { File.Delete(temp); } catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
        }
    }
}
