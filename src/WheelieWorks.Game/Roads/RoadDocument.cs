using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using WheelieWorks.Platform.Documents;

namespace WheelieWorks.Game.Roads;

/// <summary>A drawn road as a level document in the shipped levels' format: the standard level parts around
/// the ground the drawing makes, and scenery groups of their own seeds. The document is a function of the
/// name and the drawn keys alone, so the same road is always the same bytes.</summary>
public static class RoadDocument
{
    const string Levels = "Prefabs/Levels/";
    /// <summary>Where the finish leads: back to the maker, with the road as it was.</summary>
    public const string MakerScene = "RoadMaker";
    public const string Music = "loop7_test-drive_loop";

    public static string Write(string name, IReadOnlyList<Vector2> drawn, IReadOnlyList<RoadSticker>? stickers = null)
    {
        var ground = RoadShape.Ground(drawn);
        float finish = RoadShape.FinishX(drawn), end = finish + 26;
        // the fireworks and the finish stand on the ground at the road's end, wherever the drawing left it
        float endY = drawn.Count > 0 ? drawn[^1].Y : 0;
        var keys = new JsonArray();
        foreach (var k in ground) keys.Add(new JsonArray(Number(k.X), Number(k.Y)));
        var document = new JsonObject
        {
            ["name"] = name,
            ["objects"] = new JsonArray(
                Place("LevelRun"),
                Place("DriveCamera", set: new JsonObject { ["CamereaTest"] = new JsonObject { ["leftPos"] = -2, ["MusicName"] = Music } }),
                Place("DriveUI"),
                Place("Ground", id: "ground", set: new JsonObject { ["LevelGround"] = new JsonObject { ["Keys"] = keys, ["Step"] = 0.5 } }),
                Place("StartFlag", at: -4),
                Place("Fireworks", at: RoadShape.End(drawn) + RoadShape.FireworksAfter, y: endY),
                Place("Finish", at: finish, y: endY, set: new JsonObject
                {
                    ["CarGameStartController"] = new JsonObject { ["LevelName"] = name, ["Sceneid"] = 1, ["BackTo"] = MakerScene },
                }),
                Place("Clouds"),
                Stickers(ground, stickers ?? []),
                new JsonObject
                {
                    ["name"] = "Scenery",
                    ["children"] = new JsonArray(
                        Scenery("FarHills", 1, "hill_blue", -30, end + 16, [22, 32], [-1.2f, 0.3f], onGround: false, [1, 1.5f], 5, -70),
                        Scenery("Hills", 2, "hill_far", -13, end + 16, [16, 24], [0.5f, 0.5f], onGround: true, [0.8f, 1.3f], 4, -60),
                        Scenery("Pebbles", 3, "pebble", -14, end, [3, 8], [-4.2f, -1.2f], onGround: true, [1.5f, 2.5f], 1, 1)),
                }),
        };
        return DocumentText.Format(document);
    }

    const string StickerGroup = "Stickers";

    /// <summary>Each sticker an object named by its kind standing on the ground, its mechanisms placed in it.</summary>
    static JsonObject Stickers(Vector2[] ground, IReadOnlyList<RoadSticker> stickers)
    {
        var children = new JsonArray();
        foreach (var sticker in stickers)
        {
            if (!RoadSticker.Kinds.TryGetValue(sticker.Kind, out var kind)) continue;
            var placed = new JsonArray();
            foreach (var (template, at) in kind.Parts)
                placed.Add(new JsonObject { ["$template"] = template, ["position"] = new JsonArray(Number(at.X), Number(at.Y)) });
            children.Add(new JsonObject
            {
                ["name"] = sticker.Kind,
                ["position"] = new JsonArray(Number(sticker.X), Number(MathF.Round(Driving.LevelGround.HeightAt(ground, sticker.X), 2))),
                ["children"] = placed,
            });
        }
        return new JsonObject { ["name"] = StickerGroup, ["children"] = children };
    }

    /// <summary>The stickers of a road document, in its order; null when it has none the maker would write.</summary>
    public static RoadSticker[]? StickersOf(string json)
    {
        try
        {
            if (StrictJson.Parse(json) is not JsonObject root || root["objects"] is not JsonArray objects) return null;
            foreach (var o in objects)
            {
                if (o is not JsonObject group || group["name"]?.GetValue<string>() != StickerGroup) continue;
                var stickers = new List<RoadSticker>();
                foreach (var c in group["children"] as JsonArray ?? [])
                {
                    if (c is not JsonObject { } sticker || sticker["name"]?.GetValue<string>() is not { } kind || sticker["position"] is not JsonArray { Count: 2 } at) return null;
                    stickers.Add(new RoadSticker(kind, at[0]!.GetValue<float>()));
                }
                return stickers.ToArray();
            }
            return null;
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException)
        {
            return null;
        }
    }

    static JsonObject Place(string part, string? id = null, float? at = null, float y = 0, JsonObject? set = null)
    {
        var placed = new JsonObject { ["$template"] = Levels + part };
        if (id is not null) placed["$id"] = id;
        if (at is { } x) placed["position"] = new JsonArray(Number(x), Number(y));
        if (set is not null) placed["set"] = set;
        return placed;
    }

    static JsonObject Scenery(string name, int seed, string sprite, float from, float to, float[] gap, float[] height, bool onGround, float[] scale, float depth, int order)
    {
        var group = new JsonObject
        {
            ["$type"] = "SceneryGroup",
            ["Ground"] = new JsonObject { ["$ref"] = "ground" },
            ["Seed"] = seed,
            ["Sprites"] = new JsonArray("Sprites/Levels/Common/" + sprite),
            ["From"] = Number(from),
            ["To"] = Number(to),
            ["Gap"] = Pair(gap),
            ["Height"] = Pair(height),
        };
        if (!onGround) group["OnGround"] = false;
        group["Scale"] = Pair(scale);
        group["Depth"] = Number(depth);
        group["Order"] = order;
        return new JsonObject { ["name"] = name, ["components"] = new JsonArray(group) };
    }

    static JsonArray Pair(float[] v) => new(Number(v[0]), Number(v[1]));

    /// <summary>A float as its shortest text, so that reading it back gives the same float.</summary>
    static JsonNode Number(float v) => JsonValue.Create(double.Parse(v.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture))!;

    /// <summary>The drawn keys of a road document, or null when the document is not a road the maker made
    /// (a level drawn by hand, or one whose ground was edited to something the maker would not make).</summary>
    public static Vector2[]? DrawnKeys(string json)
    {
        try
        {
            if (StrictJson.Parse(json) is not JsonObject root || root["objects"] is not JsonArray objects) return null;
            foreach (var o in objects)
            {
                if (o is not JsonObject placed || placed["$template"]?.GetValue<string>() != Levels + "Ground") continue;
                if (placed["set"]?["LevelGround"]?["Keys"] is not JsonArray keys) return null;
                var ground = new Vector2[keys.Count];
                for (int i = 0; i < keys.Count; i++)
                {
                    if (keys[i] is not JsonArray { Count: 2 } k) return null;
                    ground[i] = new Vector2(k[0]!.GetValue<float>(), k[1]!.GetValue<float>());
                }
                return RoadShape.DrawnOf(ground);
            }
            return null;
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException)
        {
            return null;
        }
    }
}
