/*
 * Draws the school bus as separate pieces, each a Drawing with its own box, and returns them in a
 * new dictionary keyed by piece name. Body, cabin, bumper and lamps share one set of coordinates,
 * with y growing downwards, so the body (to x 64) and the cabin (from x 50) overlap. Within a
 * piece later shapes cover earlier ones, so the order of calls matters. Octagon supplies the stop
 * sign's path.
 */
using static WheelieWorks.Content.Art.Shapes;
using static WheelieWorks.Content.Art.VehicleArt;

namespace WheelieWorks.Content.Art.Vehicles;

/// <summary>The school bus: a long yellow bus with children waving from its windows and a stop sign.</summary>
public static class SchoolBusArt
{
    const string Yellow = "#ffc21a", Skin = "#ffd6b0";

    public static Dictionary<string, Drawing> Pictures()
    {
        var frame = new Drawing((-180, -118, 180, 22));
        Chassis(frame, -174, 174, "#b27a12", 90, -112);

        var body = new Drawing((-190, -184, 70, -16));
        string side = RoundRect(-184, -178, 248, 156, 24);
        body.Path(side, Yellow);
        foreach (Num x in new[] { -166, -100, -34 })
        {
            body.Rect(x, -160, 54, 50, 12, Palette.Glass, width: 5);
            body.Shine($"M{x + 34} {-156} L{x + 44} {-156} L{x + 26} {-114} L{x + 16} {-114} Z", 0.6);
        }
        // Two children look out, one of them waving.
        foreach (Num x in new[] { -139, -7 })
        {
            // The heads sit at the middles of the first and third windows: -166 + 27 = -139 and
            // -34 + 27 = -7.
            body.Circle(x, -126, 15, Skin, width: 4);
            body.Circle(x - 5, -129, 2.5, Palette.Ink, stroke: false);
            body.Circle(x + 5, -129, 2.5, Palette.Ink, stroke: false);
            body.Path($"M{x - 5} {-121} Q{x} {-117} {x + 5} {-121}", "none", width: 2.5);
        }
        body.Ellipse(-110, -128, 6, 9, Skin, width: 3);
        body.Rect(-184, -78, 248, 8, 0, Palette.Ink, stroke: false);
        body.Rect(-184, -56, 248, 6, 0, Palette.Ink, stroke: false);
        // The bands run the full width of the side, -184 to 64, and cover the inner half of its
        // outline, so the outline is drawn again without a fill.
        body.Path(side, "none");
        body.Rect(-188, -48, 12, 18, 5, "#ff4b5a", width: 3);
        body.Path(Octagon(36, -96, 17), "#ff4b5a", width: 4);
        // The default outline is switched off so that the white stroke in extra is the only one.
        body.Path(Octagon(36, -96, 11), "none", stroke: false, extra: $"stroke=\"{Palette.White}\" stroke-width=\"3\"");
        body.Shine(RoundRect(-172, -172, 220, 8, 4), 0.6);

        var cabin = new Drawing((44, -184, 192, -16));
        const string cab = "M58 -178 L148 -178 C164 -178 170 -170 172 -158 L178 -98 C186 -94 186 -86 186 -76 L186 -22 L50 -22 L50 -170 C50 -175 53 -178 58 -178 Z";
        const string window = "M64 -160 L146 -160 L156 -86 L64 -86 Z";
        Cab(cabin, cab, Yellow, [window], "M128 -158 L138 -158 L122 -88 L112 -88 Z", (50, -74, 136, 8, Palette.Ink));

        var bumper = new Drawing((150, -84, 198, -12));
        bumper.Circle(178, -66, 10, Palette.Yellow, width: 4);
        bumper.Rect(156, -38, 38, 20, 10, Dark);
        bumper.Shine(RoundRect(162, -35, 24, 5, 2), 0.5);

        var lamps = new Drawing((84, -198, 168, -170));
        foreach (Num x in new[] { 92, 144 })
            lamps.Rect(x, -192, 20, 16, 7, Palette.Orange, width: 4);
        lamps.Rect(120, -190, 16, 12, 6, "#ff4b5a", width: 4);

        return new()
        {
            ["frame"] = frame, ["body"] = body, ["cabin"] = cabin, ["bumper"] = bumper, ["lamps"] = lamps,
            ["wheel"] = Wheel(Pale, 45),
        };
    }

    /// <summary>The stop sign's eight sides, a flat edge on top.</summary>
    static string Octagon(Num cx, Num cy, Num r)
    {
        var points = new List<string>();
        for (int i = 0; i < 8; i++)
        {
            // Starting at 22.5 degrees puts a corner on either side of each axis, which makes the
            // top flat. The radius reaches the corners, so 17 about (36, -96) gives a first point
            // near 51.7 -89.5.
            double a = Math.PI / 8 + i * Math.PI / 4;
            points.Add($"{(cx + r * Math.Cos(a)).Fixed(1)} {(cy + r * Math.Sin(a)).Fixed(1)}");
        }
        return "M" + string.Join(" L", points) + " Z";
    }
}
