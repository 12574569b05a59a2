/*
 * Builds the truck's part pictures in one coordinate space where y grows downward, so drum, cannon
 * and frame line up without further offsets. Pictures() fills a Drawing per part and returns them
 * all keyed by part name, taking cab, bumper, wheel and shell from helpers. Later shapes cover
 * earlier ones, so call order is layering.
 */
using WheelieWorks.Content.Driving;
using static WheelieWorks.Content.Art.Shapes;

namespace WheelieWorks.Content.Art.Vehicles;

/// <summary>The circus cannon truck: a striped cannon on a starry drum, raised toward the sky.</summary>
public static class CannonTruckArt
{
    const string Red = "#ff4b5a", Deep = "#c23b5a", Gold = "#ffc93f", Blue = "#3d7bff";
    // The barrel turns about the middle of its picture, so the muzzle the driving template puts there matches.
    const int PivotX = -70, PivotY = -120, Length = 200, Bore = 56;

    public static Dictionary<string, Drawing> Pictures()
    {
        var frame = new Drawing((-180, -118, 180, 22));
        VehicleArt.Chassis(frame, -174, 174, Deep, 90, -112);
        var drum = new Drawing((-150, -112, -8, -22));
        drum.Path(RoundRect(-144, -106, 130, 78, 24), Blue);
        drum.Path(Star(-110, -67, 14, 6), Palette.Yellow, width: 3);
        drum.Path(Star(-48, -67, 14, 6), Palette.Yellow, width: 3);
        drum.Circle(-79, -67, 12, Palette.White, width: 4);
        drum.Shine(RoundRect(-132, -100, 106, 7, 3), 0.6);
        // Barrel pieces are laid out level and share this rotation, so they tilt as one; the minus
        // sign makes a positive tilt lift the right-hand, muzzle end.
        string turn = $"transform=\"rotate({-VehicleShows.CannonTilt} {PivotX} {PivotY})\"";
        // These bounds centre on the pivot: (-184 + 44) / 2 = -70 and (-196 - 44) / 2 = -120.
        // Moving one edge alone would break that match.
        var cannon = new Drawing((-184, -196, 44, -44));
        int x0 = PivotX - Length / 2, y0 = PivotY - Bore / 2;
        cannon.Rect(x0, y0, Length, Bore, Bore / 2, Red, extra: turn);
        foreach (int x in new[] { x0 + 40, x0 + 90, x0 + 140 })
            cannon.Rect(x, y0 + 3, 18, Bore - 6, 0, Palette.White, stroke: false, extra: turn + " fill-opacity=\"0.9\"");
        cannon.Rect(x0 + Length - 20, y0 - 6, 24, Bore + 12, 10, Gold, extra: turn);
        // Repeats the barrel unfilled, because the stripes and muzzle band have covered parts of
        // its outline.
        cannon.Rect(x0, y0, Length, Bore, Bore / 2, "none", extra: turn);
        cannon.Circle(PivotX, PivotY, 12, Gold, width: 5);
        cannon.Rect(x0 + 14, y0 + 8, Length - 44, 9, 4, Palette.White, stroke: false, extra: turn + " fill-opacity=\"0.55\"");
        return new()
        {
            ["frame"] = frame, ["drum"] = drum, ["cannon"] = cannon, ["cabin"] = TruckParts.Cab(Gold, Red), ["bumper"] = TruckParts.Bumper(),
            ["wheel"] = VehicleArt.Wheel(Gold, 45), ["shell"] = ShowArt.Shell(),
        };
    }
}
