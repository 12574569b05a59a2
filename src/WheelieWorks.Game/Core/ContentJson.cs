using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using WheelieWorks.Platform.Documents;

namespace WheelieWorks.Game.Core;

/// <summary>Reads the game's own small JSON documents (vehicle layouts, the level catalogue) into records:
/// camelCase members, comments and trailing commas allowed, an unknown member, a key given twice or a null where
/// a value belongs refused, and every fault a <see cref="FormatException"/> that names the document.</summary>
public static class ContentJson
{
    static readonly JsonSerializerOptions Options = new()
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
    };

    public static T Read<T>(string json, string source) where T : class
    {
        try
        {
            // the strict parse names the place of a key given twice, which the serializer would let win
            return ReadPart<T>(StrictJson.Parse(json));
        }
        catch (FormatException e)
        {
            throw new FormatException($"{source}: {e.Message}", e);
        }
    }

    /// <summary>One part of a document read on its own, so that a broken part can be left out; the fault is a
    /// <see cref="FormatException"/> that says what is wrong.</summary>
    public static T ReadPart<T>(JsonNode? node) where T : class
    {
        try
        {
            return node.Deserialize<T>(Options) ?? throw new FormatException("there is nothing but null");
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
    }
}
