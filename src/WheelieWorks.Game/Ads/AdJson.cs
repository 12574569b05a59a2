using System.Text.Json;
using WheelieWorks.Game.Core;

namespace WheelieWorks.Game.Ads;

/// <summary>Maps a downloaded house-ad document onto its record: members by their exact names, unknown members
/// skipped, missing ones left at their start values. A broken document or a value of the wrong kind is logged
/// and gives nothing, never half a record.</summary>
public static class AdJson
{
    /// <summary>The most entries a list of a document may hold. The maker's documents list a few dozen apps;
    /// the ad surfaces walk lists against lists within a frame, which stays quick only for short ones.</summary>
    public const int MostListed = 1000;

    static readonly JsonSerializerOptions Options = new() { IncludeFields = true, MaxDepth = 16 };

    public static AdMessage? ReadWall(string text, string source)
    {
        var message = Read<AdMessage>(text, source);
        if (message?.ADItemMessages?.Contains(null!) == true) return Refuse<AdMessage>(source, "an entry of ADItemMessages is null");
        if (message is null) return null;
        return Overlong(source, [("PosterList", message.PosterList), ("GoogleList", message.GoogleList), ("AppleList", message.AppleList),
            ("AmazonList", message.AmazonList), ("HuaWeiList", message.HuaWeiList), ("OthersList", message.OthersList),
            ("ADItemMessages", message.ADItemMessages)]) ? null : message;
    }

    public static AiAdMessage? ReadTop(string text, string source)
    {
        var message = Read<AiAdMessage>(text, source);
        if (message?.ADUnitMessages?.Contains(null!) == true) return Refuse<AiAdMessage>(source, "an entry of ADUnitMessages is null");
        if (message is null) return null;
        var units = message.ADUnitMessages ?? [];
        return Overlong(source, [("_GeneralFixedAdList", message._GeneralFixedAdList), ("_GeneralSmartAdList", message._GeneralSmartAdList),
            ("ADUnitMessages", units), .. units.SelectMany(UnitLists)]) ? null : message;
    }

    static IEnumerable<(string, System.Collections.ICollection?)> UnitLists(AdUnitMessage u) =>
    [
        ("AppleSmartAdList", u.AppleSmartAdList), ("AppleFixedAdList", u.AppleFixedAdList), ("GoogleSmartAdList", u.GoogleSmartAdList),
        ("GoogleFixedAdList", u.GoogleFixedAdList), ("AmazonSmartAdList", u.AmazonSmartAdList), ("AmazonFixedAdList", u.AmazonFixedAdList),
        ("HuaWeiSmartAdList", u.HuaWeiSmartAdList), ("HuaWeiFixedAdList", u.HuaWeiFixedAdList),
    ];

    /// <summary>Whether a list is longer than <see cref="MostListed"/>, which is logged.</summary>
    static bool Overlong(string source, IEnumerable<(string Name, System.Collections.ICollection? List)> lists)
    {
        foreach (var (name, list) in lists)
            if (list is { Count: > MostListed })
            {
                Refuse<object>(source, $"{name} holds {list.Count} entries, more than the {MostListed} a list may have");
                return true;
            }
        return false;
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
