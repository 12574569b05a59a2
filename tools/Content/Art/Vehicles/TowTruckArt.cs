/*
 * Draws the tow truck as separate pieces and returns them in a new dictionary keyed by piece name.
 * Deck and crane are drawn here, the cabin comes from TruckParts.Cab, and the beacon and wheel
 * from VehicleArt. Deck, crane and cabin share one set of coordinates, with y growing downwards.
 * Later shapes cover earlier ones, so the order within a piece matters.
 */
using static WheelieWorks.Content.Art.Shapes;
using static WheelieWorks.Content.Art.VehicleArt;

namespace WheelieWorks.Content.Art.Vehicles;

/// <summary>The tow truck: an orange cab, a flat deck with warning stripes and a crane with a big hook.</summary>
public static class TowTruckArt
{
    const string Orange = "#ff8c1a";

    public static Dictionary<string, Drawing> Pictures()
    {
        var frame = new Drawing((-180, -118, 180, 22));
        Chassis(frame, -174, 174, "#a8541a", 90, -112);

        var deck = new Drawing((-186, -82, 62, -16));
        string plate = RoundRect(-180, -76, 236, 54, 14);
        // The stripes that follow are 10 wide and 18 apart, and the last ends at x -96, just short
        // of the rails at -94.
        deck.Path(plate, Steel);
        for (int i = 0; i < 4; i++)
            deck.Path($"M{-172 + i * 18} -28 L{-160 + i * 18} -70 L{-150 + i * 18} -70 L{-162 + i * 18} -28 Z", Palette.Yellow, stroke: false);
        deck.Rect(-94, -62, 132, 10, 5, Pale, width: 3);
        deck.Rect(-94, -44, 132, 10, 5, Pale, width: 3);
        deck.Path(plate, "none");
        deck.Rect(-184, -40, 12, 16, 5, "#ff4b5a", width: 3);
        deck.Shine(RoundRect(-170, -72, 212, 6, 3), 0.6);

        // crane: a turret on the deck, the boom reaching back and up, the hook hanging from its pulley
        var crane = new Drawing((-190, -196, 20, -68));
        // The cable goes first so that the boom and pulley cover its top end.
        crane.Line(-152, -168, -152, -118, width: 5);
        crane.Path("M-152 -120 C-140 -120 -136 -108 -138 -100 C-140 -88 -150 -84 -158 -86 C-166 -88 -170 -96 -168 -102",
            "none", width: 12);
        // The same curve again, 6 wide over 12, leaves a rim 3 wide on each side of the yellow, so
        // both paths must stay identical.
        crane.Path("M-152 -120 C-140 -120 -136 -108 -138 -100 C-140 -88 -150 -84 -158 -86 C-166 -88 -170 -96 -168 -102",
            "none", stroke: false, extra: $"stroke=\"{Palette.Yellow}\" stroke-width=\"6\" stroke-linecap=\"round\"");
        crane.Path("M-4 -130 L-150 -182 C-162 -186 -172 -176 -168 -164 C-166 -156 -160 -152 -152 -152 L-10 -100 Z", Orange);
        crane.Circle(-154, -168, 11, Pale, width: 4);
        crane.Circle(-154, -168, 4, Palette.Ink, stroke: false);
        crane.Rect(-50, -124, 60, 50, 14, Orange);
        crane.Circle(-20, -112, 8, Palette.White, width: 4);
        crane.Shine("M-30 -128 L-146 -172 L-142 -176 L-26 -132 Z", 0.5);

        // The last argument draws a bumper into the cabin itself, so the dictionary has no bumper
        // entry.
        var cabin = TruckParts.Cab((50, -150, 192, -16),
            "M70 -144 L128 -144 C146 -144 154 -136 160 -122 L170 -92 C182 -88 186 -80 186 -66 L186 -22 L56 -22 L56 -130 C56 -138 62 -144 70 -144 Z",
            "M72 -128 L126 -128 L146 -90 L72 -90 Z", "M112 -126 L122 -126 L104 -92 L94 -92 Z", Orange,
            (56, -50, 130, 10, Palette.Ink), (168, -74, 18, 14), (152, -34, 36, Dark));

        return new()
        {
            ["frame"] = frame, ["deck"] = deck, ["crane"] = crane, ["cabin"] = cabin,
            ["beacon"] = Siren((94, -168, 144, -138), 119, -152, "#ff9a1f", Palette.Yellow, 34), ["wheel"] = Wheel(Palette.Yellow, 45),
        };
    }
}
