using System.Text;
using static WheelieWorks.Content.Art.FrontArt;

namespace WheelieWorks.Content.Art;

/// <summary>The frames of the house-ad surfaces (Sprites/Front/ad_*): the wall's board and close button, the
/// placeholders shown while a downloaded picture is on its way, the spinner and the top strip's bar.</summary>
public static class AdArt
{
    public static IEnumerable<(string Name, string Svg)> Pictures() =>
    [
        ("ad_dim", FrontArt.Svg(64, 64, $"<rect x=\"0\" y=\"0\" width=\"64\" height=\"64\" fill=\"{Palette.Ink}\"/>\n")),
        ("ad_board", Board()),
        ("ad_close", Close()),
        ("ad_tile", Tile()),
        ("ad_poster_empty", PosterEmpty()),
        ("ad_loading", Loading()),
        ("ad_strip", Strip()),
    ];

    /// <summary>A cream board with a band of soft sky on top, the colour of the posters' corners, where they sit.</summary>
    static string Board() => FrontArt.Svg(1240, 700,
        $"<rect x=\"12\" y=\"22\" width=\"1216\" height=\"668\" rx=\"70\" fill=\"{Palette.Ink}\" opacity=\"0.22\"/>\n"
        + $"<rect x=\"12\" y=\"10\" width=\"1216\" height=\"668\" rx=\"70\" fill=\"{Palette.Cream}\" {Outline(12)}/>\n"
        + $"<path d=\"M18,80 Q18,16 82,16 L1158,16 Q1222,16 1222,80 L1222,380 L18,380 Z\" fill=\"{Palette.SkySoftMid}\"/>\n"
        + $"<path d=\"M18,380 L1222,380\" fill=\"none\" stroke=\"{Palette.PlumLight}\" stroke-width=\"10\" stroke-linecap=\"round\"/>\n"
        + $"<path d=\"M18,630 C240,596 420,600 620,622 C820,644 1000,596 1222,616 L1222,616 Q1222,672 1158,672 L82,672 Q18,672 18,630 Z\" fill=\"{Palette.GrassLight}\"/>\n"
        + Flowers()
        + Highlight(220, 60, 150, 22, -4, 0.45));

    /// <summary>A few flowers in the board's grass, so an empty grid sits in a meadow.</summary>
    static string Flowers()
    {
        var sb = new StringBuilder();
        string[] petals = [Palette.Yellow, Palette.Pink, Palette.White, Palette.Orange];
        for (int i = 0; i < 9; i++)
        {
            double x = 110 + i * 128, y = 646 + (i % 3) * 6;
            sb.Append($"<g transform=\"translate({F(x)},{F(y)})\">");
            for (int k = 0; k < 5; k++)
            {
                double a = k * Math.PI * 2 / 5;
                sb.Append($"<circle cx=\"{F(Math.Cos(a) * 9)}\" cy=\"{F(Math.Sin(a) * 9)}\" r=\"7\" fill=\"{petals[i % petals.Length]}\" stroke=\"{Palette.Ink}\" stroke-width=\"3\"/>");
            }
            sb.Append($"<circle cx=\"0\" cy=\"0\" r=\"5\" fill=\"{Palette.YellowDeep}\" stroke=\"{Palette.Ink}\" stroke-width=\"3\"/></g>\n");
        }
        return sb.ToString();
    }

    static string Close()
    {
        const string cross = "M82,82 L138,138 M138,82 L82,138";
        return FrontArt.Svg(220, 230,
            $"<circle cx=\"110\" cy=\"122\" r=\"96\" fill=\"#C8393E\" {Outline(12)}/>\n"
            + $"<circle cx=\"110\" cy=\"110\" r=\"96\" fill=\"url(#red)\" {Outline(12)}/>\n"
            + Highlight(80, 66, 36, 18, -30, 0.5)
            + $"<path d=\"{cross}\" fill=\"none\" stroke=\"{Palette.Ink}\" stroke-width=\"36\" stroke-linecap=\"round\"/>\n"
            + $"<path d=\"{cross}\" fill=\"none\" stroke=\"{Palette.White}\" stroke-width=\"20\" stroke-linecap=\"round\"/>\n",
            RGradient("red", "#FF8A8E", Palette.Red));
    }

    /// <summary>An empty icon: a pale rounded tile with a sleeping star.</summary>
    static string Tile() => FrontArt.Svg(200, 200,
        $"<rect x=\"6\" y=\"6\" width=\"188\" height=\"188\" rx=\"48\" fill=\"url(#tile)\" {Outline(10)}/>\n"
        + StarPath(100, 104, 44, 20, Palette.Yellow, 8) + Highlight(56, 40, 26, 10, -20, 0.5),
        VGradient("tile", (0, Palette.White), (1, Palette.SkySoftMid)));

    static string PosterEmpty() => FrontArt.Svg(1112, 536,
        $"<rect x=\"8\" y=\"8\" width=\"1096\" height=\"520\" rx=\"60\" fill=\"url(#wait)\" {Outline(14)}/>\n"
        + Cloud(300, 190, 1.2) + Cloud(780, 300, 0.9) + StarPath(556, 268, 70, 32, Palette.Yellow, 10),
        VGradient("wait", (0, Palette.SkySoftMid), (1, Palette.SkySoftLow)));

    /// <summary>Eight dots fading round a circle; the game turns it.</summary>
    static string Loading()
    {
        var sb = new StringBuilder();
        for (int i = 0; i < 8; i++)
        {
            double a = i * Math.PI / 4;
            sb.Append($"<circle cx=\"{F(60 + Math.Cos(a) * 40)}\" cy=\"{F(60 + Math.Sin(a) * 40)}\" r=\"{F(7 + i * 0.9)}\" fill=\"{Palette.Orange}\" opacity=\"{F(0.3 + i * 0.1)}\" {Outline(4)}/>\n");
        }
        return FrontArt.Svg(120, 120, sb.ToString());
    }

    /// <summary>The top strip's bar, white so that the document's colour tints it.</summary>
    static string Strip() => FrontArt.Svg(360, 124,
        $"<rect x=\"8\" y=\"14\" width=\"344\" height=\"104\" rx=\"52\" fill=\"{Palette.Ink}\" opacity=\"0.22\"/>\n"
        + $"<rect x=\"8\" y=\"6\" width=\"344\" height=\"104\" rx=\"52\" fill=\"{Palette.White}\" {Outline(10)}/>\n"
        + Highlight(90, 28, 60, 10, -3, 0.6));

    static string Cloud(double x, double y, double s) =>
        $"<g transform=\"translate({F(x)},{F(y)}) scale({F(s)})\" fill=\"{Palette.White}\" opacity=\"0.85\">"
        + "<circle cx=\"-60\" cy=\"10\" r=\"44\"/><circle cx=\"0\" cy=\"-16\" r=\"60\"/><circle cx=\"64\" cy=\"8\" r=\"46\"/><rect x=\"-100\" y=\"8\" width=\"200\" height=\"46\" rx=\"23\"/></g>\n";
}
