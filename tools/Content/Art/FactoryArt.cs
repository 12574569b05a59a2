/*
 * Builds SVG text for the factory scene and the level picker out of string fragments. Pictures is
 * the entry point: calling it runs the drawing methods at once and returns a finished list. A
 * drawing method collects its shapes in paint order, since later SVG elements cover earlier ones,
 * and hands them with its gradients to Svg, which adds the root element. Star, Gear and Range
 * supply shared geometry, and LevelButton sets a motif string into a common button frame. The
 * methods change no shared state, so they can run in any order.
 */
namespace WheelieWorks.Content.Art;

/// <summary>The factory (assembly) and level-picker pictures, Sprites/Factory and Sprites/Picker, drawn at
/// 100 pixels per world unit.</summary>
public static class FactoryArt
{
    /// <summary>
    /// Shadow is an eight-digit colour whose last two digits are opacity: 30 hex is 48 of 255,
    /// about a fifth. Ink has to stay a compile-time constant because the constant Outline is
    /// concatenated from it.
    /// </summary>
    const string Ink = Palette.Ink, Pipe = "#2b4a5a", Wall = "#3f9dbd", Shadow = "#00000030";

    /// <summary>Every picture by its path under Sprites, without ".svg".</summary>
    public static IEnumerable<(string Name, string Svg)> Pictures() =>
    [
        ("Factory/wall", FactoryWall()),
        ("Factory/floor", FactoryFloor()),
        ("Factory/conveyor", Conveyor()),
        ("Factory/ironpicket", IronPicket()),
        ("Factory/spark", Spark()),
        ("Factory/sparkle", Sparkle()),
        ("Factory/flash", Flash()),
        ("Picker/background", PickerBackground()),
        ("Picker/level01", LevelButton("1", "#8ecae6", "#80ed99", Hills())),
        ("Picker/level02", LevelButton("2", "#ffc8dd", "#ffd6a5", Boards())),
        ("Picker/level03", LevelButton("3", "#a2d2ff", "#b5e48c", Bridge())),
        ("Picker/level04", LevelButton("4", "#cdb4db", "#99d98c", Loop())),
        ("Picker/level05", LevelButton("5", "#48cae4", "#90e0ef", Launcher())),
        ("Picker/level06", LevelButton("6", "#ffd6a5", "#e9c46a", Rocks())),
        ("Picker/level07", LevelButton("7", "#bde0fe", "#a7c957", Gates())),
        ("Picker/level08", LevelButton("8", "#a2d2ff", "#99d98c", Lake())),
        ("Picker/level09", LevelButton("9", "#caf0f8", "#b5e48c", Waterfall())),
        ("Picker/level10", LevelButton("10", "#a9def9", "#9be07a", Ropes())),
        ("Picker/level11", LevelButton("11", "#caf0f8", "#95d5b2", Orchard())),
        ("Picker/level12", LevelButton("12", "#ffe5ec", "#b5e48c", FinalRoad())),
        ("Picker/soon", LevelButton("soon", "#dee2e6", "#ced4da", "", locked: true)),
        ("Picker/finished", FinishedStar()),
        ("Picker/badge", Badge("#ef476f")),
        ("Picker/badge_off", Badge("#8d99ae")),
        ("Picker/home", HomeButton(Palette.ButtonLight, Palette.Green, Palette.ButtonLip)),
        ("Picker/home_on", HomeButton("#FFE07C", Palette.Orange, "#D9780A")),
    ];

    /// <summary>
    /// The viewBox equals the width and height, so one unit in the body is one pixel. Gradient ids
    /// need to be unique only within this one document, which is why two pictures can both use the
    /// id sky.
    /// </summary>
    static string Svg(Num w, Num h, string body, string defs = "") =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{w}\" height=\"{h}\" viewBox=\"0 0 {w} {h}\">\n<defs>{defs}</defs>\n{body}\n</svg>\n";

    /// <summary>
    /// The end points are fractions of the painted shape's own bounding box, so one gradient
    /// stretches to fit each shape that uses it. With horizontal set, the line runs from (0,0) to
    /// (1,0) and top becomes the left-hand colour.
    /// </summary>
    static string Gradient(string id, string top, string bottom, bool horizontal = false) =>
        $"<linearGradient id=\"{id}\" x1=\"0\" y1=\"0\" x2=\"{(horizontal ? "1" : "0")}\" y2=\"{(horizontal ? "0" : "1")}\">"
        + $"<stop offset=\"0\" stop-color=\"{top}\"/><stop offset=\"1\" stop-color=\"{bottom}\"/></linearGradient>";

