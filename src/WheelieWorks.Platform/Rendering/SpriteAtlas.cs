using WheelieWorks.Platform.Documents;
using System.Numerics;
using System.Text.Json;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Rendering;

/// <summary>Named sprites with their pivots and scales, read from an atlas document
/// (assets/Sprites/NAME.atlas.json):
/// <code>
/// { "pixelsPerUnit": 100,
///   "sprites": { "walk_01": { "file": "hero/walk_01", "pivot": [0.5, 0], "pixelsPerUnit": 200 } } }
/// </code>
/// "file" is the SVG's path without extension, relative to the atlas document's folder, and defaults to the
/// sprite's name; "pivot" defaults to the centre and "pixelsPerUnit" to the atlas's own figure (100).</summary>
public sealed class SpriteAtlas : Asset
{
    readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    readonly List<string> _names = new();

    public SpriteAtlas(string name) => Name = name;

    /// <summary>Every sprite name in ordinal order.</summary>
    public IReadOnlyList<string> SpriteNames => _names;

    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);

    /// <summary>Adds the names that begin with the prefix (all for an empty one), in ordinal order.</summary>
    public void GetSpriteNames(string prefix, List<string> into)
    {
        foreach (var n in _names)
            if (n.StartsWith(prefix, StringComparison.Ordinal)) into.Add(n);
    }

    public void Add(string name, Sprite sprite)
    {
        if (_sprites.TryAdd(name, sprite))
        {
            int at = _names.BinarySearch(name, StringComparer.Ordinal);
            _names.Insert(~at, name);
        }
        else _sprites[name] = sprite;
    }

    sealed class Document
    {
        public float pixelsPerUnit { get; set; } = Sprite.DefaultPixelsPerUnit;
        public Dictionary<string, Entry> sprites { get; set; } = new();
    }

    sealed class Entry
    {
        public string? file { get; set; }
        public float[]? pivot { get; set; }
        public float? pixelsPerUnit { get; set; }
    }

    internal static EngineObject? Load(string path, byte[] bytes)
    {
        Document doc;
        try
        {
            doc = JsonSerializer.Deserialize<Document>(bytes) ?? new Document();
            if (StrictJson.RepeatedKey(bytes) is { } repeated)
            {
                Log.Error($"atlas '{path}' is not a valid atlas document: {repeated}");
                return null;
            }
        }
        catch (JsonException e)
        {
            Log.Error($"atlas '{path}' is not a valid atlas document: {e.Message}");
            return null;
        }
        int slash = path.LastIndexOf('/');
        string folder = slash < 0 ? "" : path[..(slash + 1)];
        var atlas = new SpriteAtlas(path[(slash + 1)..]);
        foreach (var (name, entry) in doc.sprites)
        {
            string file = folder + (entry.file ?? name);
            if (Resources.Load<Sprite>(file) is not { } art)
            {
                Log.Error($"atlas '{path}': sprite '{name}' has no SVG at '{file}'");
                continue;
            }
            var pivot = entry.pivot is [var px, var py] ? new Vector2(px, py) : new Vector2(0.5f, 0.5f);
            atlas.Add(name, art.WithLayout(name, pivot, entry.pixelsPerUnit ?? doc.pixelsPerUnit));
        }
        return atlas;
    }
}
