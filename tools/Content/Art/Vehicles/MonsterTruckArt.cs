/*
 * Draws the truck's parts in one coordinate space with y growing downward and returns them keyed
 * by part name. Pictures() layers frame, bed, cab, hood and lamps, using Flames for the licks on
 * both bed and hood, and Wheel for a tyre built around its own origin. Bed, cab and hood all end
 * at y -68, four units below the rail's top at -72, so the body sits on the frame without a gap.
 */
using static WheelieWorks.Content.Art.Shapes;
using static WheelieWorks.Content.Art.VehicleArt;

namespace WheelieWorks.Content.Art.Vehicles;

/// <summary>The monster truck: a purple pickup with flames, lifted high on springs over giant knobbly tyres.</summary>
public static class MonsterTruckArt
{
    const string Purple = "#9b59d0", Deep = "#5e2d91", Flame = Palette.Orange;
    /// <summary>
    /// Wheel derives its picture size, tread and dashed ring from these two, but the hub, bolts and
    /// highlight have fixed sizes and do not follow a change.
    /// </summary>
    const int Tyre = 50, Knob = 7;

    public static Dictionary<string, Drawing> Pictures()
    {
        // frame: a high rail on yellow springs, the seat and the steering wheel above it
        var frame = new Drawing((-196, -150, 196, 14));
        frame.Rect(-26, -146, 28, 84, 12, Seat);
        frame.Line(54, -118, 40, -66, width: 8);
        frame.Ellipse(56, -122, 7, 15, Dark, width: 5);
        // Both springs stand at x -120 and 120, each ending in a grey block centred on y 0.
        foreach (Num wx in new[] { -120, 120 })
        {
            frame.Rect(wx - 15, -58, 30, 58, 10, Palette.Yellow);
            foreach (Num y in new[] { -44, -30, -16 })
                frame.Line(wx - 13, y, wx + 13, y - 6, width: 4);
            frame.Rect(wx - 16, -10, 32, 20, 8, Grey);
        }
        // Drawn after the seat, steering column and springs, so the rail hides their ends: the
        // seat stops at -62 and the springs start at -58, both inside the rail's -72 to -42.
        frame.Rect(-190, -72, 380, 30, 15, Deep);
        frame.Shine(RoundRect(-176, -68, 352, 7, 3), 0.35);

        var bed = new Drawing((-196, -146, -20, -62));
        string box = RoundRect(-190, -140, 164, 72, 16);
        bed.Path(box, Purple);
        bed.Path(Flames(-176, -86), Flame, width: 4);
        // The flames go between the fill and this second, unfilled outline, which keeps the bed's
        // edge on top of them. The hood repeats the same order.
        bed.Path(box, "none");
        bed.Rect(-192, -128, 12, 16, 5, "#ff4b5a", width: 3);
        bed.Shine(RoundRect(-180, -136, 144, 6, 3), 0.6);

        var cabin = new Drawing((-44, -202, 104, -62));
        const string cab = "M-28 -196 L42 -196 C56 -196 64 -188 70 -176 L98 -116 L98 -68 L-38 -68 L-38 -186 C-38 -192 -34 -196 -28 -196 Z";
        const string window = "M-24 -182 L40 -182 L68 -118 L-24 -118 Z";
        Cab(cabin, cab, Purple, [window], "M24 -180 L34 -180 L18 -120 L8 -120 Z", (-38, -100, 136, 12, Palette.Yellow));

        var hood = new Drawing((80, -144, 202, -62));
        const string front = "M86 -136 L156 -132 C182 -130 196 -116 196 -100 L196 -68 L86 -68 Z";
        hood.Path(front, Purple);
        hood.Path(Flames(96, -86), Flame, width: 4);
        hood.Path(front, "none");
        hood.Rect(176, -124, 18, 14, 5, Palette.Yellow, width: 3);
        hood.Shine("M92 -130 L154 -126 C166 -125 174 -122 180 -118 L92 -122 Z", 0.55);

        var lamps = new Drawing((-32, -220, 60, -192));
        // The bar spans y -200 to -192 and so overlaps the cab roof at -196. The lamps follow, set
        // 24 apart around the bar's middle at x 14.
        lamps.Rect(-26, -200, 80, 8, 4, Dark, width: 4);
        foreach (Num x in new[] { -10, 14, 38 })
            lamps.Circle(x, -206, 9, Palette.Yellow, width: 4);

        // Wheel() here is this class's own method, which hides the VehicleArt one imported by the
        // static using; that one would need its class name in front.
        return new() { ["frame"] = frame, ["bed"] = bed, ["cabin"] = cabin, ["hood"] = hood, ["lamps"] = lamps, ["wheel"] = Wheel() };
    }

    /// <summary>Three licks of flame reaching forward from (x, y), the bottom of the side.</summary>
    static string Flames(Num x, Num y) =>
        $"M{x} {y} C{x + 10} {y - 24} {x + 30} {y - 30} {x + 40} {y - 36} C{x + 36} {y - 24} {x + 40} {y - 16} {x + 48} {y - 14} "
        + $"C{x + 58} {y - 30} {x + 70} {y - 34} {x + 82} {y - 40} C{x + 76} {y - 26} {x + 80} {y - 16} {x + 88} {y - 12} "
        + $"C{x + 96} {y - 22} {x + 108} {y - 26} {x + 118} {y - 28} C{x + 110} {y - 14} {x + 104} {y - 4} {x + 94} {y + 2} Z";

    /// <summary>A giant tyre with knobs all round its tread, and a green hub.</summary>
    static Drawing Wheel()
    {
        // Half the picture's size: 50 + 7 + 3 = 60. A knob centred on the tyre's edge reaches 50 +
        // 8, and half its stroke of 4 adds the last 2, so the tread just fits.
        Num m = Tyre + Knob + 3;
        var s = new Drawing((-m, -m, m, m));
        for (int i = 0; i < 14; i++)
        {
            // Fourteen equal steps of about 25.7 degrees: i = 0 gives (50, 0) and i = 1 about (45,
            // 21.7). The tyre disc drawn next covers the knobs' inner halves.
            double a = i * 2 * Math.PI / 14;
            s.Circle(((Num)(Math.Cos(a) * Tyre)).Round(1), ((Num)(Math.Sin(a) * Tyre)).Round(1), Knob + 1, "#3b3348", width: 4);
        }
        s.Circle(0, 0, Tyre, "#3b3348");
        s.Circle(0, 0, Tyre - 10, "none", width: 3, extra: "stroke-dasharray=\"9 8\" stroke-opacity=\"0.55\"");
        Num hub = 25;
        s.Circle(0, 0, hub, Palette.Green);
        s.Circle(0, 0, 10, Palette.White, width: 4);
        for (int i = 0; i < 6; i++)
        {
            // Bolts sit every 60 degrees on a circle of radius 17, so they span 14 to 20, between
            // the white cap and the hub's edge at 25.
            double a = i * Math.PI / 3;
            s.Circle(((Num)(Math.Cos(a) * 17)).Round(1), ((Num)(Math.Sin(a) * 17)).Round(1), 3, Palette.Ink, stroke: false);
        }
        s.Shine("M-30 -30 A42 42 0 0 1 10 -42 L8 -34 A34 34 0 0 0 -24 -24 Z", 0.35);
        return s;
    }
}