    /// <summary>
    /// Corners alternate between the outer and inner radius, two for each point. The text in extra
    /// becomes further attributes of the tag, so it must not repeat fill, because XML forbids
    /// duplicate attributes.
    /// </summary>
    static string Star(Num cx, Num cy, Num outer, Num inner, int points, string fill, string extra = "")
    {
        var corners = new List<string>();
        for (int i = 0; i < points * 2; i++)
        {
            Num r = i % 2 == 0 ? outer : inner;
            // Subtracting a quarter turn puts the first corner straight up, as y grows downwards
            // in SVG. The product with PI comes first, so the division is not cut to a whole
            // number. For Star(25, 25, 24, 6, 4) corner 0 is at (25, 1) and corner 1, with radius
            // 6, at about (29.2, 20.8).
            double a = Math.PI * i / points - Math.PI / 2;
            corners.Add($"{(cx + r * Math.Cos(a)).Fixed(1)},{(cy + r * Math.Sin(a)).Fixed(1)}");
        }
        return $"<polygon points=\"{string.Join(" ", corners)}\" fill=\"{fill}\" {extra}/>";
    }

    /// <summary>
    /// The hole is a disc painted over the gear, not an opening, so the caller chooses its colour
    /// and nothing behind shows through.
    /// </summary>
    static string Gear(Num cx, Num cy, Num r, int teeth, string fill, string hole)
    {
        var corners = new List<string>();
        for (int i = 0; i < teeth * 4; i++)
        {
            double a = 2 * Math.PI * i / (teeth * 4);
            // Four corners make one tooth: two at the full radius for its tip, then two at 82 per
            // cent for the gap. A gear with radius 52 and 10 teeth gets 40 corners, 9 degrees
            // apart, at 52 or 42.64.
            Num reach = i % 4 is 0 or 1 ? r : r * 0.82;
            corners.Add($"{(cx + reach * Math.Cos(a)).Fixed(1)},{(cy + reach * Math.Sin(a)).Fixed(1)}");
        }
        return $"<polygon points=\"{string.Join(" ", corners)}\" fill=\"{fill}\" stroke=\"#00000022\" stroke-width=\"4\" stroke-linejoin=\"round\"/>"
            + $"<circle cx=\"{cx}\" cy=\"{cy}\" r=\"{(r * 0.35).Fixed(1)}\" fill=\"{hole}\"/>";
    }

    /// <summary>The values from..to (to excluded) in steps, as a counting loop would give them.</summary>
    static IEnumerable<int> Range(int from, int to, int step)
    {
        // Values are made while the caller loops, and none come when from is not below to. The
        // step must be positive for the loop to end as intended. Range(60, 190, 34) gives 60, 94,
        // 128 and 162, because 196 is past the end.
        for (int x = from; x < to; x += step) yield return x;
    }

    /// <summary>The wall's gears in its picture's pixels (x from the left, y from the top).</summary>
    public static readonly (int X, int Y, int R, int Teeth, string Fill)[] WallGears =
        [(1330, 300, 52, 10, Palette.Yellow), (1340, 388, 36, 8, "#ff8c42")];

    /// <summary>The wall picture's size in pixels.</summary>
    public const int WallWidth = 2600, WallHeight = 1000;

