/*
 * Draws vehicles as sets of separate pieces, found by vehicle key in Recipes. A recipe fills one
 * Drawing per piece and returns them under their sprite names. The body pieces of a vehicle share
 * one set of coordinates, with y growing downward, so pieces that meet must agree on their
 * numbers; a wheel is drawn around its own centre. Wheel, Chassis, Siren and Cab hold the parts
 * that several vehicles have in common. Within a drawing later shapes cover earlier ones, so the
 * order of calls matters.
 */
using WheelieWorks.Content.Art.Vehicles;
using static WheelieWorks.Content.Art.Shapes;

namespace WheelieWorks.Content.Art;

/// <summary>The recipes of the vehicle pictures (Sprites/Vehicles/KEY/SPRITE.svg), one per vehicle key. The
/// layouts place each piece at the centre of its picture's box, so a box moved here is moved there too.</summary>
public static class VehicleArt
{
    /// <summary>
    /// The blue of Seat is also written out as Racer's blue and as Siren's right-hand default, so
    /// changing Seat does not reach those two.
    /// </summary>
    internal const string Grey = "#8a8fa3", Steel = "#8a97ab", Dark = "#4a4458", Seat = "#3d8bff", Rail = "#c8303f", Pale = "#e8eef7";

    /// <summary>
    /// The values are methods, not finished pictures: filling the table draws nothing, and calling
    /// Racer twice, say, builds two separate sets. Lookups match the key's case exactly.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Dictionary<string, Drawing>>> Recipes =
        new Dictionary<string, Func<Dictionary<string, Drawing>>>
        {
            ["racer"] = Racer,
            ["doublecar"] = DoubleCar,
            ["greendiggercar"] = GreenDigger,
            ["ambulance"] = Ambulance,
            ["policecar"] = PoliceCar,
            ["firetruck"] = FireTruck,
            ["icecreamcar"] = IceCreamCarArt.Pictures,
            ["rubbishcar"] = RubbishCarArt.Pictures,
            ["cannontruck"] = CannonTruckArt.Pictures,
            ["shaftcar"] = ShaftCarArt.Pictures,
            ["boatcar"] = BoatCarArt.Pictures,
            ["woodcar"] = WoodCarArt.Pictures,
            ["schoolbus"] = SchoolBusArt.Pictures,
            ["taxi"] = TaxiArt.Pictures,
            ["monstertruck"] = MonsterTruckArt.Pictures,
            ["towtruck"] = TowTruckArt.Pictures,
            ["mailvan"] = MailVanArt.Pictures,
            ["cementmixer"] = CementMixerArt.Pictures,
        };

    /// <summary>A chunky tyre centred on the axle.</summary>
    internal static Drawing Wheel(string rim, Num r)
    {
        // The box reaches 3 beyond the tyre on each side, so a radius of 45 gives -48 to 48, and
        // the axle stays in the middle of the picture at any size.
        Num m = r + 3;
        var s = new Drawing((-m, -m, m, m));
        s.Circle(0, 0, r - Drawing.W / 2.0, "#3b3348");
        s.Circle(0, 0, r - 11, "none", width: 3, extra: "stroke-dasharray=\"6 7\" stroke-opacity=\"0.55\"");
        // The hub radius is made whole before the parts inside it are measured from it: a tyre of
        // 45 gives 23.4 and so 23, one of 32 gives 16.64 and so 17.
        Num hr = (r * 0.52).Round();
        s.Circle(0, 0, hr, rim);
        s.Circle(0, 0, hr * 0.42, Palette.White, width: 4);
        for (int i = 0; i < 5; i++)
        {
            // Five bolts stand 72 degrees apart at 0.7 of the hub radius. For a hub of 23 that is
            // 16.1 from the centre, so the first lies at (16.1, 0) and the second at (5, 15.3).
            // Rounding keeps the long tails of sine and cosine out of the picture text.
            double a = i * 2 * Math.PI / 5;
            s.Circle((Math.Cos(a) * hr * 0.7).Round(1), (Math.Sin(a) * hr * 0.7).Round(1), 3, Palette.Ink, stroke: false);
        }
        // A curved band on the upper hub: one arc runs clockwise at about 0.8 of the hub radius, a
        // line steps inward, and the second arc runs back at about 0.55. The opposite sweep flags,
        // 1 and 0, make both bow upward.
        s.Shine($"M{(-hr * 0.6).Fixed(1)} {(-hr * 0.55).Fixed(1)} A{(hr * 0.8).Fixed(1)} {(hr * 0.8).Fixed(1)} 0 0 1 {(hr * 0.45).Fixed(1)} {(-hr * 0.7).Fixed(1)} "
            + $"L{(hr * 0.3).Fixed(1)} {(-hr * 0.45).Fixed(1)} A{(hr * 0.55).Fixed(1)} {(hr * 0.55).Fixed(1)} 0 0 0 {(-hr * 0.4).Fixed(1)} {(-hr * 0.35).Fixed(1)} Z", 0.6);
        s.Shine($"M{(-r * 0.8).Fixed(1)} {(-r * 0.2).Fixed(1)} A{(r * 0.82).Fixed(1)} {(r * 0.82).Fixed(1)} 0 0 1 {(-r * 0.25).Fixed(1)} {(-r * 0.78).Fixed(1)}", 0);
        return s;
    }

