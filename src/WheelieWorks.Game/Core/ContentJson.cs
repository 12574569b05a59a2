using System.Text.Json;
using System.Text.Json.Serialization;

namespace WheelieWorks.Game.Core;

/// <summary>Reads the game's own small JSON documents (vehicle layouts, the level catalogue) into records:
/// camelCase members, comments and trailing commas allowed, an unknown member or a null where a value belongs
/// refused, and every fault a <see cref="FormatException"/> that names the document.</summary>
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
            return JsonSerializer.Deserialize<T>(json, Options) ?? throw new FormatException($"{source}: the document is empty");
        }
        catch (JsonException e)
        {
            throw new FormatException($"{source}: {e.Message}", e);
        }
    }
}