    /// <summary>
    /// Paints from back to front: wall, bricks, windows, beam, lamps, gears, pipe. Gears and size
    /// come from public members, so a change there alters this picture too.
    /// </summary>
    static string FactoryWall()
    {
        const int w = WallWidth, h = WallHeight;
        string defs = Gradient("wall", "#7fd3e6", "#4fb0cf") + Gradient("sky", "#bff0ff", "#e8fbff") + Gradient("beam", "#ffb347", "#f08a24");
        var body = new List<string> { $"<rect width=\"{w}\" height=\"{h}\" fill=\"url(#wall)\"/>" };
        // brick band low on the wall
        body.Add($"<rect y=\"560\" width=\"{w}\" height=\"440\" fill=\"{Wall}\"/>");
        for (int row = 0; row < 6; row++)
        {
            // Odd rows move by 60, half the brick pitch, so the joints do not line up from row to
            // row. Starting at -60 lets an even row begin with a brick cut by the picture's left
            // edge instead of a gap.
            int y = 560 + row * 42, offset = row % 2 == 0 ? 0 : 60;
            foreach (int x in Range(-60 + offset, w, 120))
                body.Add($"<rect x=\"{x + 4}\" y=\"{y + 4}\" width=\"112\" height=\"34\" rx=\"8\" fill=\"#47a8c8\"/>");
        }
        // big round-topped windows with sky and clouds
        int i = 0;
        // Windows are 300 wide and start at 130, 550, 970, 1390, 1810 and 2230. The gap between
        // the third and fourth runs from 1270 to 1390, and the larger gear, 1330 plus or minus 52,
        // just fits in it, so changing the start or pitch means moving WallGears as well.
        foreach (int x in Range(130, w - 200, 420))
        {
            // The half circle of radius 150 rises from y=190 to y=40. The beam painted later is 70
            // high and covers that top, so the arch seems to run up behind it; painting the beam
            // first would lose this.
            body.Add($"<path d=\"M{x},420 V190 a150,150 0 0 1 300,0 V420 Z\" fill=\"#2d7f9d\"/>");
            body.Add($"<path d=\"M{x + 18},404 V192 a132,132 0 0 1 264,0 V404 Z\" fill=\"url(#sky)\"/>");
            // The remainder is taken before the multiplication, so the clouds shift by 0, 40, 80
            // and then 0 again, and i++ moves on once for each window.
            int cx = x + 90 + i++ % 3 * 40;
            body.Add($"<g fill=\"{Palette.White}\"><circle cx=\"{cx}\" cy=\"250\" r=\"34\"/><circle cx=\"{cx + 40}\" cy=\"236\" r=\"44\"/><circle cx=\"{cx + 86}\" cy=\"252\" r=\"30\"/><rect x=\"{cx}\" y=\"250\" width=\"86\" height=\"32\" rx=\"16\"/></g>");
            body.Add($"<rect x=\"{x + 146}\" y=\"60\" width=\"8\" height=\"344\" fill=\"#2d7f9d\"/><rect x=\"{x + 18}\" y=\"290\" width=\"264\" height=\"8\" fill=\"#2d7f9d\"/>");
        }
        // roof beam with rivets and hanging lamps
        body.Add($"<rect width=\"{w}\" height=\"70\" fill=\"url(#beam)\"/><rect y=\"62\" width=\"{w}\" height=\"12\" fill=\"#c96a12\"/>");
        foreach (int x in Range(40, w, 90))
            body.Add($"<circle cx=\"{x}\" cy=\"34\" r=\"9\" fill=\"#ffd58a\"/>");
        foreach (int x in Range(330, w, 640))
            body.Add($"<rect x=\"{x - 3}\" y=\"70\" width=\"6\" height=\"70\" fill=\"{Pipe}\"/>"
                + $"<path d=\"M{x - 60},190 Q{x},110 {x + 60},190 Z\" fill=\"#ff5d73\"/>"
                + $"<ellipse cx=\"{x}\" cy=\"192\" rx=\"30\" ry=\"14\" fill=\"#fff6b0\"/>");
        // friendly gears between the middle windows, which every window shape sees whole, and a pipe
        foreach (var (x, y, r, teeth, fill) in WallGears) body.Add(Gear(x, y, r, teeth, fill, Wall));
        // At 30 thick the pipe runs from y=455 to 485: below the windows, which end at 420, and
        // the gears, which reach 424, but above the bricks at 560.
        body.Add($"<path d=\"M0,470 H{w}\" stroke=\"{Pipe}\" stroke-width=\"30\" opacity=\"0.25\"/>");
        return Svg(w, h, string.Join("\n", body), defs);
    }

    /// <summary>
    /// The grey floor starts at y=24 while the yellow strip painted over it is 28 high, so the two
    /// overlap by 4 pixels and no seam opens between them.
    /// </summary>
    static string FactoryFloor()
    {
        const int w = 2600, h = 240;
        var body = new List<string> { $"<rect y=\"24\" width=\"{w}\" height=\"{h - 24}\" fill=\"url(#floor)\"/>" };
        body.Add($"<rect width=\"{w}\" height=\"28\" fill=\"{Palette.Yellow}\"/>");
        // Each dark band leans at 45 degrees, moving 28 pixels left over a height of 28. Bands are
        // 40 wide at a pitch of 80, so dark and yellow are equally wide.
        foreach (int x in Range(-40, w, 80))
            body.Add($"<polygon points=\"{x},0 {x + 40},0 {x + 12},28 {x - 28},28\" fill=\"#2b2d42\"/>");
        foreach (int x in Range(60, w, 260))
            body.Add($"<rect x=\"{x}\" y=\"90\" width=\"150\" height=\"16\" rx=\"8\" fill=\"{Palette.White}\" opacity=\"0.18\"/>");
        return Svg(w, h, string.Join("\n", body), Gradient("floor", "#9aa7b8", "#6f7c8f"));
    }

    /// <summary>
    /// Paint order builds the depth: legs, belt, rollers, then the frame and its bolts. The legs
    /// start at y=80, inside the frame's span of 50 to 90, so their upper ends are hidden.
    /// </summary>
    static string Conveyor()
    {
        const int w = 1000, h = 200;
        string defs = Gradient("belt", "#4a4e69", "#22223b") + Gradient("frame", "#ff8c42", "#e4572e");
        var body = new List<string>
        {
            $"<rect x=\"60\" y=\"80\" width=\"26\" height=\"{h - 80}\" fill=\"{Pipe}\"/><rect x=\"{w - 86}\" y=\"80\" width=\"26\" height=\"{h - 80}\" fill=\"{Pipe}\"/>",
            $"<rect x=\"470\" y=\"80\" width=\"26\" height=\"{h - 80}\" fill=\"{Pipe}\"/>",
            $"<rect x=\"4\" y=\"4\" width=\"{w - 8}\" height=\"66\" rx=\"33\" fill=\"url(#belt)\" stroke=\"{Ink}\" stroke-width=\"8\"/>",
        };
        foreach (int x in Range(40, w - 20, 60))
            body.Add($"<rect x=\"{x}\" y=\"6\" width=\"30\" height=\"10\" rx=\"5\" fill=\"#9a8c98\"/>");
        // The rollers are centred on y=40 with a radius of 20, so they reach down to 60, and the
        // frame drawn next covers their lowest part.
        foreach (int x in Range(35, w, 70))
            body.Add($"<circle cx=\"{x}\" cy=\"40\" r=\"20\" fill=\"#c9ada7\"/><circle cx=\"{x}\" cy=\"40\" r=\"7\" fill=\"#4a4e69\"/>");
        body.Add($"<rect x=\"4\" y=\"50\" width=\"{w - 8}\" height=\"40\" rx=\"20\" fill=\"url(#frame)\" stroke=\"{Ink}\" stroke-width=\"8\"/>");
        foreach (int x in Range(30, w, 120))
            body.Add($"<circle cx=\"{x}\" cy=\"70\" r=\"7\" fill=\"#ffd6a5\"/>");
        return Svg(w, h, string.Join("\n", body), defs);
    }