    /// <summary>Chassis rail with the seat back and the steering wheel (shared by the frames).</summary>
    internal static void Chassis(Drawing s, Num x0, Num x1, string colour, Num seatX, Num seatTop)
    {
        Num y = -28, h = 36;
        // The height is worked out so that the seat ends 8 below the rail's top wherever it
        // starts: a top of -112 gives a height of 92 and a foot at -20. The rail, painted later,
        // hides that foot.
        s.Rect(seatX - 34, seatTop, 28, y - seatTop + 8, 12, Seat);
        s.Line(seatX + 38, seatTop + 30, seatX + 24, y + 4, width: 8);
        s.Ellipse(seatX + 40, seatTop + 26, 7, 15, Dark, width: 5);
        s.Rect(x0, y, x1 - x0, h, h / 2, colour);
        s.Shine(RoundRect(x0 + 12, y + 4, x1 - x0 - 24, 8, 4), 0.35);
        // The axle stubs stay at -110 and 110 whatever x0 and x1 are, so the rail must reach past
        // 122 on both sides to carry them; GreenDigger's ends at 134.
        foreach (Num wx in new[] { -110, 110 })
            s.Rect(wx - 12, -10, 24, 20, 8, Grey);
    }

    /// <summary>
    /// A two-coloured lamp on a dark base, placed by its centre: the base is width + 8 wide and
    /// ends at cy + 16, and the lamp rises to cy - 16. The box is not worked out from these, so a
    /// call that moves the lamp has to move its box as well.
    /// </summary>
    internal static Drawing Siren((Num, Num, Num, Num) box, Num cx, Num cy, string left = "#ff3b4b", string right = "#3d8bff", int width = 40)
    {
        // As a Num, half the width is a true half; int division would drop the .5 of an odd width
        // and leave the base off centre.
        Num w = width;
        var s = new Drawing(box);
        s.Rect(cx - w / 2 - 4, cy + 6, w + 8, 10, 4, Dark, width: 4);
        s.Path($"M{cx - w / 2} {cy + 8} C{cx - w / 2} {cy - 14} {cx} {cy - 16} {cx} {cy - 16} L{cx} {cy + 8} Z", left, width: 5);
        s.Path($"M{cx} {cy - 16} C{cx} {cy - 16} {cx + w / 2} {cy - 14} {cx + w / 2} {cy + 8} L{cx} {cy + 8} Z", right, width: 5);
        s.Shine($"M{cx - w / 2 + 6} {cy + 2} C{cx - w / 2 + 6} {cy - 8} {cx - 6} {cy - 11} {cx - 4} {cy - 10} "
            + $"L{cx - 4} {cy - 4} C{cx - 10} {cy - 4} {cx - w / 2 + 10} {cy} {cx - w / 2 + 10} {cy + 2} Z", 0.7);
        return s;
    }

