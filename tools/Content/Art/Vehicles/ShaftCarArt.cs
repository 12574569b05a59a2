using static WheelieWorks.Content.Art.Shapes;

namespace WheelieWorks.Content.Art.Vehicles;

/// <summary>The shaft car: a high flatbed lorry whose bright pipes roll off the back of its deck.</summary>
public static class ShaftCarArt
{
    const string Orange = "#ff9f1c", Deep = "#d9731a", Purple = "#9b59d0";

    public static Dictionary<string, Drawing> Pictures()
    {
        // frame: the chassis and the high deck the pipes lie on (its top is the frame's top)
        var frame = new Drawing((-180, -124, 180, 22));
        foreach (Num x in new[] { -150, -70, 10 })
            frame.Rect(x - 8, -110, 16, 86, 6, VehicleArt.Grey, width: 4);
        VehicleArt.Chassis(frame, -174, 174, Deep, 90, -112);
        frame.Rect(-176, -122, 220, 20, 10, Orange);
        frame.Shine(RoundRect(-166, -119, 196, 5, 2), 0.6);
        // headboard: the purple guard behind the cab that keeps the load off it
        var headboard = new Drawing((20, -196, 62, -96));
        headboard.Rect(26, -190, 30, 90, 12, Purple);
        foreach (Num y in new[] { -170, -146, -122 })
            headboard.Line(34, y, 48, y, width: 4);
        headboard.Shine(RoundRect(31, -185, 8, 70, 4), 0.5);
        // toolbox: a yellow box hung under the deck
        var toolbox = new Drawing((-60, -106, 4, -30));
        toolbox.Path(RoundRect(-54, -100, 52, 48, 10), Palette.Yellow);
        toolbox.Rect(-36, -90, 16, 7, 3, VehicleArt.Dark, width: 3);
        toolbox.Shine(RoundRect(-48, -96, 40, 5, 2), 0.6);
        return new()
        {
            ["frame"] = frame, ["headboard"] = headboard, ["toolbox"] = toolbox, ["cabin"] = TruckParts.Cab(Palette.Blue, Palette.Yellow),
            ["bumper"] = TruckParts.Bumper(), ["wheel"] = VehicleArt.Wheel(Orange, 45), ["shaft"] = ShowArt.Shaft(),
        };
    }
}
