using static WheelieWorks.Content.Art.Shapes;

namespace WheelieWorks.Content.Art.Vehicles;

/// <summary>Pieces the trucks share: the cab over the front axle and the front bumper.</summary>
public static class TruckParts
{
    /// <summary>A cab over the front axle (box 50, -150 to 188, -16), its window showing the driver, a band of
    /// colour low across it and a headlight.</summary>
    public static Drawing Cab(string colour, string band)
    {
        var cabin = new Drawing((50, -150, 188, -16));
        const string cab = "M66 -144 L140 -144 C152 -144 158 -138 162 -128 L176 -86 C180 -76 182 -70 182 -60 L182 -22 L56 -22 L56 -134 C56 -140 60 -144 66 -144 Z";
        const string window = "M74 -130 L138 -130 L156 -86 L74 -86 Z";
        VehicleArt.Cab(cabin, cab, colour, [window], "M124 -128 L134 -128 L114 -88 L104 -88 Z", (56, -44, 126, 10, band));
        cabin.Rect(166, -72, 16, 14, 5, Palette.Yellow, width: 3);
        return cabin;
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