    /// <summary>A cab: its body with see-through windows cut in it, a gleam on the glass, a band of colour across
    /// it and the body's outline again over the band.</summary>
    internal static void Cab(Drawing s, string body, string colour, string[] windows, string? gleam, (Num X, Num Y, Num W, Num H, string Colour) band)
    {
        // The windows become holes because they share one path with the body under the even-odd
        // rule. In the cabs drawn here they run the same way round as the body, so the default
        // nonzero rule would fill them. A window must lie inside the body and clear of the others.
        s.Path(string.Join(" ", [body, .. windows]), colour, extra: "fill-rule=\"evenodd\"");
        foreach (var window in windows) s.Path(window, Palette.Glass, width: 4, extra: "fill-opacity=\"0.28\"");
        if (gleam is not null) s.Shine(gleam, 0.35);
        s.Rect(band.X, band.Y, band.W, band.H, 0, band.Colour, stroke: false);
        // The band has no outline and is as wide as the cab in the calls here, so it paints over
        // the inner half of the side outlines; this stroke-only pass puts them back.
        s.Path(body, "none");
    }

    static Dictionary<string, Drawing> Racer()
    {
        const string red = "#ff4b4b", yellow = Palette.Yellow, blue = "#3d8bff";
        // frame: a low chassis rail with the seat, the steering wheel and the axle struts
        var frame = new Drawing((-176, -104, 176, 24));
        // Racer has its own rail, lower than that of Chassis. The seat's foot at -12 goes 10 below
        // the rail's top at -22 and is covered when the rail is painted.
        frame.Rect(-60, -96, 30, 84, 14, blue);
        frame.Line(10, -62, -4, -30, width: 8);
        frame.Ellipse(12, -66, 7, 16, Dark, width: 5);
        frame.Rect(-168, -22, 336, 34, 17, Rail);
        frame.Shine(RoundRect(-156, -18, 312, 8, 4), 0.35);
        frame.Rect(-122, -10, 24, 20, 8, Grey);
        frame.Rect(98, -10, 24, 20, 8, Grey);
        // nose: a rounded wedge over the front axle
        var nose = new Drawing((10, -66, 192, 10));
        nose.Path("M16 -56 C60 -60 110 -52 150 -38 C178 -28 186 -14 184 -2 L20 2 Z", red);
        nose.Path("M40 -40 C80 -42 120 -36 160 -22 L162 -14 C120 -26 80 -30 40 -30 Z", Palette.White, stroke: false);
        nose.Circle(176, -12, 7, yellow, width: 4);
        nose.Shine("M30 -50 C70 -52 110 -46 140 -38 C110 -42 70 -46 30 -44 Z", 0.6);
        // spoiler: the rear wing on its post
        var spoiler = new Drawing((-194, -120, -108, -4));
        spoiler.Rect(-160, -86, 16, 80, 6, Rail);
        spoiler.Path("M-188 -112 C-160 -118 -130 -116 -114 -108 L-118 -88 C-140 -94 -166 -94 -188 -90 Z", yellow);
        spoiler.Shine("M-182 -108 C-160 -112 -138 -111 -122 -105 L-124 -100 C-142 -104 -162 -104 -182 -102 Z", 0.6);
        // cockpit: the body side in front of the driver, with a star badge
        var cockpit = new Drawing((-136, -74, 70, 8));
        cockpit.Path("M-128 -22 C-128 -52 -110 -66 -84 -66 L-70 -66 C-60 -50 -40 -42 -16 -44 L30 -50 "
            + "C50 -52 62 -40 62 -22 L62 -4 L-128 -4 Z", red);
        // The stripe stops 8 short of the straight sides at -128 and 62, so the outline need not
        // be drawn again.
        cockpit.Path("M-120 -30 L54 -30 L54 -18 L-120 -18 Z", Palette.White, stroke: false);
        cockpit.Circle(-90, -34, 17, Palette.White, width: 5);
        cockpit.Path(Star(-90, -34, 12, 5), yellow, width: 3);
        cockpit.Shine("M-118 -40 C-116 -54 -102 -60 -86 -60 L-80 -56 C-96 -54 -108 -48 -110 -40 Z", 0.6);
        return new() { ["frame"] = frame, ["nose"] = nose, ["spoiler"] = spoiler, ["cockpit"] = cockpit, ["wheel"] = Wheel(yellow, 45) };
    }

