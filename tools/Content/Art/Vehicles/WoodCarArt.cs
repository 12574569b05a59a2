using static WheelieWorks.Content.Art.Shapes;

namespace WheelieWorks.Content.Art.Vehicles;

/// <summary>The wood car: a log truck with a pile of round-ended logs that stick out behind it.</summary>
public static class WoodCarArt
{
    const string Bark = "#a0664a", BarkDeep = "#7a4a35", Wood = "#f2c98a", Green = "#6bcb3d";

    public static Dictionary<string, Drawing> Pictures()
    {
        var frame = new Drawing((-180, -118, 180, 22));
        VehicleArt.Chassis(frame, -174, 174, BarkDeep, 90, -112);
        // logs: three logs on the bed, their cut ends at the back
        var logs = new Drawing((-236, -142, 40, -30));
        foreach (var (y, x0) in new[] { (-60, -228), (-60, -150), (-112, -190) })
        {
            Num x1 = y == -112 ? 20 : x0 + 240;
            logs.Rect(x0, y - 26, x1 - x0, 52, 26, Bark);
            logs.Line(x0 + 60, y - 8, x1 - 40, y - 8, width: 3);
            logs.Circle(x0 + 26, y, 24, Wood, width: 5);
            logs.Circle(x0 + 26, y, 12, "none", width: 3);
        }
        logs.Shine(RoundRect(-180, -134, 160, 6, 3), 0.45);
        // stakes: two purple posts that hold the logs on
        var stakes = new Drawing((-150, -160, 0, -30));
        foreach (Num x in new[] { -140, -22 })
        {
            stakes.Rect(x, -154, 16, 118, 8, "#9b59d0");
            stakes.Shine(RoundRect(x + 4, -148, 4, 100, 2), 0.5);
        }
        return new()
        {
            ["frame"] = frame, ["logs"] = logs, ["stakes"] = stakes, ["cabin"] = TruckParts.Cab(Green, Palette.Yellow),
            ["bumper"] = TruckParts.Bumper(), ["wheel"] = VehicleArt.Wheel(Palette.Yellow, 45),
        };
    }
}
