using System.Buffers;
using System.Text.Json;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Storage;

/// <summary>The settings store: string, int and float values by key, in one JSON file of the data folder.
/// Every change is written at once and atomically, so another run sees it and a crash loses nothing.</summary>
public static class Settings
{
    /// <summary>The largest file read or written. Progress is a few kilobytes; a bigger file is not ours, and
    /// rewriting it on every change would stall the game.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>How far long values (lists) may fill the file. The rest is kept for short ones (progress, counts,
    /// choices), so that a list can never leave a built vehicle or a finished level unsaved.</summary>
    public const int LongValuesMaxBytes = MaxFileBytes - 64 * 1024;

    /// <summary>Key and text together longer than this make a value long.</summary>
    public const int ShortValueChars = 256;

    static readonly Dictionary<string, object> Values = new();
    static readonly ArrayBufferWriter<byte> Buffer = new();
    static readonly JsonWriterOptions WriterOptions = new() { Indented = true };
    static readonly JsonDocumentOptions ReaderOptions = new() { AllowDuplicateProperties = false };
    static string _path = "";
    // keys whose long value was refused this run, each reported once
    static readonly HashSet<string> Refused = new();

    // The file could not be opened, or could be neither read nor moved aside: it may hold the child's
    // progress, so this run never writes over it.
    static bool _held;

    public static string FilePath => _path;

    /// <summary>Why changes are not reaching the disk, naming the file; null while saving works.</summary>
    public static string? SaveFault { get; private set; }

    /// <summary>Raised with the fault when saving stops working, once until a save succeeds again; and when a
    /// long value is refused for its size, once a run for each key.</summary>
    public static event Action<string>? SaveFailed;

    internal static void Open(string path)
    {
        _path = path;
        _held = false;
        SaveFault = null;
        SaveFailed = null;
        Values.Clear();
        Refused.Clear();
        AtomicFile.RemoveLeftover(path);
        ReadOnlyMemory<byte> bytes;
        try
        {
            if (WholeFile.Read(path, MaxFileBytes) is not { } read) return;
            bytes = read;
        }
        catch (InvalidDataException e)
        {
            SetAside(e.Message);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Hold($"settings file {path} can't be read ({e.Message}); it is left as it is and this run plays on defaults without saving");
            return;
        }
        if (Read(bytes) is { } fault) SetAside(fault);
    }