    static string IronPicket()
    {
        const int w = 120, h = 260;
        var body = new List<string> { $"<rect x=\"30\" y=\"30\" width=\"60\" height=\"{h - 30}\" fill=\"url(#post)\" stroke=\"{Ink}\" stroke-width=\"6\"/>" };
        // Stripes start at 60, 120, 180 and 240 on the left side and climb 26 pixels to the right.
        // The last one reaches y=266 and is cut off by the picture's edge at 260, so the pattern
        // seems to go on downwards.
        foreach (int y in Range(60, h, 60))
            body.Add($"<polygon points=\"30,{y} 90,{y - 26} 90,{y} 30,{y + 26}\" fill=\"{Palette.Yellow}\"/>");
        body.Add($"<rect x=\"6\" y=\"3\" width=\"108\" height=\"36\" rx=\"14\" fill=\"#ef476f\" stroke=\"{Ink}\" stroke-width=\"6\"/><rect x=\"18\" y=\"10\" width=\"84\" height=\"8\" rx=\"4\" fill=\"#ff9eb5\"/>");
        return Svg(w, h, string.Join("\n", body), Gradient("post", "#d9e2ec", "#8d99ae", horizontal: true));
    }

    static string Spark() => Svg(90, 90, string.Join("\n",
        Star(45, 45, 44, 14, 8, Palette.YellowDeep), Star(45, 45, 28, 10, 8, "#fff3b0"), $"<circle cx=\"45\" cy=\"45\" r=\"8\" fill=\"{Palette.White}\"/>"));

    static string Sparkle() => Svg(50, 50, Star(25, 25, 24, 6, 4, Palette.White, $"stroke=\"{Palette.Yellow}\" stroke-width=\"3\" stroke-linejoin=\"round\""));

    /// <summary>
    /// The gradient falls to zero opacity at the rim of the circle, so the glow has no visible edge
    /// behind the white star and the small coloured ones.
    /// </summary>
    static string Flash()
    {
        string defs = $"<radialGradient id=\"f\"><stop offset=\"0\" stop-color=\"{Palette.White}\"/><stop offset=\"0.45\" stop-color=\"#fff3b0\" stop-opacity=\"0.9\"/>"
            + $"<stop offset=\"1\" stop-color=\"{Palette.Yellow}\" stop-opacity=\"0\"/></radialGradient>";
        var body = new List<string> { "<circle cx=\"200\" cy=\"200\" r=\"198\" fill=\"url(#f)\"/>", Star(200, 200, 190, 60, 12, Palette.White, "opacity=\"0.85\"") };
        string[] colours = ["#ff5d73", "#4cc9f0", "#80ed99", Palette.Yellow];
        for (int i = 0; i < colours.Length; i++)
        {
            // Half a radian, about 29 degrees, turns the group off the axes; the first star lands
            // at about (305.3, 257.5). The quarter-turn step fits four colours only: a fifth would
            // fall exactly on the first, so change the step together with the array.
            double a = i * Math.PI / 2 + 0.5;
            body.Add(Star(200 + 120 * Math.Cos(a), 200 + 120 * Math.Sin(a), 30, 12, 5, colours[i]));
        }
        return Svg(400, 400, string.Join("\n", body), defs);
    }