    static Dictionary<string, Drawing> DoubleCar()
    {
        const string red = "#ff5a3d", yellow = "#ffc93f";
        // tractor frame (body 0): chassis from the hitch to the front axle, seat over the big wheel
        var tractor = new Drawing((-26, -132, 186, 20));
        tractor.Rect(0, -120, 26, 66, 10, Seat);
        tractor.Rect(-2, -62, 60, 12, 6, Seat);
        tractor.Line(82, -96, 96, -40, width: 8);
        tractor.Ellipse(80, -100, 7, 15, Dark, width: 5);
        tractor.Rect(-10, -42, 190, 34, 17, Rail);
        tractor.Shine(RoundRect(2, -38, 166, 8, 4), 0.35);
        // The hitch spans x -22 to 0 and y -30 to -18. The trailer's drawbar has the same height
        // there and its pin at (-18, -24) falls inside the hitch, so the two have to be moved
        // together.
        tractor.Rect(-22, -30, 22, 12, 6, Grey);
        // cabin: an open cab with roof, posts and the mudguard over the big wheel
        var cabin = new Drawing((-30, -192, 112, 4));
        // Two half circles about (40, -5): the ends lie 124 apart for radius 62 and 100 apart for
        // radius 50, giving a band 12 thick. Moving an end without its radius spoils the half
        // circle.
        cabin.Path("M-22 -5 A62 62 0 0 1 102 -5 L90 -5 A50 50 0 0 0 -10 -5 Z", red);
        cabin.Rect(-6, -176, 12, 120, 6, Pale);
        cabin.Rect(82, -176, 12, 112, 6, Pale);
        cabin.Rect(-22, -188, 126, 22, 11, red);
        cabin.Shine(RoundRect(-12, -184, 100, 6, 3), 0.6);
        // hood: the engine with its grille and chimney
        var hood = new Drawing((84, -150, 196, -20));
        hood.Rect(124, -146, 14, 60, 6, Grey);
        hood.Rect(118, -150, 26, 10, 5, Dark, width: 4);
        hood.Path("M88 -94 L170 -94 C184 -94 190 -84 190 -70 L190 -28 L88 -28 Z", red);
        foreach (Num y in new[] { -80, -66, -52 })
            hood.Rect(168, y, 18, 7, 3, Palette.Yellow, width: 3);
        hood.Circle(110, -62, 10, Palette.White, width: 4);
        hood.Shine("M96 -88 L162 -88 C170 -88 174 -84 176 -80 L96 -80 Z", 0.6);
        // trailer frame (body 1) with its drawbar
        var trailer = new Drawing((-190, -52, -10, 14));
        trailer.Path("M-60 -30 L-16 -28 L-16 -20 L-60 -18 Z", Grey);
        trailer.Circle(-18, -24, 7, Dark, width: 4);
        trailer.Rect(-182, -44, 128, 30, 15, Rail);
        trailer.Shine(RoundRect(-170, -40, 104, 7, 3), 0.35);
        // wagon: a yellow plank box with a load of round hay bales
        var wagon = new Drawing((-190, -142, -48, -30));
        // The bales come before the box, which hides their lower part: they reach down to -70 and
        // the box starts at -94.
        wagon.Circle(-150, -100, 30, "#ffe07a");
        wagon.Path("M-170 -112 C-160 -120 -140 -120 -130 -110 M-172 -96 C-160 -104 -140 -104 -126 -94", "none", width: 3);
        wagon.Circle(-96, -100, 30, "#ffe07a");
        // The first bale's straw lines moved right by 54, the distance between the two bale
        // centres.
        wagon.Path("M-116 -112 C-106 -120 -86 -120 -76 -110 M-118 -96 C-106 -104 -86 -104 -72 -94", "none", width: 3);
        wagon.Path(RoundRect(-184, -94, 130, 58, 12), yellow);
        foreach (Num y in new[] { -76, -58 })
            wagon.Line(-176, y, -62, y, width: 3);
        wagon.Shine(RoundRect(-176, -90, 114, 7, 3), 0.6);
        return new()
        {
            ["tractorFrame"] = tractor, ["cabin"] = cabin, ["hood"] = hood, ["trailerFrame"] = trailer, ["wagon"] = wagon,
            ["wheelBig"] = Wheel(Palette.Yellow, 50), ["wheelSmall"] = Wheel(Palette.Yellow, 32),
        };
    }

