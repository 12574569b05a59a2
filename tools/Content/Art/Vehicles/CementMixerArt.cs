/*
 * Draws the mixer's parts as separate pictures that share one coordinate space, with y growing
 * downward, and returns them keyed by part name. Pictures() paints frame, drum and chute itself
 * and passes the cab's outline, window and trim to TruckParts.Cab. Within a picture, later shapes
 * hide earlier ones, so the order of calls matters.
 */
using static WheelieWorks.Content.Art.Shapes;
using static WheelieWorks.Content.Art.VehicleArt;

namespace WheelieWorks.Content.Art.Vehicles;

/// <summary>The cement mixer: a blue cab, a big striped drum on its cradle and a yellow chute at the back.</summary>
public static class CementMixerArt
{
    const string Blue = "#3fa9f5", DrumColour = Palette.Orange;

    public static Dictionary<string, Drawing> Pictures()
    {
        var frame = new Drawing((-180, -118, 180, 22));
        Chassis(frame, -174, 174, "#2c6fb8", 90, -112);

        // drum: a barrel with its spiral stripes, on a dark cradle
        var drum = new Drawing((-180, -176, 56, -16));
        // The cradle goes first so the barrel hides the post tops: the posts start at y -70, while
        // the barrel reaches down to -54.
        drum.Rect(-150, -52, 170, 30, 12, Dark);
        drum.Rect(-128, -70, 16, 26, 6, Dark, width: 5);
        drum.Rect(-20, -70, 16, 26, 6, Dark, width: 5);
        // A radius of 56 is half the height of 112, which makes both ends full half circles.
        string barrel = RoundRect(-172, -166, 220, 112, 56);
        drum.Path(barrel, DrumColour);
        // Each stripe leans 34 units left on its way down: x = -86 starts at -86 on top and ends
        // at -120 below.
        foreach (Num x in new[] { -86, -42, 2 })
            drum.Path($"M{x} -162 L{x + 18} -162 L{x - 16} -58 L{x - 34} -58 Z", Palette.White, stroke: false, extra: "fill-opacity=\"0.9\"");
        drum.Path(barrel, "none");
        drum.Ellipse(30, -110, 12, 42, Shade.Lighten(DrumColour, -0.15), width: 5);
        drum.Shine(RoundRect(-140, -160, 150, 9, 4.5), 0.6);

        var chute = new Drawing((-204, -136, -136, -22));
        chute.Path("M-196 -130 L-144 -130 L-160 -96 L-180 -96 Z", Palette.Yellow);
        // The spout starts at y -98, two units above the hopper's lower edge at -96, so no gap
        // shows between them.
        chute.Path("M-182 -98 L-160 -98 L-168 -30 C-170 -26 -180 -26 -184 -30 Z", Palette.Yellow);
        chute.Shine("M-188 -126 L-152 -126 L-154 -120 L-186 -120 Z", 0.6);

        var cabin = TruckParts.Cab((56, -156, 192, -16),
            "M70 -150 L150 -150 C162 -150 168 -142 170 -132 L176 -90 C182 -86 186 -80 186 -70 L186 -22 L62 -22 L62 -142 C62 -146 66 -150 70 -150 Z",
            "M76 -136 L148 -136 L156 -92 L76 -92 Z", "M130 -134 L140 -134 L126 -94 L116 -94 Z", Blue,
            (62, -60, 124, 12, Palette.White), (170, -80, 16, 12), (150, -36, 40, Steel));

        return new() { ["frame"] = frame, ["drum"] = drum, ["chute"] = chute, ["cabin"] = cabin, ["wheel"] = Wheel(Blue, 45) };
    }
}
