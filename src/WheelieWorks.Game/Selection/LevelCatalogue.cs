using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Assets;

namespace WheelieWorks.Game.Selection;

/// <summary>The levels in the picker's order, from the document Jsons/Levels: adding a level is adding its
/// scene document and one line here.</summary>
public sealed record LevelCatalogue
{
    public const string ResourcePath = "Jsons/Levels";

    public required LevelEntry[] Levels { get; init; }

    /// <summary>Reads and checks a catalogue; a fault names the document and what is wrong.</summary>
    public static LevelCatalogue Parse(string json, string source)
    {
        var catalogue = ContentJson.Read<LevelCatalogue>(json, source);
        var twice = catalogue.Levels.GroupBy(l => l.Name).FirstOrDefault(g => g.Count() > 1);
        if (twice is not null) throw new FormatException($"{source}: the level '{twice.Key}' is listed twice");
        if (catalogue.Levels.FirstOrDefault(l => l.Name.Length == 0) is not null) throw new FormatException($"{source}: a level has no name");
        return catalogue;
    }

    /// <summary>The game's catalogue; an unreadable one is logged and gives no levels.</summary>
    public static LevelCatalogue Load()
    {
        try
        {
            var text = Resources.Load<TextAsset>(ResourcePath)?.Text ?? throw new FormatException($"{ResourcePath}: there is no level catalogue");
            return Parse(text, ResourcePath);
        }
        catch (FormatException e)
        {
            App.LogError(e.Message);
            return new LevelCatalogue { Levels = [] };
        }
    }
}
