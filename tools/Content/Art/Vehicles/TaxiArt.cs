/*
 * Draws the taxi in pieces and returns them in a new dictionary keyed by piece name. The chequered
 * band crosses trunk, hood and cabin: Chequer lays the ink and calls ChequerLight for the white
 * squares, while the cabin gets its ink from Cab and needs ChequerLight alone. Each of these three
 * outlines is drawn again after the band, which would otherwise cover its inner edge.
 */
using static WheelieWorks.Content.Art.Shapes;
using static WheelieWorks.Content.Art.VehicleArt;

namespace WheelieWorks.Content.Art.Vehicles;

/// <summary>The taxi: a round yellow car with a chequered band all along it and a glowing sign on the roof.</summary>
public static class TaxiArt
{
    const string Yellow = "#ffd23f";
    // The chequered band runs through every piece at the same height, so the pieces line up once placed.
    const int BandTop = -54, Square = 8;

    public static Dictionary<string, Drawing> Pictures()
    {
        var frame = new Drawing((-180, -110, 180, 22));
        Chassis(frame, -174, 174, "#b8860b", 10, -104);

        var trunk = new Drawing((-186, -84, -30, -14));
        const string back = "M-40 -76 L-146 -76 C-168 -76 -180 -64 -180 -46 L-180 -20 L-40 -20 Z";
        trunk.Path(back, Yellow);
        Chequer(trunk, -178, -40);
        trunk.Path(back, "none");
        trunk.Rect(-186, -34, 10, 12, 4, "#ff4b5a", width: 3);
        trunk.Shine("M-146 -70 L-46 -70 L-46 -66 L-160 -66 C-156 -69 -152 -70 -146 -70 Z", 0.55);

        var hood = new Drawing((40, -86, 190, -14));
        const string front = "M50 -78 L146 -74 C170 -72 184 -60 184 -44 L184 -20 L50 -20 Z";
        hood.Path(front, Yellow);
        Chequer(hood, 50, 183);
        hood.Path(front, "none");
        hood.Rect(162, -68, 16, 10, 4, Palette.White, width: 3);
        hood.Rect(150, -30, 38, 14, 7, Steel, width: 4);
        hood.Shine("M56 -72 L144 -68 C156 -67 164 -64 170 -60 L56 -64 Z", 0.55);

        var cabin = new Drawing((-76, -146, 96, -14));
        const string cab = "M-34 -140 L24 -140 C40 -140 50 -132 58 -120 L86 -80 L86 -20 L-70 -20 L-70 -80 L-58 -118 C-52 -132 -46 -140 -34 -140 Z";
        const string rear = "M-36 -124 L-8 -124 L-8 -84 L-54 -84 L-46 -112 C-44 -120 -40 -124 -36 -124 Z";
        const string ahead = "M2 -124 L24 -124 C32 -124 36 -120 40 -114 L60 -84 L2 -84 Z";
        // The ink band runs from -70 to 86 (156 wide), the same span that ChequerLight fills next,
        // so the two must change together.
        Cab(cabin, cab, Yellow, [rear, ahead], null, (-70, BandTop, 156, 2 * Square, Palette.Ink));
        ChequerLight(cabin, -70, 86);
        cabin.Path(cab, "none");
        cabin.Rect(-6, -32, 18, 6, 3, Dark, width: 3);
        cabin.Shine("M-30 -134 L22 -134 C30 -134 36 -130 40 -126 L-34 -126 Z", 0.7);

        var sign = new Drawing((-36, -178, 36, -136));
        sign.Rect(-18, -148, 36, 10, 4, Dark, width: 4);
        sign.Rect(-32, -174, 64, 28, 12, Palette.Orange);
        sign.Rect(-22, -167, 44, 14, 6, Palette.Yellow, width: 3);
        sign.Path(Star(0, -160, 6, 3), Palette.White, width: 2);
        sign.Shine(RoundRect(-26, -171, 40, 4, 2), 0.7);

        return new() { ["frame"] = frame, ["trunk"] = trunk, ["hood"] = hood, ["cabin"] = cabin, ["sign"] = sign, ["wheel"] = Wheel(Dark, 45) };
    }

    /// <summary>Two rows of ink and white squares between x0 and x1.</summary>
    static void Chequer(Drawing s, int x0, int x1)
    {
        s.Rect(x0, BandTop, x1 - x0, 2 * Square, 0, Palette.Ink, stroke: false);
        ChequerLight(s, x0, x1);
    }

    /// <summary>The white squares of the chequer, on one grid for every piece.</summary>
    static void ChequerLight(Drawing s, int x0, int x1)
    {
        // Starts at the multiple of Square at or below x0, which keeps the squares in step across
        // pieces. Square is added because % keeps a negative sign: for -178 the remainder is -2,
        // which becomes 6, so x starts at -184.
        for (int x = x0 - (x0 % Square + Square) % Square; x < x1; x += Square)
        {
            // Clips the end squares to the range: with x0 at -178 the first is only 2 wide, -178
            // to -176.
            int left = Math.Max(x, x0), right = Math.Min(x + Square, x1);
            // x is a multiple of Square, so the division is exact below zero too: -184 gives -23,
            // which is odd, and the white square goes in the lower row.
            int row = (x / Square) & 1;
            s.Rect(left, BandTop + row * Square, right - left, Square, 0, Palette.White, stroke: false);
        }
    }
}
