using System.Text.Json;
using WheelieWorks.Game.Core;

namespace WheelieWorks.Game.Ads;

/// <summary>Maps a downloaded house-ad document onto its record: members by their exact names, unknown members
/// skipped, missing ones left at their start values. A broken document or a value of the wrong kind is logged
/// and gives nothing, never half a record.</summary>
public static class AdJson
{
    static readonly JsonSerializerOptions Options = new() { IncludeFields = true, MaxDepth = 16 };

    public static AdMessage? ReadWall(string text, string source)
    {
        var message = Read<AdMessage>(text, source);
        if (message?.ADItemMessages?.Contains(null!) == true) return Refuse<AdMessage>(source, "an entry of ADItemMessages is null");
        return message;
    }

    public static AiAdMessage? ReadTop(string text, string source)
    {
        var message = Read<AiAdMessage>(text, source);
        if (message?.ADUnitMessages?.Contains(null!) == true) return Refuse<AiAdMessage>(source, "an entry of ADUnitMessages is null");
        return message;
    }

    static T? Read<T>(string text, string source) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options) ?? Refuse<T>(source, "the document is null");
        }
        catch (JsonException e)
        {
            return Refuse<T>(source, e.Message);
        }
    }

    static T? Refuse<T>(string source, string why) where T : class
    {
        App.LogError($"house ads: {source} cannot be read: {why}");
        return null;
    }
}