    static string PickerBackground()
    {
        const int w = 2600, h = 1000;
        string defs = Gradient("sky", "#6ec6ff", "#d4f1ff") + Gradient("hill", "#7bd389", "#3fa34d") + Gradient("far", "#a7e8a0", "#6cc46c");
        var body = new List<string>
        {
            $"<rect width=\"{w}\" height=\"{h}\" fill=\"url(#sky)\"/>",
            "<circle cx=\"2250\" cy=\"170\" r=\"95\" fill=\"#ffe66d\"/><circle cx=\"2250\" cy=\"170\" r=\"125\" fill=\"#ffe66d\" opacity=\"0.3\"/>",
        };
        foreach (var (cx, cy, s) in new (int, int, Num)[] { (300, 160, 1.0), (900, 110, 0.8), (1500, 190, 1.1), (1950, 120, 0.7) })
            body.Add($"<g fill=\"{Palette.White}\" transform=\"translate({cx},{cy}) scale({s})\"><circle cx=\"0\" cy=\"0\" r=\"50\"/><circle cx=\"60\" cy=\"-20\" r=\"64\"/>"
                + "<circle cx=\"125\" cy=\"5\" r=\"46\"/><rect x=\"0\" y=\"0\" width=\"125\" height=\"48\" rx=\"24\"/></g>");
        // Each T takes its control point by mirroring the one before, which keeps the ridge smooth
        // at the joins. Here (320, 470) mirrored in (650, 600) gives (980, 730), so moving the one
        // written control point bends the later sections too.
        body.Add($"<path d=\"M0,640 Q320,470 650,600 T1300,580 T1950,600 T{w},560 V{h} H0 Z\" fill=\"url(#far)\"/>");
        body.Add($"<path d=\"M0,760 Q400,620 900,740 T1800,720 T{w},700 V{h} H0 Z\" fill=\"url(#hill)\"/>");
        body.Add($"<path d=\"M0,880 Q650,800 1300,870 T{w},850 V{h} H0 Z\" fill=\"#5a5a6e\"/>");
        // This is the road's upper edge moved down by 38 at every point, such as 880 to 918, so
        // the dashes follow its bend. Change both paths together.
        body.Add($"<path d=\"M0,918 Q650,838 1300,908 T{w},888\" fill=\"none\" stroke=\"{Palette.White}\" stroke-width=\"10\" stroke-dasharray=\"60 44\"/>");
        foreach (int x in Range(120, w, 430))
            body.Add($"<rect x=\"{x + 22}\" y=\"640\" width=\"16\" height=\"90\" fill=\"#8d5524\"/><circle cx=\"{x + 30}\" cy=\"620\" r=\"54\" fill=\"#2d9d4b\"/>"
                + $"<circle cx=\"{x + 4}\" cy=\"646\" r=\"34\" fill=\"#38b25a\"/>");
        return Svg(w, h, string.Join("\n", body), defs);
    }

    /// <summary>A level's button: its own sky, ground and what the level is about, with the red car driving in.</summary>
    static string LevelButton(string name, string sky, string ground, string motif, bool locked = false)
    {
        // The name only makes the sky gradient's id, such as s10, and is not drawn as lettering.
        // The panel's url refers to the same id, so the name must be valid inside one.
        string defs = Gradient("b", Palette.Yellow, Palette.Orange) + Gradient("s" + name, sky, Palette.White);
        // Order matters: shadow, rim, sky panel, ground, road, motif, car. The motif is not
        // clipped, so a part outside the panel, x 28 to 272 and y 28 to 264, is painted over the
        // rim. The car then covers the middle, about x 112 to 188 from y=148 down.
        var body = new List<string>
        {
            $"<rect x=\"6\" y=\"14\" width=\"288\" height=\"280\" rx=\"56\" fill=\"{Shadow}\"/>",
            $"<rect x=\"6\" y=\"6\" width=\"288\" height=\"280\" rx=\"56\" fill=\"url(#b)\" stroke=\"{Ink}\" stroke-width=\"10\"/>",
            $"<rect x=\"28\" y=\"28\" width=\"244\" height=\"236\" rx=\"40\" fill=\"url(#s{name})\" stroke=\"{Ink}\" stroke-width=\"6\"/>",
            $"<path d=\"M28,190 Q90,140 150,180 T272,170 V224 a40,40 0 0 1 -40,40 H68 a40,40 0 0 1 -40,-40 Z\" fill=\"{ground}\"/>",
            "<path d=\"M40,236 Q150,200 262,232\" fill=\"none\" stroke=\"#5a5a6e\" stroke-width=\"18\" stroke-linecap=\"round\"/>",
            motif,
            $"<g stroke=\"{Ink}\" stroke-width=\"6\" stroke-linejoin=\"round\"><rect x=\"112\" y=\"170\" width=\"76\" height=\"30\" rx=\"12\" fill=\"{Palette.Red}\"/>"
            + $"<path d=\"M126,172 Q134,148 160,148 Q176,148 182,172 Z\" fill=\"{Palette.Glass}\"/>"
            + $"<circle cx=\"128\" cy=\"204\" r=\"13\" fill=\"{Ink}\"/><circle cx=\"172\" cy=\"204\" r=\"13\" fill=\"{Ink}\"/></g>",
        };
        // A locked button is the normal one under a dark veil, with a padlock on top. The lock's
        // body comes after the shackle and starts at y=146, hiding the shackle's ends at 150.
        if (locked)
            body.Add("<rect x=\"6\" y=\"6\" width=\"288\" height=\"280\" rx=\"56\" fill=\"#2b2d42\" opacity=\"0.55\"/>"
                + "<path d=\"M112,150 V124 a38,38 0 0 1 76,0 V150\" fill=\"none\" stroke=\"#e0e1dd\" stroke-width=\"18\"/>"
                + "<rect x=\"96\" y=\"146\" width=\"108\" height=\"86\" rx=\"18\" fill=\"#e0e1dd\"/><circle cx=\"150\" cy=\"186\" r=\"13\" fill=\"#2b2d42\"/>");
        return Svg(300, 300, string.Join("\n", body), defs);
    }

