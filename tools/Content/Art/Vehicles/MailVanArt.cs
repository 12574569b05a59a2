/*
 * Draws the van as part pictures in one coordinate space with y growing downward, so body, cab and
 * roof load fit together by their numbers alone. Pictures() layers each part from back to front
 * and returns them keyed by part name. Chassis, Cab and Wheel are shared helpers; the bumper is
 * drawn here and carries the headlamp too.
 */
using static WheelieWorks.Content.Art.Shapes;
using static WheelieWorks.Content.Art.VehicleArt;

namespace WheelieWorks.Content.Art.Vehicles;

/// <summary>The mail van: a round-roofed teal van with a big letter on its side and parcels on the roof.</summary>
public static class MailVanArt
{
    const string Teal = "#2ec4b6", Parcel = "#e0a862";

    public static Dictionary<string, Drawing> Pictures()
    {
        var frame = new Drawing((-180, -130, 180, 22));
        Chassis(frame, -174, 174, "#1d8a80", 70, -124);

        var body = new Drawing((-186, -176, 50, -16));
        // Kept as a constant because it is used twice: filled first, then stroked again once the
        // yellow band has covered the side edges.
        const string side = "M-180 -22 L-180 -136 C-180 -158 -166 -170 -144 -170 L44 -170 L44 -22 Z";
        body.Path(side, Teal);
        body.Rect(-180, -50, 224, 12, 0, Palette.Yellow, stroke: false);
        body.Path(side, "none");
        body.Rect(-134, -138, 112, 72, 10, Palette.White);
        // The flap's point, the seal and its star all meet at (-78, -96); x -78 is the middle of
        // the letter, -134 + 112 / 2. Move them together.
        body.Path("M-132 -134 L-78 -96 L-24 -134", "none", width: 5);
        body.Circle(-78, -96, 10, "#ff4b5a", width: 4);
        body.Path(Star(-78, -96, 5, 2.5), Palette.White, stroke: false);
        body.Rect(-184, -46, 10, 16, 4, "#ff4b5a", width: 3);
        body.Shine("M-170 -140 C-170 -156 -160 -164 -144 -164 L30 -164 L30 -158 L-142 -158 C-156 -158 -164 -152 -164 -140 Z", 0.6);

        var cabin = new Drawing((18, -176, 190, -16));
        // The cab starts at x 24 while the body runs to 44, so the two overlap by 20 units and
        // leave no seam.
        const string cab = "M30 -170 L92 -170 C112 -170 124 -160 132 -144 L150 -104 L172 -98 C182 -96 184 -88 184 -78 L184 -22 L24 -22 L24 -162 C24 -166 26 -170 30 -170 Z";
        const string window = "M40 -154 L92 -154 C102 -154 108 -148 112 -140 L128 -100 L40 -100 Z";
        Cab(cabin, cab, Teal, [window], "M80 -152 L90 -152 L72 -102 L62 -102 Z", (24, -50, 160, 12, Palette.Yellow));
        cabin.Rect(46, -84, 20, 8, 4, Palette.White, width: 3);

        var bumper = new Drawing((148, -96, 198, -12));
        bumper.Circle(176, -80, 10, Palette.Yellow, width: 4);
        bumper.Path("M156 -38 L186 -38 C192 -38 194 -34 194 -28 C194 -22 192 -18 186 -18 L156 -18 Z", Steel);
        bumper.Shine(RoundRect(160, -35, 24, 5, 2), 0.6);

        // parcels: two boxes tied onto a rack on the roof
        var parcels = new Drawing((-156, -224, -6, -164));
        // The rack spans y -178 to -168, dipping two units below the roof line at -170. Both
        // parcels end at -176, so they overlap the rack in turn.
        parcels.Rect(-150, -178, 138, 10, 5, Dark, width: 4);
        parcels.Rect(-140, -218, 62, 42, 8, Parcel);
        parcels.Rect(-70, -206, 50, 30, 8, Parcel);
        // Each string runs down the middle of its parcel: -140 + 62 / 2 = -109, and -70 + 50 / 2 =
        // -45.
        parcels.Line(-109, -218, -109, -176, width: 4);
        parcels.Line(-45, -206, -45, -176, width: 4);
        parcels.Shine(RoundRect(-134, -214, 40, 5, 2), 0.5);

        return new()
        {
            ["frame"] = frame, ["body"] = body, ["cabin"] = cabin, ["bumper"] = bumper, ["parcels"] = parcels,
            ["wheel"] = Wheel(Palette.White, 45),
        };
    }
}