    /// <summary>Fills the store from the file's bytes; the reason when they are not a store this code wrote.</summary>
    static string? Read(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes, ReaderOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return "the top level is not an object";
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (ReadValue(entry.Value) is not { } value) return $"key '{entry.Name}' has no string, int or float value";
                Values[entry.Name] = value;
            }
            // what can't be written back would make every later save fail
            return Serialize() <= MaxFileBytes ? null : $"written back it would take more than the {MaxFileBytes} bytes a settings file may have";
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return e.Message;
        }
    }

    /// <summary>A value as written: an object with one member, "s", "i" or "f", of that kind.</summary>
    static object? ReadValue(JsonElement node)
    {
        if (node.ValueKind != JsonValueKind.Object) return null;
        using var members = node.EnumerateObject();
        if (!members.MoveNext()) return null;
        var (name, value) = (members.Current.Name, members.Current.Value);
        if (members.MoveNext()) return null;
        return (name, value.ValueKind) switch
        {
            ("s", JsonValueKind.String) => value.GetString(),
            ("i", JsonValueKind.Number) when value.TryGetInt32(out var i) => i,
            ("f", JsonValueKind.Number) when value.TryGetSingle(out var f) && float.IsFinite(f) => f,
            _ => null,
        };
    }

    /// <summary>Moves an unreadable file aside and starts fresh.</summary>
    static void SetAside(string reason)
    {
        Values.Clear();
        try
        {
            var aside = FileAside.Move(_path);
            Log.Warning($"settings file {_path} could not be read ({reason}); moved aside to {aside}, starting with defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Hold($"settings file {_path} could not be read ({reason}) nor moved aside ({e.Message}); it is left as it is and this run plays on defaults without saving");
        }
    }

    static void Hold(string message)
    {
        _held = true;
        SaveFault = message;
        Log.Warning(message);
    }

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string defaultValue = "") => Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public static int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public static float GetFloat(string key, float defaultValue = 0f) => Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public static void SetString(string key, string value) => Set(key, value ?? "");
    public static void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores a float; infinity and NaN are refused (logged), since JSON has no way to write them.</summary>
    public static void SetFloat(string key, float value)
    {
        if (float.IsFinite(value)) Set(key, value);
        else Log.Error($"settings: '{key}' can't be {value}; it keeps its value");
    }

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key)) Flush();
    }

    public static void DeleteAll()
    {
        Values.Clear();
        Flush();
    }

    /// <summary>Deletes every key but the kept ones, with one write.</summary>
    public static void DeleteAllBut(IReadOnlySet<string> kept)
    {
        int before = Values.Count;
        foreach (var key in Values.Keys.Where(k => !kept.Contains(k)).ToList()) Values.Remove(key);
        if (Values.Count != before) Flush();
    }

    /// <summary>Keeps a value, and saves it when the file has room for it: a short value stays in memory for the
    /// run even when the file is full, a long one that would take the file past its limit is refused.</summary>
    static void Set(string key, object value)
    {
        bool had = Values.TryGetValue(key, out var old);
        if (had && old!.Equals(value)) return;
        Values[key] = value;
        int size = Serialize();
        if (size > LongValuesMaxBytes && key.Length + (value is string s ? s.Length : 0) > ShortValueChars)
        {
            if (had) Values[key] = old!;
            else Values.Remove(key);
            if (Serialize() < size)
            {
                if (Refused.Add(key))
                    Report($"settings: '{key}' is not kept: with it {_path} would take more than the {LongValuesMaxBytes} bytes long values may fill");
                return;
            }
            // a change that doesn't grow the file goes through: it is how a long list gets back under its limit
            Values[key] = value;
            Serialize();
        }
        Write(key);
    }

    /// <summary>Writes the store into <see cref="Buffer"/>; the byte count.</summary>
    static int Serialize()
    {
        Buffer.ResetWrittenCount();
        using var writer = new Utf8JsonWriter(Buffer, WriterOptions);
        writer.WriteStartObject();
        foreach (var (key, value) in Values)
        {
            writer.WriteStartObject(key);
            switch (value)
            {
                case string s: writer.WriteString("s", s); break;
                case int i: writer.WriteNumber("i", i); break;
                case float f: writer.WriteNumber("f", f); break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.Flush();
        return Buffer.WrittenCount;
    }

    /// <summary>Writes the store to its file.</summary>
    public static void Flush()
    {
        Serialize();
        Write();
    }

    /// <summary>Writes <see cref="Buffer"/>, the store after a change to the key (null: to several), to the file.
    /// A failure (full disk, read-only folder, more than a settings file may hold) is logged and reported once,
    /// and the values stay in memory.</summary>
    static void Write(string? key = null)
    {
        if (_path.Length == 0 || _held) return;
        if (Buffer.WrittenCount > MaxFileBytes)
        {
            Fail($"settings could not be saved to {_path}: {(key is null ? "it" : $"with '{key}' it")} would take more than the {MaxFileBytes} bytes a settings file may have");
            return;
        }
        try
        {
            AtomicFile.Write(_path, Buffer.WrittenSpan);
            SaveFault = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail($"settings could not be saved to {_path}: {e.Message}");
        }
    }

    static void Fail(string message)
    {
        bool first = SaveFault is null;
        SaveFault = message;
        if (first) Report(message);
    }

    static void Report(string message)
    {
        Log.Error(message);
        SaveFailed?.Invoke(message);
    }
}