    /// <summary>
    /// Holds attributes only, to be placed inside a tag next to a fill. A tag that uses it must not
    /// set stroke or stroke-width as well, since XML forbids the same attribute twice.
    /// </summary>
    const string Outline = "stroke=\"" + Ink + "\" stroke-width=\"6\" stroke-linejoin=\"round\" stroke-linecap=\"round\"";

    /// <summary>
    /// Returns loose shapes with no root element, in the coordinates of LevelButton's 300 by 300
    /// picture, which takes them as its motif.
    /// </summary>
    static string Hills() =>
        $"<path d=\"M28,176 Q70,96 120,150 Q170,84 230,140 Q252,120 272,132 V190 H28 Z\" fill=\"#b7efc5\" {Outline}/>"
        + Star(90, 92, 30, 13, 5, Palette.White);

    // a speed board with its arrows, and a spring waiting ahead
    static string Boards() =>
        $"<rect x=\"44\" y=\"206\" width=\"150\" height=\"22\" rx=\"10\" fill=\"{Palette.Orange}\" {Outline}/>"
        + string.Concat(Range(60, 190, 34).Select(x => $"<path d=\"M{x},210 L{x + 12},217 L{x},224\" fill=\"none\" stroke=\"{Palette.White}\" stroke-width=\"6\" stroke-linecap=\"round\"/>"))
        + $"<path d=\"M214,206 L250,198 L214,188 L250,180 L214,170\" fill=\"none\" stroke=\"{Ink}\" stroke-width=\"8\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>"
        + $"<rect x=\"204\" y=\"156\" width=\"56\" height=\"14\" rx=\"7\" fill=\"{Palette.Green}\" {Outline}/>"
        + Star(78, 92, 24, 10, 5, Palette.White);

    // planks over a gorge
    static string Bridge() =>
        $"<path d=\"M28,212 H272 V264 H28 Z\" fill=\"#48cae4\"/>"
        + string.Concat(Range(34, 266, 30).Select(x => $"<rect x=\"{x}\" y=\"206\" width=\"24\" height=\"16\" rx=\"5\" fill=\"#c68b59\" {Outline}/>"))
        + $"<path d=\"M34,204 Q150,236 266,204\" fill=\"none\" stroke=\"{Ink}\" stroke-width=\"5\"/>"
        + Star(224, 86, 24, 10, 5, Palette.White);

    // two posts and the rope between them, snipped in the middle with a sparkle
    static string Ropes() =>
        string.Concat(new[] { 56, 244 }.Select(x => $"<rect x=\"{x - 9}\" y=\"72\" width=\"18\" height=\"130\" rx=\"8\" fill=\"#e39a58\" {Outline}/>"
            + $"<circle cx=\"{x}\" cy=\"70\" r=\"13\" fill=\"{Palette.Red}\" {Outline}/>"))
        + string.Concat(new[] { "M60,78 Q96,112 126,118", "M174,118 Q204,112 240,78" }.Select(d =>
            $"<path d=\"{d}\" fill=\"none\" stroke=\"{Ink}\" stroke-width=\"16\" stroke-linecap=\"round\"/>"
            + $"<path d=\"{d}\" fill=\"none\" stroke=\"{Palette.Orange}\" stroke-width=\"8\" stroke-linecap=\"round\"/>"))
        + Star(150, 118, 22, 9, 5, Palette.Yellow, Outline);

    // a loop of road with yellow dashes
    static string Loop() =>
        $"<circle cx=\"150\" cy=\"126\" r=\"68\" fill=\"none\" stroke=\"{Ink}\" stroke-width=\"30\"/>"
        + "<circle cx=\"150\" cy=\"126\" r=\"68\" fill=\"none\" stroke=\"#6c757d\" stroke-width=\"20\"/>"
        + $"<circle cx=\"150\" cy=\"126\" r=\"68\" fill=\"none\" stroke=\"{Palette.Yellow}\" stroke-width=\"4\" stroke-dasharray=\"14 12\"/>";

    // a bow arm and a trail of stars
    static string Launcher() =>
        $"<path d=\"M52,214 Q44,140 92,112\" fill=\"none\" stroke=\"{Ink}\" stroke-width=\"20\" stroke-linecap=\"round\"/>"
        + "<path d=\"M52,214 Q44,140 92,112\" fill=\"none\" stroke=\"#c68b59\" stroke-width=\"10\" stroke-linecap=\"round\"/>"
        + Star(126, 84, 20, 9, 5, Palette.Yellow, Outline) + Star(176, 70, 20, 9, 5, Palette.Yellow, Outline)
        + Star(226, 88, 20, 9, 5, Palette.Yellow, Outline);