    static Dictionary<string, Drawing> GreenDigger()
    {
        const string green = "#3fcf5a", dark = "#23a04a", yellow = Palette.Yellow;
        var frame = new Drawing((-182, -110, 140, 22));
        frame.Rect(-176, -86, 60, 60, 16, dark);
        frame.Rect(-174, -106, 10, 24, 4, Grey, width: 4);
        Chassis(frame, -176, 134, dark, -30, -104);
        // arm: boom and stick, with a yellow ram
        var arm = new Drawing((20, -168, 170, -40));
        arm.Path("M30 -60 L100 -150 C108 -160 124 -158 128 -146 L150 -70 L134 -64 L112 -134 L48 -52 Z", green);
        // The same line is drawn twice, 14 and then 8 wide, which leaves a rim of 3 on each side
        // of the yellow.
        arm.Line(56, -92, 96, -126, width: 14);
        arm.Line(56, -92, 96, -126, width: 8, colour: yellow);
        arm.Circle(116, -142, 7, Palette.White, width: 4);
        arm.Circle(142, -68, 7, Palette.White, width: 4);
        arm.Shine("M44 -66 L104 -144 L110 -140 L52 -62 Z", 0.45);
        // bucket: a yellow scoop with teeth, hanging from the stick
        var bucket = new Drawing((110, -84, 192, -2));
        bucket.Path("M130 -76 C150 -80 176 -72 184 -52 L186 -12 L176 -20 L170 -8 L160 -18 L152 -6 L144 -16 "
            + "C124 -30 118 -60 130 -76 Z", yellow);
        // This pin has the same centre as the one at the end of the arm, so the bucket hangs from
        // the stick only while both stay at (142, -68).
        bucket.Circle(142, -68, 7, Palette.White, width: 4);
        bucket.Shine("M134 -66 C150 -70 168 -64 174 -52 L168 -50 C160 -60 146 -62 136 -60 Z", 0.6);
        // cabin: a tall cab with a big window and a dark green roof
        var cabin = new Drawing((-112, -190, 56, -18));
        // Frame's two rectangles run the same way round, so without the even-odd rule the window
        // would be filled. The glass below repeats the inner rectangle's five numbers and has to
        // follow it.
        cabin.Path(Frame((-104, -176, 150, 150, 20), (-86, -156, 110, 72, 14)), green, extra: "fill-rule=\"evenodd\"");
        cabin.Glass(-86, -156, 110, 72, 14);
        cabin.Rect(-110, -184, 162, 20, 10, dark);
        cabin.Rect(-90, -66, 40, 10, 5, Palette.White, width: 3);
        cabin.Shine(RoundRect(-98, -180, 120, 6, 3), 0.5);
        return new()
        {
            ["frame"] = frame, ["arm"] = arm, ["bucket"] = bucket, ["cabin"] = cabin,
            ["beacon"] = Siren((-62, -208, -18, -180), -40, -194, "#ff9a1f", Palette.Yellow, 30), ["wheel"] = Wheel(yellow, 45),
        };
    }

