using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace WheelieWorks.Platform.Documents;

/// <summary>Parses the game's hand-edited JSON: comments and trailing commas allowed, a key given twice in one
/// object refused with the place it is at. The nodes would otherwise throw on first use, far from the document.</summary>
public static class StrictJson
{
    public static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        AllowDuplicateProperties = false,
    };

    /// <summary>The document's root node; a fault is a <see cref="FormatException"/> that says what and where.</summary>
    public static JsonNode? Parse(string json)
    {
        var utf8 = Encoding.UTF8.GetBytes(json);
        try
        {
            if (RepeatedKey(utf8) is { } repeated) throw new FormatException(repeated);
            return JsonNode.Parse(utf8, documentOptions: Options);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not valid JSON: {e.Message}", e);
        }
    }

    /// <summary>"path: the key 'k' is given twice" (no path at the top) for the first key repeated in an object,
    /// or null; for readers of their own (the serializer lets the last one win, a parsed document the first).
    /// A text that is not JSON is a <see cref="JsonException"/>.</summary>
    public static string? RepeatedKey(ReadOnlySpan<byte> utf8)
    {
        // the serializer skips a byte-order mark; the reader would stop at it
        if (utf8.StartsWith("\uFEFF"u8)) utf8 = utf8[3..];
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        // one frame per open object or array: the keys seen (objects) or the next index (arrays)
        var frames = new List<(HashSet<string>? Keys, int Index, string Path)>();
        string key = "";
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.PropertyName:
                    key = reader.GetString()!;
                    var (keys, _, path) = frames[^1];
                    if (!keys!.Add(key)) return (path.Length == 0 ? "" : path + ": ") + $"the key '{key}' is given twice";
                    break;
                case JsonTokenType.StartObject or JsonTokenType.StartArray:
                    var at = Place(frames, key);
                    frames.Add((reader.TokenType == JsonTokenType.StartObject ? new HashSet<string>(StringComparer.Ordinal) : null, 0, at));
                    break;
                case JsonTokenType.EndObject or JsonTokenType.EndArray:
                    frames.RemoveAt(frames.Count - 1);
                    Advance(frames);
                    break;
                default:
                    Advance(frames);
                    break;
            }
        }
        return null;
    }

    /// <summary>The path of the value about to be read.</summary>
    static string Place(List<(HashSet<string>? Keys, int Index, string Path)> frames, string key)
    {
        if (frames.Count == 0) return "";
        var (keys, index, path) = frames[^1];
        if (keys is null) return $"{path}[{index}]";
        return path.Length == 0 ? key : path + "." + key;
    }

    /// <summary>An array moves on to its next item once a value of it has been read.</summary>
    static void Advance(List<(HashSet<string>? Keys, int Index, string Path)> frames)
    {
        if (frames.Count > 0 && frames[^1].Keys is null) frames[^1] = frames[^1] with { Index = frames[^1].Index + 1 };
    }
}