    // a falling stone, a rock by the road and a bubble
    static string Rocks() =>
        $"<path d=\"M196,92 Q212,70 236,84 Q252,104 234,120 Q210,130 198,114 Z\" fill=\"#adb5bd\" {Outline}/>"
        + $"<path d=\"M214,64 V50 M196,70 L188,58 M234,70 L242,58\" fill=\"none\" {Outline}/>"
        + $"<path d=\"M40,214 Q44,184 68,182 Q92,184 94,214 Z\" fill=\"#ced4da\" {Outline}/>"
        + $"<circle cx=\"82\" cy=\"98\" r=\"22\" fill=\"#e0fbfc\" fill-opacity=\"0.7\" {Outline}/>"
        + "<ellipse cx=\"74\" cy=\"90\" rx=\"7\" ry=\"4\" fill=\"#ffffff\"/>";

    // two striped barriers standing open
    static string Gates() => Barrier(60, -50) + Barrier(240, 50);

    /// <summary>
    /// The arm is laid out level and then turned about (x, 150), the top of its post; the stripes
    /// share its group and turn with it. Positive angles go clockwise. For Barrier(60, -50) the
    /// right end moves from (120, 150) to about (98.6, 104), and Barrier(240, 50) mirrors this, so
    /// both inner ends point up and leave the middle open.
    /// </summary>
    static string Barrier(int x, int angle) =>
        $"<rect x=\"{x - 8}\" y=\"150\" width=\"16\" height=\"66\" rx=\"6\" fill=\"#6c757d\" {Outline}/>"
        + $"<g transform=\"rotate({angle} {x} 150)\"><rect x=\"{x - 60}\" y=\"142\" width=\"120\" height=\"16\" rx=\"8\" fill=\"{Palette.White}\" {Outline}/>"
        + string.Concat(new[] { -40, -8, 24 }.Select(d => $"<rect x=\"{x + d}\" y=\"145\" width=\"16\" height=\"10\" fill=\"{Palette.Red}\"/>")) + "</g>";

    // a lake with a duck and a floating log
    static string Lake() =>
        $"<path d=\"M28,196 Q90,180 150,196 T272,192 V264 H28 Z\" fill=\"#48cae4\" fill-opacity=\"0.85\"/>"
        + $"<path d=\"M28,196 Q90,180 150,196 T272,192\" fill=\"none\" {Outline}/>"
        + $"<rect x=\"196\" y=\"180\" width=\"62\" height=\"18\" rx=\"9\" fill=\"#c68b59\" {Outline}/>"
        + $"<ellipse cx=\"70\" cy=\"184\" rx=\"26\" ry=\"14\" fill=\"{Palette.Yellow}\" {Outline}/>"
        + $"<circle cx=\"88\" cy=\"162\" r=\"12\" fill=\"{Palette.Yellow}\" {Outline}/>"
        + $"<path d=\"M99,160 L112,164 L99,169 Z\" fill=\"{Palette.Orange}\" {Outline}/><circle cx=\"90\" cy=\"159\" r=\"3\" fill=\"{Ink}\"/>"
        + Star(224, 86, 24, 10, 5, Palette.White);

    // a waterfall from a cliff into a pool
    static string Waterfall() =>
        $"<path d=\"M176,200 Q168,100 196,60 Q230,44 262,60 Q276,120 272,200 Z\" fill=\"#f2c48d\" {Outline}/>"
        + $"<rect x=\"204\" y=\"70\" width=\"36\" height=\"136\" rx=\"10\" fill=\"#9bdcff\" {Outline}/>"
        + $"<path d=\"M214,84 V150 M230,110 V190\" fill=\"none\" stroke=\"{Palette.White}\" stroke-width=\"6\" stroke-linecap=\"round\"/>"
        + $"<path d=\"M28,214 H272 V264 H28 Z\" fill=\"#48cae4\" fill-opacity=\"0.85\"/>"
        + $"<circle cx=\"210\" cy=\"208\" r=\"12\" fill=\"{Palette.White}\" {Outline}/><circle cx=\"236\" cy=\"210\" r=\"12\" fill=\"{Palette.White}\" {Outline}/>"
        + Star(78, 92, 24, 10, 5, Palette.White);
    // an apple tree with one apple dropping, and a balloon to pull about
    static string Orchard() =>
        $"<rect x=\"62\" y=\"130\" width=\"20\" height=\"60\" rx=\"8\" fill=\"#9a5b2e\" {Outline}/>"
        + $"<circle cx=\"72\" cy=\"100\" r=\"46\" fill=\"#52b788\" {Outline}/>"
        + string.Concat(new[] { (54, 86), (92, 96), (70, 122) }.Select(a => $"<circle cx=\"{a.Item1}\" cy=\"{a.Item2}\" r=\"9\" fill=\"{Palette.Red}\" {Outline}/>"))
        + $"<circle cx=\"116\" cy=\"150\" r=\"9\" fill=\"{Palette.Red}\" {Outline}/><path d=\"M116,124 V134 M108,120 L110,130 M124,120 L122,130\" fill=\"none\" {Outline}/>"
        + $"<path d=\"M214,132 L206,160 M226,132 L234,160\" fill=\"none\" {Outline}/>"
        + $"<path d=\"M220,56 Q256,56 254,92 Q250,118 228,132 H212 Q190,118 186,92 Q184,56 220,56 Z\" fill=\"{Palette.Red}\" {Outline}/>"
        + $"<path d=\"M220,58 Q206,90 214,130 M220,58 Q234,90 226,130\" fill=\"none\" stroke=\"{Palette.Yellow}\" stroke-width=\"6\"/>"
        + $"<rect x=\"206\" y=\"158\" width=\"28\" height=\"20\" rx=\"6\" fill=\"#c68b59\" {Outline}/>";

