using System.Text.Json.Nodes;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Assets;

namespace WheelieWorks.Game.Selection;

/// <summary>The levels in the picker's order, from the document Jsons/Levels: adding a level is adding its
/// scene document and one line here.</summary>
public sealed record LevelCatalogue
{
    public const string ResourcePath = "Jsons/Levels";

    public required LevelEntry[] Levels { get; init; }

    /// <summary>Reads and checks a catalogue; the first fault, naming the document and what is wrong, is a
    /// <see cref="FormatException"/>.</summary>
    public static LevelCatalogue Parse(string json, string source) => Read(json, source, fault => throw new FormatException(fault));

    /// <summary>Reads a catalogue, leaving out every entry that is broken: each is told to
    /// <paramref name="leftOut"/>, naming the document and the entry. A document that is no catalogue at all
    /// is a <see cref="FormatException"/>.</summary>
    public static LevelCatalogue Read(string json, string source, Action<string> leftOut)
    {
        var listing = ContentJson.Read<Listing>(json, source);
        var levels = new List<LevelEntry>();
        for (int i = 0; i < listing.Levels.Length; i++)
        {
            var (entry, fault) = Checked(listing.Levels[i], levels);
            if (entry is not null) levels.Add(entry);
            else leftOut($"{source}: levels[{i}]: {fault}");
        }
        return new LevelCatalogue { Levels = [.. levels] };
    }

    /// <summary>The entry when it is sound and not listed before, else why it is left out.</summary>
    static (LevelEntry? Entry, string? Fault) Checked(JsonNode? node, List<LevelEntry> before)
    {
        LevelEntry entry;
        try
        {
            entry = ContentJson.ReadPart<LevelEntry>(node);
        }
        catch (FormatException e)
        {
            return (null, e.Message);
        }
        if (entry.Name.Length == 0) return (null, "a level has no name");
        // the name becomes a file name in the scenes folder and in the bundles
        if (!SceneManager.IsPlainName(entry.Name)) return (null, $"the level name '{entry.Name}' is not a plain name");
        if (before.Exists(l => l.Name == entry.Name)) return (null, $"the level '{entry.Name}' is listed twice");
        return (entry, null);
    }

    /// <summary>The game's catalogue, broken entries left out and logged; an unreadable one is logged and gives no levels.</summary>
    public static LevelCatalogue Load()
    {
        try
        {
            var text = Resources.Load<TextAsset>(ResourcePath)?.Text ?? throw new FormatException($"{ResourcePath}: there is no level catalogue");
            return Read(text, ResourcePath, App.LogError);
        }
        catch (FormatException e)
        {
            App.LogError(e.Message);
            return new LevelCatalogue { Levels = [] };
        }
    }

    /// <summary>The document as written: its entries are read one by one.</summary>
    sealed record Listing
    {
        public required JsonNode?[] Levels { get; init; }
    }
}
