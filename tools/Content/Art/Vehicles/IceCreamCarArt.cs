/*
 * Draws an ice-cream vehicle as separate part pictures whose shapes use one coordinate space with
 * y growing downward, so the cone lands on the box and the cab meets its front. Pictures() paints
 * the box from back to front, then the cone and cab, and returns everything keyed by part name.
 * Bumper, wheel and the loose ice cream come from helper classes.
 */
using static WheelieWorks.Content.Art.Shapes;

namespace WheelieWorks.Content.Art.Vehicles;

/// <summary>The ice-cream car: a cream parlour box with a candy-striped awning and a giant cone on its roof.</summary>
public static class IceCreamCarArt
{
    const string Cream = "#fff3e0", Pink = "#ff8fb1", Deep = "#e0578f", Mint = "#8fe3c4";

    public static Dictionary<string, Drawing> Pictures()
    {
        var frame = new Drawing((-180, -118, 180, 22));
        VehicleArt.Chassis(frame, -174, 174, Deep, 60, -112);
        // box: the parlour with its serving hatch and tubs of ice cream
        var box = new Drawing((-184, -176, 36, -16));
        box.Path(RoundRect(-178, -160, 206, 136, 20), Cream);
        box.Rect(-150, -128, 120, 56, 12, Mint, width: 5);
        // The scoop is drawn before its tub, so the tub, starting at y -96, hides the lower part
        // of a circle reaching from -114 to -86.
        foreach (var (x, colour) in new[] { (-126, Pink), (-90, Palette.Yellow), (-54, "#a0664a") })
        {
            box.Circle(x, -100, 14, colour, width: 4);
            box.Rect(x - 14, -96, 28, 22, 6, Palette.White, width: 4);
        }
        box.Rect(-178, -62, 206, 14, 0, Pink, stroke: false);
        // The square-ended pink band ran over the side outline, so the same shape is stroked again
        // without a fill.
        box.Path(RoundRect(-178, -160, 206, 136, 20), "none");
        // the awning: a scalloped stripe over the hatch
        string awning = "M-176 -170 L26 -170 L26 -146";
        // Six arcs run right to left from x 26, each 34 wide, twice the radius of 17: they end at
        // -8, -42, -76, -110, -144 and -178. Sweep flag 1 in this direction makes them bulge
        // downward. A new awning width needs a matching count or step.
        for (int i = 0; i < 6; i++) awning += $" A17 12 0 0 1 {-8 - i * 34} -146";
        box.Path(awning + " Z", Pink);
        // Stripes 34 wide repeat every 68, leaving equal pink gaps, and end at y -148, just above
        // the scallops.
        for (int i = 0; i < 3; i++) box.Rect(-160 + i * 68, -168, 34, 20, 0, Palette.White, stroke: false, extra: "fill-opacity=\"0.85\"");
        box.Shine(RoundRect(-166, -140, 180, 8, 4), 0.7);
        // cone: the giant ice cream on the roof
        var cone = new Drawing((-122, -250, -38, -160));
        cone.Path("M-104 -196 L-56 -196 L-78 -164 C-79 -162 -81 -162 -82 -164 Z", "#f2b25c");
        cone.Path("M-96 -190 L-70 -172 M-66 -190 L-88 -172", "none", width: 3);
        cone.Circle(-80, -214, 26, Pink);
        cone.Circle(-94, -200, 14, Cream, width: 5);
        cone.Circle(-66, -200, 14, Mint, width: 5);
        // The cherry's centre lies on the big scoop's top edge, since -214 - 26 = -240, so it sits
        // half sunk.
        cone.Circle(-80, -240, 7, "#ff3b4b", width: 4);
        cone.Shine("M-96 -226 C-92 -234 -84 -238 -76 -237 L-78 -230 C-84 -230 -88 -227 -90 -222 Z", 0.7);
        var cabin = new Drawing((10, -142, 186, -16));
        const string cab = "M30 -136 L98 -136 C110 -136 116 -130 122 -120 L146 -84 L168 -80 C178 -78 180 -70 180 -60 L180 -22 L20 -22 L20 -126 C20 -132 24 -136 30 -136 Z";
        const string window = "M40 -120 L96 -120 L122 -84 L40 -84 Z";
        VehicleArt.Cab(cabin, cab, Pink, [window], "M84 -118 L94 -118 L76 -86 L66 -86 Z", (20, -62, 160, 14, Cream));
        cabin.Rect(164, -72, 16, 14, 5, Palette.Yellow, width: 3);
        cabin.Circle(60, -44, 9, Cream, width: 4);
        return new()
        {
            ["frame"] = frame, ["box"] = box, ["cone"] = cone, ["cabin"] = cabin, ["bumper"] = TruckParts.Bumper(),
            ["wheel"] = VehicleArt.Wheel(Mint, 45), ["icecream"] = ShowArt.IceCream(),
        };
    }
}