    // the last road: a flag at the end, a star, a speed arrow and an apple on the way
    static string FinalRoad() =>
        $"<rect x=\"230\" y=\"70\" width=\"10\" height=\"120\" rx=\"4\" fill=\"{Ink}\"/>"
        + $"<path d=\"M240,74 H272 V112 H240 Z\" fill=\"{Palette.White}\" {Outline}/>"
        + $"<rect x=\"240\" y=\"74\" width=\"16\" height=\"19\" fill=\"{Ink}\"/><rect x=\"256\" y=\"93\" width=\"16\" height=\"19\" fill=\"{Ink}\"/>"
        + Star(84, 84, 26, 11, 5, Palette.Yellow, Outline)
        + $"<rect x=\"44\" y=\"206\" width=\"70\" height=\"20\" rx=\"9\" fill=\"{Palette.Orange}\" {Outline}/>"
        + $"<path d=\"M64,210 L76,216 L64,222 M86,210 L98,216 L86,222\" fill=\"none\" stroke=\"{Palette.White}\" stroke-width=\"5\" stroke-linecap=\"round\"/>"
        + $"<circle cx=\"160\" cy=\"94\" r=\"16\" fill=\"{Palette.Red}\" {Outline}/><path d=\"M160,78 Q162,68 170,64\" fill=\"none\" {Outline}/>";

    /// <summary>The star a level's button wears once the level has been driven to the end.</summary>
    static string FinishedStar() => Svg(130, 130,
        Star(65, 70, 58, 26, 5, Shadow) + Star(65, 64, 58, 26, 5, Palette.Yellow, $"stroke=\"{Ink}\" stroke-width=\"9\" stroke-linejoin=\"round\"")
        + "<ellipse cx=\"52\" cy=\"48\" rx=\"12\" ry=\"7\" fill=\"#ffffff\" opacity=\"0.6\" transform=\"rotate(-30 52 48)\"/>");

    /// <summary>
    /// Two equal circles, one 14 pixels lower, make a raised button: only a crescent of lip shows
    /// below the face. The circles match those in FrontArt.ButtonRound in size and place, so keep
    /// the two in step. The door takes the face colour.
    /// </summary>
    static string HomeButton(string light, string face, string lip)
    {
        string defs = $"<radialGradient id=\"btn\" cx=\"0.38\" cy=\"0.32\" r=\"0.75\"><stop offset=\"0\" stop-color=\"{light}\"/>"
            + $"<stop offset=\"1\" stop-color=\"{face}\"/></radialGradient>";
        string rim = $"stroke=\"{Ink}\" stroke-width=\"12\" stroke-linejoin=\"round\" stroke-linecap=\"round\"";
        var body = new List<string>
        {
            $"<circle cx=\"130\" cy=\"138\" r=\"112\" fill=\"{lip}\" {rim}/>",
            $"<circle cx=\"130\" cy=\"124\" r=\"112\" fill=\"url(#btn)\" {rim}/>",
            $"<ellipse cx=\"94\" cy=\"74\" rx=\"46\" ry=\"22\" fill=\"{Palette.White}\" opacity=\"0.5\" transform=\"rotate(-30 94 74)\"/>",
            "<path d=\"M70,128 L130,72 L190,128 L172,128 L172,180 Q172,188 164,188 L96,188 Q88,188 88,180 L88,128 Z\" fill=\"" + Palette.White + "\" "
            + $"stroke=\"{Ink}\" stroke-width=\"10\" stroke-linejoin=\"round\"/>",
            $"<rect x=\"116\" y=\"146\" width=\"28\" height=\"42\" rx=\"8\" fill=\"{face}\" stroke=\"{Ink}\" stroke-width=\"8\"/>",
        };
        return Svg(260, 262, string.Join("\n", body), defs);
    }

    /// <summary>
    /// The shadow lies 4 pixels lower and ends at 59 + 50 = 109, just inside the picture. The
    /// coloured disc's radius is 9 smaller than the white one's, which leaves a white ring.
    /// </summary>
    static string Badge(string fill) => Svg(110, 110,
        $"<circle cx=\"55\" cy=\"59\" r=\"50\" fill=\"{Shadow}\"/><circle cx=\"55\" cy=\"55\" r=\"50\" fill=\"{Palette.White}\"/>"
        + $"<circle cx=\"55\" cy=\"55\" r=\"41\" fill=\"{fill}\"/>");
}
