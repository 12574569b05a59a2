/*
 * Turns the vehicle layouts into template and marker texts keyed by relative path; writing them to
 * disk is left to the caller. Build reads a layout's pieces, with sizes taken from their SVGs, and
 * filters out the parts and wheels as one list, "placed". That same list goes to Vehicle and
 * SplicePoints, because its order decides the part tags by which a loose part and its splice point
 * agree. Both templates use positions local to the vehicle's origin, while the belt and floor
 * constants are world values and are converted with StandX and StandY.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace WheelieWorks.Tools;

/// <summary>Builds each vehicle's two assembly templates from its layout: KEY2 holds the splice points
/// (colliders, markers, tips and the completion flash) at the stand; KEY1 is the vehicle, its frame and
/// decor fixed, its parts and wheels loose on the conveyor load that rides in from the right.</summary>
public static partial class AssemblyTemplates
{
    /// <summary>World point of the vehicle's origin on the stand; the scene's CarComment sits here.</summary>
    public const float StandX = -4.3f, StandY = -0.9f;
    /// <summary>
    /// World height, like the belt values below; compared with the wheels' lowest point to give
    /// MovePosY.
    /// </summary>
    public const float FloorTop = -3.1f;
    /// <summary>
    /// World coordinates: the belt is 8.1 units long, and BeltRests subtracts the stand to make
    /// them local.
    /// </summary>
    public const float BeltTop = -1.25f, BeltLeft = -1.0f, BeltRight = 7.1f;
    const float ArrivalOffset = 12f;
    /// <summary>
    /// SVG units per world unit, so a picture 250 wide is 2.5 units. MarkerArt also has this scale
    /// built into its literals 50 and 100, which must change with it.
    /// </summary>
    const float PixelsPerUnit = 100f;
    /// <summary>
    /// The sparkle takes GlowOrder + 1 = 91, so that number has to stay free between the glow and
    /// the sparks.
    /// </summary>
    const int TipOrder = 9, MarkerOrder = 8, GlowOrder = 90, SparkOrder = 95, FlashOrder = 120;

    /// <summary>
    /// X and Y are the piece's centre relative to the vehicle's origin; Width and Height are in
    /// world units. Records compare by value, and pieces serve as dictionary keys and in IndexOf,
    /// so two pieces of one vehicle must differ in some field.
    /// </summary>
    sealed record Piece(string Name, string Sprite, float X, float Y, int Order, string Role, float Width, float Height);

    /// <summary>Relative path under assets → text, for every vehicle layout found.</summary>
    public static SortedDictionary<string, string> Build(string assetsRoot)
    {
        // Ordinal order here and in the file loop keeps the result the same whatever the machine's
        // culture or directory order.
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var layouts = Path.Combine(assetsRoot, "Resources", "Jsons", "Vehicles");
        foreach (var file in Directory.EnumerateFiles(layouts, "*.json").Order(StringComparer.Ordinal))
        {
            var layout = JsonNode.Parse(File.ReadAllText(file))!;
            string key = layout["key"]!.GetValue<string>();
            var pieces = layout["pieces"]!.AsArray().Select(p => ReadPiece(assetsRoot, p!)).ToList();
            // Keeps layout order, on which Tag's numbering and the point and tip indexes rest.
            // Frames and decor stay out: Vehicle takes them from the full list.
            var placed = pieces.Where(p => p.Role is "part" or "wheel").ToList();
            // These two vehicles get their loose pieces shrunk to PackedScale on the belt; their
            // splice points and markers keep full size.
            bool packed = key is "greendiggercar" or "doublecar";
            files[$"Resources/Prefabs/{key}1.object.json"] = Write(Vehicle(key, pieces, placed, packed));
            files[$"Resources/Prefabs/{key}2.object.json"] = Write(SplicePoints(key, pieces, placed));
            foreach (var p in placed)
            {
                // These paths must match the sprite names SplicePoints writes for the tip and the
                // glow. Piece names must be unique within a vehicle, since a repeated name would
                // overwrite the earlier picture.
                files[$"Sprites/Factory/Markers/{key}/{p.Name}.svg"] = MarkerArt(p, "#ffffff", 0.28f);
                files[$"Sprites/Factory/Markers/{key}/{p.Name}_glow.svg"] = MarkerArt(p, "#ffd23f", 0.45f);
            }
        }
        return files;
    }

    static Piece ReadPiece(string assetsRoot, JsonNode p)
    {
        string sprite = p["sprite"]!.GetValue<string>();
        // Layouts name sprites without an extension, so the source is found by adding ".svg" under
        // the assets root.
        var (w, h) = SvgSize(Path.Combine(assetsRoot, sprite.Replace("Sprites/", "Sprites" + Path.DirectorySeparatorChar) + ".svg"));
        var pos = p["position"]!.AsArray();
        return new Piece(p["name"]!.GetValue<string>(), sprite, pos[0]!.GetValue<float>(), pos[1]!.GetValue<float>(),
            p["order"]!.GetValue<int>(), p["role"]!.GetValue<string>(), w / PixelsPerUnit, h / PixelsPerUnit);
    }

    /// <summary>
    /// Takes the leading number of each attribute, so "120px" gives 120. Parsing is
    /// culture-invariant, so "12.5" keeps its decimal point on any machine.
    /// </summary>
    static (float W, float H) SvgSize(string path)
    {
        var head = File.ReadAllText(path);
        var w = WidthAttr().Match(head);
        var h = HeightAttr().Match(head);
        if (!w.Success || !h.Success) throw new InvalidDataException($"{path}: the svg element needs width and height");
        return (float.Parse(w.Groups[1].Value, CultureInfo.InvariantCulture), float.Parse(h.Groups[1].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// [^&gt;]* keeps the match inside the svg tag, and the whitespace before the name stops
    /// "stroke-width" from passing as width.
    /// </summary>
    [GeneratedRegex("<svg[^>]*\\swidth=\"([0-9.]+)")] private static partial Regex WidthAttr();
    [GeneratedRegex("<svg[^>]*\\sheight=\"([0-9.]+)")] private static partial Regex HeightAttr();

    /// <summary>
    /// Parts are numbered from 1 in layout order with wheels skipped, and the wheels share one tag:
    /// cabin, wheel, body give Part1, Wheel, Part2.
    /// </summary>
    static string Tag(Piece p, List<Piece> placed) =>
        p.Role == "wheel" ? "Wheel" : "Part" + (placed.Where(x => x.Role == "part").ToList().IndexOf(p) + 1);

    /// <summary>
    /// Keeps just the last character, so Part2 becomes C2; tags stay distinct for up to nine parts.
    /// </summary>
    static string MarkerTag(string tag) => tag == "Wheel" ? "Cwheel" : "C" + tag[^1];

    // ---- KEY1: the vehicle and its loose parts -------------------------------------------------

    static JsonObject Vehicle(string key, List<Piece> pieces, List<Piece> placed, bool packed)
    {
        var children = new JsonArray();
        foreach (var p in pieces.Where(p => p.Role == "frame")) children.Add(Sprite(p.Name, p.Sprite, p.Order, p.X, p.Y));
        var load = new JsonArray();
        // Rests are worked out for the whole load at once, because each piece's place depends on
        // the widths of all the others.
        var rests = BeltRests(placed, packed ? PackedScale : 1f);
        foreach (var p in placed) load.Add(Part(p, placed, pieces, rests[p], packed));
        // The tween moves the parent from x = 12 to 0, so the load rides in as one and each piece
        // ends at its own rest point.
        children.Add(Node("Conveyor", null, [0, 0],
            [
                new JsonObject { ["$type"] = "TweenPosition", ["from"] = Vec(ArrivalOffset, 0, 0), ["to"] = Vec(0, 0, 0), ["duration"] = 3f, ["method"] = "OutCubic" },
                new JsonObject { ["$type"] = "Transfer" },
            ], load));
        return Node(key + "1", null, [0, 0], [], children);
    }

    /// <summary>
    /// Used both for the spacing in BeltRests and for the node scale in Part; the two must agree or
    /// the pieces would not sit on the belt.
    /// </summary>
    const float PackedScale = 0.8f;

    /// <summary>Rest points on the belt, local to the stand: left to right, bottoms on the belt, spread
    /// evenly (overlapping a little when the belt is short for them).</summary>
    static Dictionary<Piece, (float X, float Y)> BeltRests(List<Piece> placed, float scale)
    {
        // False sorts before true, so parts come first and wheels last, each group from widest to
        // narrowest.
        var order = placed.OrderBy(p => p.Role == "wheel").ThenByDescending(p => p.Width).ToList();
        float total = order.Sum(p => p.Width * scale);
        // Widths 3, 2 and 1 total 6 and leave (8.1 - 6) / 2 = 1.05 between pieces. A total of 9
        // would need -0.45, but overlap stops at -0.2, so the row then runs 0.5 past BeltRight. A
        // single piece gets 0, which avoids dividing by zero.
        float gap = order.Count > 1 ? Math.Max((BeltRight - BeltLeft - total) / (order.Count - 1), -0.2f) : 0;
        var rests = new Dictionary<Piece, (float, float)>();
        float x = BeltLeft;
        foreach (var p in order)
        {
            float w = p.Width * scale;
            // x is the piece's left edge, while a node's position is its centre. A first piece 3
            // wide and 2 high rests at -1 + 1.5 + 4.3 = 4.8 and -1.25 + 1 + 0.9 = 0.65.
            rests[p] = (x + w / 2 - StandX, BeltTop + p.Height * scale / 2 - StandY);
            x += w + gap;
        }
        return rests;
    }

    static JsonObject Part(Piece p, List<Piece> placed, List<Piece> pieces, (float X, float Y) rest, bool packed)
    {
        bool wheel = p.Role == "wheel";
        float scale = packed ? PackedScale : 1f;
        // The collider is smaller than the picture and than the matching splice point's: a part 2
        // wide gets 1.0 here and 1.2 there. The scale tween starts from the piece's own scale, so
        // a packed one goes from 0.8 to 0.896 instead of jumping to full size.
        var components = new JsonArray
        {
            new JsonObject { ["$type"] = "SpriteRenderer", ["sprite"] = p.Sprite, ["sortingOrder"] = p.Order },
            new JsonObject { ["$type"] = "Rigidbody2D", ["gravityScale"] = 0f },
            wheel
                ? new JsonObject { ["$type"] = "CircleCollider2D", ["isTrigger"] = true, ["radius"] = R(p.Width * 0.3f) }
                : new JsonObject { ["$type"] = "BoxCollider2D", ["isTrigger"] = true, ["size"] = Vec2(p.Width * 0.5f, p.Height * 0.5f) },
            new JsonObject { ["$type"] = "UIDragObject" },
            new JsonObject { ["$type"] = "TweenScale", ["$enabled"] = false, ["from"] = Vec(scale, scale, 1), ["to"] = Vec(scale * 1.12f, scale * 1.12f, 1), ["duration"] = 0.25f },
            new JsonObject { ["$type"] = "CarCommentDrag", ["otherTags"] = Tag(p, placed) },
        };
        if (wheel) components.Add(new JsonObject { ["$type"] = "TweenRotation", ["$enabled"] = false, ["to"] = Vec(0, 0, -360), ["duration"] = 0.6f, ["style"] = "Loop" });
        var children = new JsonArray();
        // Decor offsets are taken from the part's centre, so decor falls back into its layout
        // place once the part sits at its own position.
        if (!wheel)
        {
            // Decor rides on the part nearest to it, so a siren arrives with its cabin.
            foreach (var d in pieces.Where(d => d.Role == "decor" && Nearest(d, placed) == p))
                children.Add(Sprite(d.Name, d.Sprite, d.Order, d.X - p.X, d.Y - p.Y));
            children.Add(Spark(-p.Width * 0.3f, -p.Height * 0.3f));
            children.Add(Spark(p.Width * 0.3f, -p.Height * 0.3f));
        }
        var node = Node(p.Name, null, [rest.X, rest.Y], components, children);
        // The node's scale also shrinks its decor and sparks, so their offsets are written
        // unscaled.
        if (packed) node["scale"] = Vec(scale, scale, 1);
        return node;
    }

    /// <summary>
    /// Squared distance is enough to compare, and the first part wins a tie. Wheels are never
    /// chosen. Part calls this while building a part, so at least one candidate exists.
    /// </summary>
    static Piece Nearest(Piece d, List<Piece> placed) =>
        placed.Where(p => p.Role == "part").MinBy(p => (p.X - d.X) * (p.X - d.X) + (p.Y - d.Y) * (p.Y - d.Y))!;

    /// <summary>
    /// The fade's delay equals the growth's duration: the spark grows for 0.3 s, then fades until
    /// 0.6 s.
    /// </summary>
    static JsonObject Spark(float x, float y) => Node("Spark", null, [x, y],
        [
            new JsonObject { ["$type"] = "SpriteRenderer", ["sprite"] = "Sprites/Factory/spark", ["sortingOrder"] = SparkOrder },
            new JsonObject { ["$type"] = "TweenScale", ["from"] = Vec(0.3f, 0.3f, 1), ["to"] = Vec(1.4f, 1.4f, 1), ["duration"] = 0.3f, ["method"] = "OutBack" },
            new JsonObject { ["$type"] = "TweenAlpha", ["from"] = 1f, ["to"] = 0f, ["duration"] = 0.3f, ["delay"] = 0.3f },
            new JsonObject { ["$type"] = "FireAniamationControl" },
        ], []);

    // ---- KEY2: splice points, markers, tips, flash ---------------------------------------------

    static JsonObject SplicePoints(string key, List<Piece> pieces, List<Piece> placed)
    {
        var children = new JsonArray
        {
            Node("Flash", "flash", [0, 0.6f],
            [
                new JsonObject { ["$type"] = "SpriteRenderer", ["sprite"] = "Sprites/Factory/flash", ["sortingOrder"] = FlashOrder },
                new JsonObject { ["$type"] = "TweenScale", ["from"] = Vec(0.2f, 0.2f, 1), ["to"] = Vec(2.2f, 2.2f, 1), ["duration"] = 0.6f, ["method"] = "OutCubic" },
                new JsonObject { ["$type"] = "TweenAlpha", ["from"] = 1f, ["to"] = 0f, ["duration"] = 0.8f, ["delay"] = 0.5f },
            ], [], active: false),
        };
        // Both lists are filled in the same loop, so entry k of each belongs to the same piece.
        var points = new JsonArray();
        var tips = new JsonArray();
        for (int k = 0; k < placed.Count; k++)
        {
            var p = placed[k];
            string tag = Tag(p, placed);
            bool wheel = p.Role == "wheel";
            var collider = wheel
                ? new JsonObject { ["$type"] = "CircleCollider2D", ["isTrigger"] = true, ["radius"] = R(p.Width * 0.35f) }
                : new JsonObject { ["$type"] = "BoxCollider2D", ["isTrigger"] = true, ["size"] = Vec2(p.Width * 0.6f, p.Height * 0.6f) };
            // The id must equal the $ref added to points below, and the tag must equal the loose
            // part's otherTags; both come from the same placed list.
            var splice = Node("Splice_" + p.Name, "point" + k, [p.X, p.Y], [collider], []);
            splice["tag"] = tag;
            children.Add(splice);
            points.Add(new JsonObject { ["$ref"] = "point" + k });

            // The marker lights up only while a fitting part is held; its picture is the glow child.
            var marker = Node("Marker_" + p.Name, null, [p.X, p.Y],
                [
                    new JsonObject { ["$type"] = "SpriteRenderer", ["sortingOrder"] = MarkerOrder },
                    new JsonObject { ["$type"] = "TweenColor", ["$enabled"] = false, ["from"] = "#FFFFFFFF", ["to"] = "#FFD23FFF", ["duration"] = 0.4f, ["style"] = "PingPong" },
                ],
                [
                    Node("Glow", null, [0, 0],
                    [
                        new JsonObject { ["$type"] = "SpriteRenderer", ["sprite"] = $"Sprites/Factory/Markers/{key}/{p.Name}_glow", ["sortingOrder"] = GlowOrder },
                        new JsonObject { ["$type"] = "TweenAlpha", ["from"] = 1f, ["to"] = 0.45f, ["duration"] = 0.4f, ["style"] = "PingPong" },
                    ], [], active: false),
                    Node("Sparkle", null, [p.Width * 0.4f, p.Height * 0.4f],
                    [
                        new JsonObject { ["$type"] = "SpriteRenderer", ["sprite"] = "Sprites/Factory/sparkle", ["sortingOrder"] = GlowOrder + 1 },
                        new JsonObject { ["$type"] = "TweenScale", ["from"] = Vec(1, 1, 1), ["to"] = Vec(1.5f, 1.5f, 0), ["duration"] = 0.35f, ["style"] = "PingPong" },
                    ], [], active: false),
                ]);
            marker["tag"] = MarkerTag(tag);
            children.Add(marker);

            // The tip is the empty slot's outline, breathing until its part lands.
            var tip = Node("Tip_" + p.Name, "tip" + k, [p.X, p.Y],
                [
                    new JsonObject { ["$type"] = "SpriteRenderer", ["sprite"] = $"Sprites/Factory/Markers/{key}/{p.Name}", ["sortingOrder"] = TipOrder },
                    new JsonObject { ["$type"] = "TweenColor", ["from"] = "#FFFFFFFF", ["to"] = "#FFFFFF40", ["duration"] = 0.8f, ["style"] = "PingPong", ["method"] = "InOutSine" },
                ], []);
            children.Add(tip);
            tips.Add(new JsonObject { ["$ref"] = "tip" + k });
        }
        // The lowest wheel edge relative to the vehicle's origin; -0.45 stands in when the layout
        // has no wheels.
        float wheelBottom = placed.Where(p => p.Role == "wheel").Select(p => p.Y - p.Height / 2).DefaultIfEmpty(-0.45f).Min();
        // MovePosY is the drop that takes the wheels from the stand to the floor: with a wheel
        // bottom of -0.45 it is -3.1 + 0.9 + 0.45 = -1.75.
        var show = new JsonObject
        {
            ["$type"] = "ShowSplicePoint",
            ["FlashPrefabGo"] = new JsonObject { ["$ref"] = "flash" },
            ["MovePosY"] = R(FloorTop - StandY - wheelBottom),
            ["ShowPoints"] = points,
            ["PointTips"] = tips,
        };
        // This root carries the stand's world position, whereas KEY1's root is written at 0, 0
        // with children local to the stand.
        return Node(key + "2", null, [StandX, StandY], [show], children);
    }

    static string MarkerArt(Piece p, string colour, float fillOpacity)
    {
        string w = F(p.Width * PixelsPerUnit), h = F(p.Height * PixelsPerUnit);
        // The shape is inset by 5 so that half of the 6-wide stroke, 3, stays inside the picture.
        // A part of 2 × 1 units gives a 200 × 100 canvas with a 190 × 90 rectangle; a wheel 1 unit
        // across gives radius 45.
        string shape = p.Role == "wheel"
            ? $"<circle cx=\"{F(p.Width * 50)}\" cy=\"{F(p.Height * 50)}\" r=\"{F(Math.Min(p.Width, p.Height) * 50 - 5)}\"/>"
            : $"<rect x=\"5\" y=\"5\" width=\"{F(p.Width * 100 - 10)}\" height=\"{F(p.Height * 100 - 10)}\" rx=\"{F(Math.Min(p.Width, p.Height) * 25)}\"/>";
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">
            <g fill="{colour}" fill-opacity="{fillOpacity.ToString("0.##", CultureInfo.InvariantCulture)}" stroke="{colour}" stroke-width="6" stroke-dasharray="14 10" stroke-linecap="round">{shape}</g>
            </svg>

            """;
    }

    // ---- document helpers ------------------------------------------------------------------------

    static JsonObject Node(string name, string? id, float[] position, JsonArray components, JsonArray children, bool active = true)
    {
        // Id, active and children are written only when they differ from the default. A JSON node
        // can have one parent, so callers must pass newly made arrays, not share them between
        // nodes.
        var node = new JsonObject { ["name"] = name };
        if (id is not null) node["$id"] = id;
        if (!active) node["active"] = false;
        node["position"] = Vec(position[0], position[1], 0);
        node["components"] = components;
        if (children.Count > 0) node["children"] = children;
        return node;
    }

    static JsonObject Sprite(string name, string sprite, int order, float x, float y) =>
        Node(name, null, [x, y], [new JsonObject { ["$type"] = "SpriteRenderer", ["sprite"] = sprite, ["sortingOrder"] = order }], []);

    static JsonArray Vec(float x, float y, float z) => [R(x), R(y), R(z)];
    static JsonArray Vec2(float x, float y) => [R(x), R(y)];
    /// <summary>
    /// Rounding as a double drops float noise: 0.1f widens to 0.10000000149 and is written as 0.1.
    /// </summary>
    static double R(float v) => Math.Round(v, 3);
    /// <summary>
    /// Invariant, because a decimal comma would break the SVG's numbers.
    /// </summary>
    static string F(float v) => Math.Round(v, 1).ToString(CultureInfo.InvariantCulture);

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>Indented, with each list of numbers on one line.</summary>
    static string Write(JsonObject doc) => NumberList().Replace(doc.ToJsonString(Indented), m => "[" + string.Join(", ", m.Groups[1].Value.Split(',', StringSplitOptions.TrimEntries)) + "]") + "\n";

    /// <summary>
    /// Matches lists of plain numbers, so lists of objects and empty lists keep their layout.
    /// Exponents are not matched; rounding to three decimals keeps small coordinates such as 0.001
    /// out of that form.
    /// </summary>
    [GeneratedRegex(@"\[\s*(-?[0-9.]+(?:,\s*-?[0-9.]+)*)\s*\]")] private static partial Regex NumberList();
}
