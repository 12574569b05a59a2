using static WheelieWorks.Content.Art.Shapes;

namespace WheelieWorks.Content.Art.Vehicles;

/// <summary>The boat car: a blue and white hull on wheels, with a canopy, a flag, a lifebuoy and a
/// propeller at the stern that spins as it drives.</summary>
public static class BoatCarArt
{
    const string Navy = "#2a6fd6", Sea = "#3fa9f5", Hull = "#f4f8ff";

    public static Dictionary<string, Drawing> Pictures()
    {
        var frame = new Drawing((-196, -118, 196, 26));
        VehicleArt.Chassis(frame, -160, 160, Navy, 20, -112);
        frame.Path("M-190 -74 L150 -74 C170 -74 190 -84 192 -96 C194 -60 180 -20 150 -6 C100 18 -120 18 -170 4 C-186 -10 -190 -40 -190 -74 Z", Hull);
        frame.Path("M-184 -30 C-120 -22 100 -22 176 -40 L164 -16 C100 10 -120 10 -176 -4 Z", Navy, stroke: false);
        frame.Path("M-190 -74 L150 -74 C170 -74 190 -84 192 -96 C194 -60 180 -20 150 -6 C100 18 -120 18 -170 4 C-186 -10 -190 -40 -190 -74 Z", "none");
        foreach (Num x in new[] { 40, 90 })
            frame.Circle(x, -52, 10, Palette.Glass, width: 4);
        frame.Shine("M-176 -66 L140 -66 C150 -66 160 -68 168 -72 L160 -62 L-176 -60 Z", 0.6);
        // canopy: a curved windscreen and roof over the driver
        var canopy = new Drawing((-44, -170, 96, -66));
        canopy.Path("M-36 -72 L-36 -150 C-36 -160 -30 -164 -20 -164 L50 -164 C62 -164 70 -156 76 -146 L90 -72 L76 -72 L64 -140 C62 -146 58 -148 52 -148 L-20 -148 L-20 -72 Z", Sea);
        canopy.Path("M-20 -148 L52 -148 C58 -148 62 -146 64 -140 L76 -72 L-20 -72 Z", Palette.Glass, width: 4, extra: "fill-opacity=\"0.28\"");
        canopy.Shine("M42 -144 L52 -144 L60 -100 L50 -100 Z", 0.4);
        canopy.Shine(RoundRect(-30, -160, 90, 5, 2), 0.6);
        // flag: a pennant on a pole at the bow
        var flag = new Drawing((124, -214, 198, -84));
        flag.Rect(130, -206, 10, 120, 5, VehicleArt.Pale, width: 4);
        flag.Path("M140 -204 C160 -214 176 -196 192 -200 L180 -178 L192 -156 C176 -152 160 -170 140 -162 Z", "#ff5a5f");
        flag.Path(Star(160, -182, 9, 4), Palette.Yellow, width: 3);
        // buoy: the red and white lifebuoy on the hull's side
        var buoy = new Drawing((-78, -78, -2, -2));
        buoy.Path("M-40 -72 A34 34 0 1 1 -40 -4 A34 34 0 1 1 -40 -72 Z M-40 -56 A18 18 0 1 0 -40 -20 A18 18 0 1 0 -40 -56 Z",
            "#ff4b5a", extra: "fill-rule=\"evenodd\"");
        foreach (var (x1, y1, x2, y2) in new[] { (-64, -62, -52, -50), (-28, -50, -16, -62), (-52, -26, -64, -14), (-16, -14, -28, -26) })
            buoy.Line(x1, y1, x2, y2, width: 12, colour: Palette.White);
        buoy.Shine("M-64 -48 A28 28 0 0 1 -46 -68 L-44 -62 A22 22 0 0 0 -58 -46 Z", 0.6);
        // propeller: three round blades about its hub (it turns about the middle of its picture)
        var propeller = new Drawing((-232, -40, -172, 20));
        for (int i = 0; i < 3; i++)
            propeller.Ellipse(-202, -24, 9, 16, Palette.Yellow, width: 4, extra: $"transform=\"rotate({i * 120} -202 -10)\"");
        propeller.Circle(-202, -10, 8, VehicleArt.Steel, width: 4);
        var shade = new Drawing((-232, -40, -172, 20));
        shade.Ellipse(-202, 12, 26, 6, Palette.Ink, stroke: false, extra: "fill-opacity=\"0.22\"");
        return new()
        {
            ["frame"] = frame, ["canopy"] = canopy, ["flag"] = flag, ["buoy"] = buoy, ["propeller"] = propeller,
            ["propellerShade"] = shade, ["wheel"] = VehicleArt.Wheel(Palette.Yellow, 45),
        };
    }
}