    static Dictionary<string, Drawing> Ambulance()
    {
        const string white = "#f4f8ff", red = "#ff4b5a";
        var frame = new Drawing((-180, -118, 180, 22));
        Chassis(frame, -174, 174, Rail, 60, -112);
        var box = new Drawing((-184, -166, 36, -16));
        box.Path(RoundRect(-178, -160, 206, 136, 20), white);
        box.Rect(-178, -70, 206, 16, 0, red, stroke: false);
        // The outline is drawn again because the red band spans the full 206 of the box and covers
        // part of it; both paths must stay the same.
        box.Path(RoundRect(-178, -160, 206, 136, 20), "none");
        box.Circle(-76, -112, 30, Palette.White, width: 5);
        // Cross measures its arm from the centre, so this one spans 40 each way, and its corners,
        // about 21 out, stay inside the disc of 30.
        box.Path(Cross(-76, -112, 20, 14), red, width: 4);
        box.Line(-150, -148, -150, -34, width: 3);
        box.Rect(-178, -52, 12, 18, 5, Palette.Yellow, width: 3);
        box.Shine(RoundRect(-166, -154, 180, 8, 4), 0.8);
        var cabin = new Drawing((10, -142, 186, -16));
        const string cab = "M30 -136 L98 -136 C110 -136 116 -130 122 -120 L146 -84 L168 -80 C178 -78 180 -70 180 -60 L180 -22 L20 -22 L20 -126 C20 -132 24 -136 30 -136 Z";
        const string window = "M40 -120 L96 -120 L122 -84 L40 -84 Z";
        // The band has the same y and height as the one on the box, -70 and 16, so the stripe runs
        // on from one piece to the other; the cab begins at 20, 8 before the box ends.
        Cab(cabin, cab, white, [window], "M84 -118 L94 -118 L76 -86 L66 -86 Z", (20, -70, 160, 16, red));
        cabin.Circle(150, -40, 12, Palette.White, width: 4);
        cabin.Path(Cross(150, -40, 8, 6), red, stroke: false);
        var bumper = new Drawing((150, -82, 196, -12));
        bumper.Rect(168, -76, 22, 18, 8, Palette.Yellow, width: 4);
        bumper.Rect(158, -36, 34, 18, 9, Steel);
        bumper.Shine(RoundRect(164, -34, 22, 5, 2), 0.7);
        return new()
        {
            ["frame"] = frame, ["box"] = box, ["cabin"] = cabin, ["bumper"] = bumper,
            ["siren"] = Siren((34, -166, 94, -128), 64, -146), ["wheel"] = Wheel(red, 45), ["patient"] = ShowArt.Patient(),
        };
    }

    static Dictionary<string, Drawing> PoliceCar()
    {
        const string blue = "#3d7bff", white = "#f4f8ff", gold = Palette.Yellow;
        var frame = new Drawing((-180, -110, 180, 22));
        Chassis(frame, -174, 174, "#2c4fa8", 10, -104);
        var trunk = new Drawing((-186, -84, -30, -14));
        trunk.Path("M-40 -76 L-150 -76 C-170 -76 -180 -66 -180 -50 L-180 -20 L-40 -20 Z", blue);
        trunk.Rect(-182, -66, 14, 14, 5, "#ff4b5a", width: 3);
        trunk.Shine("M-150 -70 L-46 -70 L-46 -64 L-164 -64 C-160 -68 -156 -70 -150 -70 Z", 0.55);
        // The hood starts at 50 and the trunk ends at -40, both inside the cabin's span of -70 to
        // 86, so the pieces overlap and leave no gap.
        var hood = new Drawing((40, -86, 190, -14));
        hood.Path("M50 -78 L150 -74 C172 -72 184 -62 184 -48 L184 -20 L50 -20 Z", blue);
        hood.Rect(166, -64, 16, 12, 5, gold, width: 3);
        hood.Rect(150, -34, 36, 14, 7, Steel, width: 4);
        hood.Shine("M56 -72 L148 -68 C160 -67 168 -64 172 -60 L56 -64 Z", 0.55);
        var cabin = new Drawing((-76, -146, 96, -14));
        const string cab = "M-40 -140 L30 -140 C42 -140 50 -134 58 -124 L86 -82 L86 -20 L-70 -20 L-70 -84 L-56 -126 C-52 -136 -48 -140 -40 -140 Z";
        const string back = "M-40 -124 L-8 -124 L-8 -84 L-54 -84 Z";
        const string front = "M2 -124 L30 -124 L60 -84 L2 -84 Z";
        // With two windows there is no single gleam, so null skips it; the roof gets its own shine
        // below.
        Cab(cabin, cab, white, [back, front], null, (-70, -60, 156, 14, blue));
        cabin.Path(Star(-30, -40, 13, 6), gold, width: 4);
        cabin.Shine("M-36 -134 L26 -134 C34 -134 40 -130 44 -126 L-38 -126 Z", 0.7);
        return new()
        {
            ["frame"] = frame, ["trunk"] = trunk, ["hood"] = hood, ["cabin"] = cabin,
            ["siren"] = Siren((-30, -172, 30, -134), 0, -152, width: 46), ["wheel"] = Wheel(Pale, 45),
        };
    }

