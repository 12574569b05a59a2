using System.Globalization;
using WheelieWorks.Content.Art;
using WheelieWorks.Content.Documents;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Selection;
using static WheelieWorks.Content.Documents.Doc;

namespace WheelieWorks.Content.Assembly;

/// <summary>Builds each vehicle's two assembly templates from its layout: KEY2 holds the splice points
/// (colliders, markers, tips and the completion flash) at the stand; KEY1 is the vehicle, its frame and
/// decor fixed, its parts and wheels loose on the conveyor load that rides in from the right.</summary>
public static class AssemblyTemplates
{
    /// <summary>World point of the vehicle's origin on the stand; the scene's CarComment sits here.</summary>
    public const double StandX = -4.3, StandY = -0.9;
    public const double FloorTop = -3.1;
    public const double BeltTop = -1.25, BeltLeft = -1.0, BeltRight = 7.1;
    const double ArrivalOffset = 12;
    const int MarkerOrder = 8, GlowOrder = 90, SparkOrder = 95, FlashOrder = 120;
    // Vehicles whose loose parts would not fit on the belt at full size.
    static readonly string[] Packed = ["greendiggercar", "doublecar"];
    const double PackedScale = 0.8;
    const string Propeller = "propeller";

    sealed record Piece(string Name, string Sprite, double X, double Y, int Order, string Role, double Width, double Height);

