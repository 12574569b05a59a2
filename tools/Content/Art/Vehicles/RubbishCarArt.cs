using static WheelieWorks.Content.Art.Shapes;

namespace WheelieWorks.Content.Art.Vehicles;

/// <summary>The rubbish car: a green cab and a big ribbed bin that tips back on a hinge at its rear foot.</summary>
public static class RubbishCarArt
{
    const string Green = "#4cc96a", Deep = "#2f8f4e", Lime = "#c5f06a";

    public static Dictionary<string, Drawing> Pictures()
    {
        var frame = new Drawing((-180, -118, 180, 22));
        VehicleArt.Chassis(frame, -174, 174, Deep, 90, -112);
        frame.Circle(-168, -36, 9, VehicleArt.Grey, width: 4);
        // bin: the container, its ribs, a recycling leaf and a rubbish bag peeking over the rim
        var bin = new Drawing((-182, -170, 34, -40));
        bin.Path("M-150 -150 C-158 -170 -126 -172 -124 -152 Z", "#5a7bd8");
        bin.Path("M-110 -150 C-104 -168 -84 -168 -80 -150 Z", Palette.Orange);
        bin.Path(RoundRect(-176, -154, 204, 108, 18), Green);
        foreach (Num x in new[] { -140, -104, -32, 4 })
            bin.Rect(x, -140, 10, 80, 5, Deep, stroke: false, extra: "fill-opacity=\"0.55\"");
        bin.Circle(-68, -100, 26, Palette.White, width: 5);
        bin.Path("M-80 -88 C-86 -104 -76 -118 -56 -116 C-54 -98 -64 -88 -80 -88 Z M-80 -88 L-62 -108", Lime, width: 4);
        bin.Rect(-180, -160, 212, 14, 7, Deep);
        bin.Shine(RoundRect(-166, -142, 184, 7, 3), 0.6);
        return new()
        {
            ["frame"] = frame, ["bin"] = bin, ["cabin"] = TruckParts.Cab(Green, Lime), ["bumper"] = TruckParts.Bumper(),
            ["beacon"] = VehicleArt.Siren((92, -172, 136, -144), 114, -158, "#ff9a1f", Palette.Yellow, 30),
            ["wheel"] = VehicleArt.Wheel(Lime, 45), ["rubbish"] = ShowArt.Rubbish(),
        };
    }
}
