using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace WheelieWorks.Platform.Documents;

/// <summary>The text layout of every document the project writes, so that a diff shows what changed:
/// two-space indents, arrays of plain values on one line, small flat objects on one line, keys in the
/// order given, a closing newline.</summary>
public static class DocumentText
{
    const int InlineWidth = 110;
    static readonly JsonSerializerOptions Plain = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Format(JsonNode? node)
    {
        var text = new StringBuilder();
        Write(text, node, 0);
        return text.Append('\n').ToString();
    }

    static void Write(StringBuilder text, JsonNode? node, int indent)
    {
        if (Inline(node) is { } flat && flat.Length + indent <= InlineWidth)
        {
            text.Append(flat);
            return;
        }
        var pad = new string(' ', indent + 2);
        switch (node)
        {
            case JsonObject o:
                text.Append("{\n");
                int i = 0;
                foreach (var (key, value) in o)
                {
                    text.Append(pad).Append(JsonSerializer.Serialize(key, Plain)).Append(": ");
                    Write(text, value, indent + 2);
                    text.Append(++i < o.Count ? ",\n" : "\n");
                }
                text.Append(' ', indent).Append('}');
                break;
            case JsonArray a:
                text.Append("[\n");
                for (int k = 0; k < a.Count; k++)
                {
                    text.Append(pad);
                    Write(text, a[k], indent + 2);
                    text.Append(k + 1 < a.Count ? ",\n" : "\n");
                }
                text.Append(' ', indent).Append(']');
                break;
        }
    }

    /// <summary>The node on one line when it holds no object or array below its own plain members
    /// (arrays of plain values count as plain); null when it must be spread over lines.</summary>
    static string? Inline(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject o:
                var parts = new List<string>(o.Count);
                foreach (var (key, value) in o)
                {
                    if (value is JsonObject || (value is JsonArray va && !IsPlainArray(va))) return null;
                    parts.Add(JsonSerializer.Serialize(key, Plain) + ": " + Scalar(value));
                }
                return parts.Count == 0 ? "{}" : "{ " + string.Join(", ", parts) + " }";
            case JsonArray a:
                return IsPlainArray(a) ? Scalar(a) : null;
            default:
                return Scalar(node);
        }
    }

    static bool IsPlainArray(JsonArray a)
    {
        foreach (var item in a)
            if (item is JsonObject or JsonArray) return false;
        return true;
    }

    static string Scalar(JsonNode? node) => node switch
    {
        null => "null",
        JsonArray a => "[" + string.Join(", ", a.Select(Scalar)) + "]",
        JsonValue v when v.GetValueKind() == JsonValueKind.Number => Number(v),
        _ => node.ToJsonString(Plain),
    };

    /// <summary>Whole numbers as they are; others at float precision, which is what the reader keeps, so 0.1f stays "0.1".</summary>
    static string Number(JsonValue v)
    {
        var d = double.Parse(v.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture);
        if (d == Math.Floor(d) && Math.Abs(d) < 1e15) return ((long)d).ToString(CultureInfo.InvariantCulture);
        return ((float)d).ToString("R", CultureInfo.InvariantCulture);
    }
}