    /// <summary>Relative path under assets → text, for every vehicle layout.</summary>
    public static SortedDictionary<string, string> Build(string assets)
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var layout in VehicleLayouts.In(assets))
        {
            string key = layout.Key;
            var pieces = layout.Pieces.Select(p => ReadPiece(assets, p)).ToList();
            var placed = pieces.Where(p => p.Role is "part" or "wheel").ToList();
            files[$"Resources/Prefabs/{key}1.object.json"] = Write(Vehicle(key, pieces, placed, Packed.Contains(key), layout.Show == "propeller"));
            files[$"Resources/Prefabs/{key}2.object.json"] = Write(SplicePoints(key, placed, TipOrder(pieces)));
            foreach (var p in placed)
            {
                files[$"Sprites/Factory/Markers/{key}/{p.Name}.svg"] = MarkerArt(p, Palette.White, 0.28);
                files[$"Sprites/Factory/Markers/{key}/{p.Name}_glow.svg"] = MarkerArt(p, Palette.Yellow, 0.45);
            }
        }
        return files;
    }

    static Piece ReadPiece(string assets, VehiclePiece p)
    {
        var (w, h) = SpriteSize.Of(assets, p.Sprite);
        return new Piece(p.Name, p.Sprite, Written(p.X), Written(p.Y), p.Order, p.Role, w, h);
    }

    /// <summary>An empty place shows over the whole vehicle, frame and parts already placed, so that a place
    /// lying over the frame is seen before its part is picked up.</summary>
    static int TipOrder(List<Piece> pieces) => pieces.Max(p => p.Order) + 1;

    static string Tag(Piece p, List<Piece> placed) =>
        p.Role == "wheel" ? "Wheel" : "Part" + (placed.Where(x => x.Role == "part").ToList().IndexOf(p) + 1);

    static string MarkerTag(string tag) => tag == "Wheel" ? "Cwheel" : "C" + tag[^1];

    // ---- KEY1: the vehicle and its loose parts -------------------------------------------------

    static JsonObject Vehicle(string key, List<Piece> pieces, List<Piece> placed, bool packed, bool propeller)
    {
        double scale = packed ? PackedScale : 1;
        var rests = BeltRests(placed, scale);
        var conveyor = Obj("Conveyor").With(
            C("TweenPosition", ("from", V(ArrivalOffset, 0, 0)), ("to", V(0, 0, 0)), ("duration", 3), ("method", "OutCubic")),
            C("Transfer"));
        conveyor.Kids(placed.Select(p => Part(p, placed, pieces, rests[p], scale, propeller && p.Name == Propeller)));
        return Obj(key + "1")
            .Kids(pieces.Where(p => p.Role == "frame").Select(p => Picture(p.Name, p.Sprite, p.Order, p.X, p.Y)))
            .Kids(conveyor);
    }

    /// <summary>Rest points on the belt, local to the stand: left to right, bottoms on the belt, spread
    /// evenly (overlapping a little when the belt is short for them).</summary>
    static Dictionary<Piece, (double X, double Y)> BeltRests(List<Piece> placed, double scale)
    {
        var order = placed.OrderBy(p => p.Role == "wheel").ThenByDescending(p => p.Width).ToList();
        double total = order.Sum(p => p.Width * scale);
        double gap = order.Count > 1 ? Math.Max((BeltRight - BeltLeft - total) / (order.Count - 1), -0.2) : 0;
        var rests = new Dictionary<Piece, (double, double)>();
        double x = BeltLeft;
        foreach (var p in order)
        {
            double w = p.Width * scale;
            rests[p] = (x + w / 2 - StandX, BeltTop + p.Height * scale / 2 - StandY);
            x += w + gap;
        }
        return rests;
    }

    static JsonObject Part(Piece p, List<Piece> placed, List<Piece> pieces, (double X, double Y) rest, double scale, bool propeller)
    {
        bool wheel = p.Role == "wheel";
        // The boat car's propeller shows its shadow once it touches anything.
        var drag = propeller
            ? C("ShipCarpropeller", ("otherTags", Tag(p, placed)), ("Shade", Ref("propellerShade")))
            : C("CarCommentDrag", ("otherTags", Tag(p, placed)));
        var part = Obj(p.Name, rest.X, rest.Y, scale: scale).With(
            Sprite(p.Sprite, p.Order),
            C("Rigidbody2D", ("gravityScale", 0)),
            // The part is taken a margin past its outline: a finger on its edge still gets it.
            wheel
                ? C("CircleCollider2D", ("isTrigger", true), ("radius", N(p.Width / 2 + TouchMargin.World / scale)))
                : C("BoxCollider2D", ("isTrigger", true), ("size", V(p.Width + 2 * TouchMargin.World / scale, p.Height + 2 * TouchMargin.World / scale))),
            C("UIDragObject"),
            C("TweenScale", ("$enabled", false), ("from", V(scale, scale, 1)), ("to", V(scale * 1.12, scale * 1.12, 1)), ("duration", N(0.25))),
            drag);
        if (wheel) return part.With(C("TweenRotation", ("$enabled", false), ("to", V(0, 0, -360)), ("duration", N(0.6)), ("style", "Loop")));
        // Decor rides on the part nearest to it, so a siren arrives with its cabin.
        if (propeller) part.Kids(Obj("Shade", id: "propellerShade").With(Sprite(p.Sprite + "Shade", p.Order - 1)));
        return part
            .Kids(pieces.Where(d => d.Role == "decor" && Nearest(d, placed) == p).Select(d => Picture(d.Name, d.Sprite, d.Order, d.X - p.X, d.Y - p.Y)))
            .Kids(Spark(-p.Width * 0.3, -p.Height * 0.3), Spark(p.Width * 0.3, -p.Height * 0.3));
    }

    static Piece Nearest(Piece d, List<Piece> placed) =>
        placed.Where(p => p.Role == "part").MinBy(p => (p.X - d.X) * (p.X - d.X) + (p.Y - d.Y) * (p.Y - d.Y))!;

    static JsonObject Spark(double x, double y) => Obj("Spark", x, y).With(
        Sprite("Sprites/Factory/spark", SparkOrder),
        C("TweenScale", ("from", V(0.3, 0.3, 1)), ("to", V(1.4, 1.4, 1)), ("duration", N(0.3)), ("method", "OutBack")),
        C("TweenAlpha", ("from", 1), ("to", 0), ("duration", N(0.3)), ("delay", N(0.3))),
        C("FireAniamationControl"));

    // ---- KEY2: splice points, markers, tips, flash ---------------------------------------------

    static JsonObject SplicePoints(string key, List<Piece> placed, int tipOrder)
    {
        var root = Obj(key + "2", StandX, StandY).Kids(
            Obj("Flash", 0, 0.6, id: "flash", active: false).With(
                Sprite("Sprites/Factory/flash", FlashOrder),
                C("TweenScale", ("from", V(0.2, 0.2, 1)), ("to", V(2.2, 2.2, 1)), ("duration", N(0.6)), ("method", "OutCubic")),
                C("TweenAlpha", ("from", 1), ("to", 0), ("duration", N(0.8)), ("delay", N(0.5)))));
        for (int k = 0; k < placed.Count; k++)
        {
            var p = placed[k];
            string tag = Tag(p, placed);
            var collider = p.Role == "wheel"
                ? C("CircleCollider2D", ("isTrigger", true), ("radius", N(p.Width * 0.35)))
                : C("BoxCollider2D", ("isTrigger", true), ("size", V(p.Width * 0.6, p.Height * 0.6)));
            root.Kids(
                Obj("Splice_" + p.Name, p.X, p.Y, id: "point" + k, tag: tag).With(collider),
                // The marker lights up only while a fitting part is held; its picture is the glow child.
                Obj("Marker_" + p.Name, p.X, p.Y, tag: MarkerTag(tag)).With(
                    C("SpriteRenderer", ("sortingOrder", MarkerOrder)),
                    C("TweenColor", ("$enabled", false), ("from", "#FFFFFFFF"), ("to", Palette.Yellow + "FF"), ("duration", N(0.4)), ("style", "PingPong")))
                .Kids(
                    Obj("Glow", active: false).With(
                        Sprite($"Sprites/Factory/Markers/{key}/{p.Name}_glow", GlowOrder),
                        C("TweenAlpha", ("from", 1), ("to", N(0.45)), ("duration", N(0.4)), ("style", "PingPong"))),
                    Obj("Sparkle", p.Width * 0.4, p.Height * 0.4, active: false).With(
                        Sprite("Sprites/Factory/sparkle", GlowOrder + 1),
                        C("TweenScale", ("from", V(1, 1, 1)), ("to", V(1.5, 1.5, 0)), ("duration", N(0.35)), ("style", "PingPong")))),
                // The tip is the empty slot's outline, breathing until its part lands.
                Obj("Tip_" + p.Name, p.X, p.Y, id: "tip" + k).With(
                    Sprite($"Sprites/Factory/Markers/{key}/{p.Name}", tipOrder),
                    C("TweenColor", ("from", "#FFFFFFFF"), ("to", "#FFFFFF40"), ("duration", N(0.8)), ("style", "PingPong"), ("method", "InOutSine"))));
        }
        double wheelBottom = placed.Where(p => p.Role == "wheel").Select(p => p.Y - p.Height / 2).DefaultIfEmpty(-0.45).Min();
        return root.With(C("ShowSplicePoint",
            ("FlashPrefabGo", Ref("flash")),
            ("MovePosY", N(FloorTop - StandY - wheelBottom)),
            ("ShowPoints", Refs(Enumerable.Range(0, placed.Count).Select(k => "point" + k))),
            ("PointTips", Refs(Enumerable.Range(0, placed.Count).Select(k => "tip" + k)))));
    }

    /// <summary>A dashed outline of the piece, with an ink rim under the dashes so that it reads on a white
    /// hull as on a dark wheel.</summary>
    static string MarkerArt(Piece p, string colour, double fillOpacity)
    {
        string w = F(p.Width * 100), h = F(p.Height * 100);
        string shape = p.Role == "wheel"
            ? $"<circle cx=\"{F(p.Width * 50)}\" cy=\"{F(p.Height * 50)}\" r=\"{F(Math.Min(p.Width, p.Height) * 50 - 5)}\"/>"
            : $"<rect x=\"5\" y=\"5\" width=\"{F(p.Width * 100 - 10)}\" height=\"{F(p.Height * 100 - 10)}\" rx=\"{F(Math.Min(p.Width, p.Height) * 25)}\"/>";
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">
            <g fill="none" stroke="{Palette.Ink}" stroke-opacity="0.45" stroke-width="10" stroke-dasharray="14 10" stroke-linecap="round">{shape}</g>
            <g fill="{colour}" fill-opacity="{fillOpacity.ToString("0.##", CultureInfo.InvariantCulture)}" stroke="{colour}" stroke-width="6" stroke-dasharray="14 10" stroke-linecap="round">{shape}</g>
            </svg>

            """;
    }

    static string F(double v) => Math.Round(v, 1).ToString(CultureInfo.InvariantCulture);
}
