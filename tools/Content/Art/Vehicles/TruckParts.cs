using static WheelieWorks.Content.Art.Shapes;

namespace WheelieWorks.Content.Art.Vehicles;

/// <summary>Pieces the trucks share: the cab over the front axle and the front bumper.</summary>
public static class TruckParts
{
    /// <summary>The cab most trucks share, over the front axle (box 50, -150 to 188, -16): its window showing the
    /// driver, a band of colour low across it and a headlight; its bumper is a part of its own.</summary>
    public static Drawing Cab(string colour, string band) => Cab((50, -150, 188, -16),
        "M66 -144 L140 -144 C152 -144 158 -138 162 -128 L176 -86 C180 -76 182 -70 182 -60 L182 -22 L56 -22 L56 -134 C56 -140 60 -144 66 -144 Z",
        "M74 -130 L138 -130 L156 -86 L74 -86 Z", "M124 -128 L134 -128 L114 -88 L104 -88 Z", colour,
        (56, -44, 126, 10, band), (166, -72, 16, 14));

    /// <summary>A truck's front cab (see <see cref="VehicleArt.Cab"/>) with one window and its headlight, and its
    /// bumper when the truck has none as a part of its own.</summary>
    public static Drawing Cab((Num, Num, Num, Num) box, string body, string window, string gleam, string colour,
        (Num X, Num Y, Num W, Num H, string Colour) band, (Num X, Num Y, Num W, Num H) lamp, (Num X, Num Y, Num W, string Colour)? bumper = null)
    {
        var s = new Drawing(box);
        VehicleArt.Cab(s, body, colour, [window], gleam, band);
        s.Rect(lamp.X, lamp.Y, lamp.W, lamp.H, 5, Palette.Yellow, width: 3);
        if (bumper is { } b) s.Rect(b.X, b.Y, b.W, 14, 7, b.Colour, width: 4);
        return s;
    }

    /// <summary>A round steel bumper under the cab's nose.</summary>
    public static Drawing Bumper()
    {
        var bumper = new Drawing((144, -42, 196, -12));
        bumper.Rect(150, -36, 40, 18, 9, VehicleArt.Steel);
        bumper.Shine(RoundRect(156, -33, 26, 5, 2), 0.7);
        return bumper;
    }
}