    static Dictionary<string, Drawing> FireTruck()
    {
        const string red = "#ff3b3b", yellow = Palette.Yellow;
        var frame = new Drawing((-180, -124, 180, 22));
        Chassis(frame, -174, 174, "#a8283a", 90, -118);
        var tank = new Drawing((-184, -124, 74, -16));
        tank.Path(RoundRect(-178, -118, 246, 96, 16), red);
        // Three lockers, 42 wide and 50 apart, leave gaps of 8, and the same gap comes before the
        // pale panel at -16. The handle is 14 wide and starts 14 in, which centres it.
        foreach (Num x in new[] { -166, -116, -66 })
        {
            tank.Rect(x, -104, 42, 54, 8, yellow, width: 4);
            tank.Rect(x + 14, -80, 14, 5, 2, Palette.Ink, stroke: false);
        }
        tank.Rect(-178, -44, 246, 10, 0, Pale, stroke: false);
        tank.Path(RoundRect(-178, -118, 246, 96, 16), "none");
        tank.Rect(-16, -104, 70, 54, 8, Pale, width: 4);
        tank.Circle(19, -77, 18, Palette.Yellow, width: 4);
        tank.Circle(19, -77, 7, red, width: 3);
        tank.Shine(RoundRect(-168, -114, 226, 6, 3), 0.6);
        var cabin = new Drawing((50, -150, 188, -16));
        const string cab = "M66 -144 L140 -144 C152 -144 158 -138 162 -128 L176 -86 C180 -76 182 -70 182 -60 L182 -22 L56 -22 L56 -134 C56 -140 60 -144 66 -144 Z";
        const string window = "M74 -130 L138 -130 L156 -86 L74 -86 Z";
        Cab(cabin, cab, red, [window], "M124 -128 L134 -128 L114 -88 L104 -88 Z", (56, -44, 126, 10, Pale));
        cabin.Rect(166, -72, 16, 14, 5, yellow, width: 3);
        cabin.Rect(150, -34, 38, 14, 7, Steel, width: 4);
        var ladder = new Drawing((-186, -170, 140, -110));
        ladder.Rect(-128, -146, 14, 34, 5, Steel, width: 4);
        ladder.Rect(-180, -164, 314, 10, 5, Pale, width: 5);
        ladder.Rect(-180, -142, 314, 10, 5, Pale, width: 5);
        // Eleven rungs from -168 to 122 in steps of 29, the last ending at 129, inside the rails'
        // end at 134. Each runs from -156 to -140, going 2 into both rails so that no gap shows; a
        // change to the ladder's length needs a new count or step.
        for (int i = 0; i < 11; i++)
            ladder.Rect(-168 + i * 29, -156, 7, 16, 3, yellow, width: 3);
        ladder.Shine(RoundRect(-174, -162, 302, 3, 1.5), 0.8);
        return new()
        {
            ["frame"] = frame, ["tank"] = tank, ["cabin"] = cabin, ["ladder"] = ladder,
            ["siren"] = Siren((140, -172, 186, -140), 163, -156, width: 34), ["wheel"] = Wheel(Pale, 45),
        };
    }
}
