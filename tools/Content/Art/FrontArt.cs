/*
 * Builds the SVG text of the front-end pictures, with words drawn as font outlines. Pictures opens
 * the font, runs the drawing methods and returns the finished list, so the font is needed only
 * during that call. The drawing methods join fragments in paint order and pass them to Svg along
 * with the gradients they refer to by id. F formats computed numbers, while Outline, Highlight,
 * StarPath and the gradient helpers give the pictures a common look. PlumMarkBody and Lettering
 * return loose fragments, which lets the logos combine them in one picture.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace WheelieWorks.Content.Art;

/// <summary>The front-end pictures (splash, logo, title, loading), Sprites/Front. Lettering is turned into
/// outlines from the game's own font here, because SVG text is not drawn by the game.</summary>
public static class FrontArt
{
    /// <summary>Every picture by its name under Sprites/Front, without ".svg".</summary>
    public static IEnumerable<(string Name, string Svg)> Pictures(string fontFile)
    {
        // FromFile gives null for a font it cannot load, which becomes an exception naming the
        // file. The typeface is disposed when this method returns; that works because the list
        // below is built in full first. A lazy query in its place would reach Lettering with a
        // disposed typeface.
        using var typeface = SKTypeface.FromFile(fontFile) ?? throw new FileNotFoundException("the lettering font cannot be read", fontFile);
        return
        [
            ("sky", Sky()),
            ("sky_soft", SkySoft()),
            ("hills_back", HillsBack()),
            ("hills_front", HillsFront()),
            ("cloud", Cloud()),
            ("sun", Sun()),
            ("truck_body", TruckBody()),
            ("wheel", Wheel()),
            ("button_round", ButtonRound()),
            ("progress_frame", ProgressFrame()),
            ("progress_fill", ProgressFill()),
            ("star", Star()),
            ("save_fault", SaveFault()),
            ("shadow", Shadow()),
            ("sunburst", Sunburst()),
            ("plum_mark", PlumMark()),
            ("plum_word", PlumWord(typeface)),
            ("plum_logo", PlumLogo(typeface)),
            ("title_logo", TitleLogo(typeface)),
        ];
    }

    /// <summary>
    /// Writes at most two decimals and no trailing zeros: 12.5 stays 12.5 and 1/3 becomes 0.33. The
    /// invariant culture keeps the decimal point; a decimal comma would be read as a separator in
    /// SVG paths.
    /// </summary>
    internal static string F(double v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// Body and defs are expected to end with a newline, as none is added after them. Text in
    /// rootAttributes must begin with a space, because it follows the viewBox's closing quote
    /// directly.
    /// </summary>
    internal static string Svg(double w, double h, string body, string defs = "", string rootAttributes = "") =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{F(w)}\" height=\"{F(h)}\" viewBox=\"0 0 {F(w)} {F(h)}\"{rootAttributes}>\n"
        + (defs.Length > 0 ? $"<defs>\n{defs}</defs>\n" : "") + body + "</svg>\n";

    /// <summary>
    /// Returns attributes to place inside a tag. Half the width falls outside the shape, so a
    /// circle of radius 112 with width 12 reaches 118 from its centre.
    /// </summary>
    internal static string Outline(double width) => $"stroke=\"{Palette.Ink}\" stroke-width=\"{F(width)}\" stroke-linejoin=\"round\" stroke-linecap=\"round\"";

    /// <summary>
    /// Stops are written in the order given, so pass them with offsets rising from 0 to 1; SVG
    /// raises an offset smaller than its predecessor to match it.
    /// </summary>
    internal static string VGradient(string id, params (double At, string Colour)[] stops)
    {
        var sb = new StringBuilder($"<linearGradient id=\"{id}\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\">\n");
        foreach (var (at, c) in stops) sb.Append($"  <stop offset=\"{F(at)}\" stop-color=\"{c}\"/>\n");
        return sb.Append("</linearGradient>\n").ToString();
    }

    /// <summary>
    /// The centre lies up and to the left, so shapes look lit from there. On a circle the farthest
    /// rim point is about 0.72 from that centre, against a radius of 0.75, so the rim comes close
    /// to the outer colour without quite reaching it.
    /// </summary>
    internal static string RGradient(string id, string inner, string outer, double cx = 0.38, double cy = 0.32) =>
        $"<radialGradient id=\"{id}\" cx=\"{F(cx)}\" cy=\"{F(cy)}\" r=\"0.75\">\n  <stop offset=\"0\" stop-color=\"{inner}\"/>\n  <stop offset=\"1\" stop-color=\"{outer}\"/>\n</radialGradient>\n";

    /// <summary>
    /// The rotation is about the ellipse's own centre, so changing the angle does not move it. It
    /// is translucent white and must be added after the shape it shines on.
    /// </summary>
    internal static string Highlight(double cx, double cy, double rx, double ry, double angle = -25, double opacity = 0.45) =>
        $"<ellipse cx=\"{F(cx)}\" cy=\"{F(cy)}\" rx=\"{F(rx)}\" ry=\"{F(ry)}\" fill=\"{Palette.White}\" opacity=\"{F(opacity)}\" transform=\"rotate({F(angle)} {F(cx)} {F(cy)})\"/>\n";

    static string Sky() => GradientSky((0, Palette.SkyTop), (0.55, Palette.SkyMid), (1, Palette.SkyLow));

    static string SkySoft() => GradientSky((0, Palette.SkySoftTop), (0.6, Palette.SkySoftMid), (1, Palette.SkySoftLow));

    /// <summary>A full-screen sky of one vertical gradient. It has no edges, so an eighth of its drawn size
    /// is raster enough.</summary>
    static string GradientSky(params (double At, string Colour)[] stops) => Svg(3400, 1600,
        "<rect x=\"0\" y=\"0\" width=\"3400\" height=\"1600\" fill=\"url(#sky)\"/>\n", VGradient("sky", stops), " data-raster-scale=\"0.125\"");

    static string HillsBack()
    {
        // The ridge is left open so that it can serve twice: closed down to the bottom edge for
        // the filled hill, and stroked alone 22 pixels lower as a light rim that follows it.
        const string top = "M0,330 C260,150 560,130 880,280 C1160,410 1380,170 1760,170 C2130,170 2280,390 2660,280 C2960,190 3200,170 3400,260";
        return Svg(3400, 760,
            $"<path d=\"{top} L3400,760 L0,760 Z\" fill=\"{Palette.GrassLight}\" {Outline(10)}/>\n"
            + $"<path d=\"{top}\" transform=\"translate(0,22)\" fill=\"none\" stroke=\"{Palette.GrassRim}\" stroke-width=\"14\" stroke-linecap=\"round\" opacity=\"0.8\"/>\n"
            + Bushes([(420, 250), (1500, 215), (2900, 245)]));
    }

    static string Bushes((double X, double Y)[] at)
    {
        var sb = new StringBuilder();
        foreach (var (x, y) in at)
        {
            // The outlined circles come first, then plain ones in the same colour. A stroke of 8
            // on radius 34 covers 30 to 38, so the second circle of radius 30 stops at its own
            // outline but paints over the neighbours' lines inside it. Only the outline round the
            // whole bush is left.
            sb.Append($"<g {Outline(8)} fill=\"{Palette.Bush}\">");
            sb.Append($"<circle cx=\"{F(x - 38)}\" cy=\"{F(y + 10)}\" r=\"34\"/><circle cx=\"{F(x + 38)}\" cy=\"{F(y + 10)}\" r=\"34\"/><circle cx=\"{F(x)}\" cy=\"{F(y - 12)}\" r=\"44\"/></g>\n");
            sb.Append($"<g fill=\"{Palette.Bush}\"><circle cx=\"{F(x - 38)}\" cy=\"{F(y + 10)}\" r=\"30\"/><circle cx=\"{F(x + 38)}\" cy=\"{F(y + 10)}\" r=\"30\"/><circle cx=\"{F(x)}\" cy=\"{F(y - 12)}\" r=\"40\"/></g>\n");
            sb.Append(Highlight(x - 12, y - 30, 18, 10, -20, 0.4));
        }
        return sb.ToString();
    }

    static string HillsFront()
    {
        const string top = "M0,240 C380,110 760,120 1120,220 C1480,320 1800,330 2160,210 C2500,100 2900,110 3400,230";
        var sb = new StringBuilder();
        sb.Append($"<path d=\"{top} L3400,640 L0,640 Z\" fill=\"url(#grass)\" {Outline(10)}/>\n");
        sb.Append($"<path d=\"{top}\" transform=\"translate(0,20)\" fill=\"none\" stroke=\"{Palette.GrassLight}\" stroke-width=\"16\" stroke-linecap=\"round\" opacity=\"0.9\"/>\n");
        // flowers dotted over the grass
        var rng = new Random(11);
        string[] petals = [Palette.Yellow, Palette.White, Palette.Pink, Palette.Orange];
        for (int i = 0; i < 26; i++)
        {
            // The generator has a fixed seed, so the calls for x, y and r must keep their order or
            // the flowers move. Next excludes its upper bound: x strays by -30 to 29 and the last
            // flower stays below 3290. Starting y at 330 keeps the flowers under the ridge, whose
            // dip reaches about 298.
            double x = 60 + i * 128 + rng.Next(-30, 30);
            double y = 330 + rng.Next(0, 240);
            string c = petals[i % petals.Length];
            double r = 11 + rng.Next(0, 5);
            sb.Append($"<g transform=\"translate({F(x)},{F(y)})\">");
            for (int k = 0; k < 5; k++)
            {
                double a = k * Math.PI * 2 / 5;
                // Petal centres are about 1.18 r apart while each petal is 1.5 r across, so
                // neighbours overlap into a closed ring.
                sb.Append($"<circle cx=\"{F(Math.Cos(a) * r)}\" cy=\"{F(Math.Sin(a) * r)}\" r=\"{F(r * 0.75)}\" fill=\"{c}\" stroke=\"{Palette.Ink}\" stroke-width=\"3\"/>");
            }
            // Yellow petals get an orange centre, as a yellow one would blend in. It is drawn last
            // to cover where the petals meet.
            sb.Append($"<circle cx=\"0\" cy=\"0\" r=\"{F(r * 0.55)}\" fill=\"{(c == Palette.Yellow ? Palette.Orange : Palette.Yellow)}\" stroke=\"{Palette.Ink}\" stroke-width=\"3\"/></g>\n");
        }
        return Svg(3400, 640, sb.ToString(), VGradient("grass", (0, Palette.GrassTop), (1, Palette.GrassBottom)));
    }

    static string Cloud()
    {
        (double X, double Y, double R)[] puffs = [(95, 135, 62), (175, 92, 78), (265, 118, 66), (320, 150, 46), (60, 160, 40), (200, 160, 60)];
        var sb = new StringBuilder();
        // Outlines for the whole cloud go down before any plain fill. The second loop then hides
        // the lines inside the cloud and leaves 8 pixels of rim outside; one combined loop would
        // let later outlines cross earlier puffs.
        foreach (var (x, y, r) in puffs) sb.Append($"<circle cx=\"{F(x)}\" cy=\"{F(y)}\" r=\"{F(r)}\" fill=\"{Palette.White}\" {Outline(16)}/>\n");
        foreach (var (x, y, r) in puffs) sb.Append($"<circle cx=\"{F(x)}\" cy=\"{F(y)}\" r=\"{F(r)}\" fill=\"{Palette.White}\"/>\n");
        sb.Append("<ellipse cx=\"195\" cy=\"182\" rx=\"130\" ry=\"24\" fill=\"#DDF1FF\"/>\n");
        sb.Append(Highlight(150, 70, 34, 16, -20, 0.9));
        return Svg(380, 230, sb.ToString());
    }

    static string Sun()
    {
        var sb = new StringBuilder();
        const double c = 220;
        for (int i = 0; i < 12; i++)
        {
            double a = i * 30;
            // The ray is drawn pointing up and turned about the centre in steps of 30 degrees. Its
            // base corners lie about 123 from the centre, so the disc of radius 128 drawn
            // afterwards hides them. An even number of rays keeps the two yellows alternating all
            // the way round.
            sb.Append($"<path d=\"M{F(c - 26)},{F(c - 120)} L{F(c)},{F(c - 205)} L{F(c + 26)},{F(c - 120)} Z\" fill=\"{(i % 2 == 0 ? Palette.YellowDeep : Palette.Yellow)}\" {Outline(10)} transform=\"rotate({F(a)} {F(c)} {F(c)})\"/>\n");
        }
        sb.Append($"<circle cx=\"{F(c)}\" cy=\"{F(c)}\" r=\"128\" fill=\"url(#disk)\" {Outline(12)}/>\n");
        sb.Append(Highlight(c - 48, c - 62, 42, 22, -30, 0.55));
        // a sleepy happy face
        sb.Append($"<path d=\"M{F(c - 62)},{F(c - 4)} Q{F(c - 40)},{F(c - 30)} {F(c - 18)},{F(c - 4)}\" fill=\"none\" {Outline(10)}/>\n");
        sb.Append($"<path d=\"M{F(c + 18)},{F(c - 4)} Q{F(c + 40)},{F(c - 30)} {F(c + 62)},{F(c - 4)}\" fill=\"none\" {Outline(10)}/>\n");
        sb.Append($"<path d=\"M{F(c - 44)},{F(c + 34)} Q{F(c)},{F(c + 82)} {F(c + 44)},{F(c + 34)}\" fill=\"#FF7A7F\" {Outline(10)}/>\n");
        sb.Append($"<circle cx=\"{F(c - 78)}\" cy=\"{F(c + 30)}\" r=\"18\" fill=\"{Palette.Pink}\" opacity=\"0.8\"/><circle cx=\"{F(c + 78)}\" cy=\"{F(c + 30)}\" r=\"18\" fill=\"{Palette.Pink}\" opacity=\"0.8\"/>\n");
        return Svg(440, 440, sb.ToString(), RGradient("disk", "#FFF3A0", Palette.Yellow));
    }

    /// <summary>The chassis, the cargo box with its star, the cab with its window and friendly eyes, the smile and
    /// cheek, door handle, headlight and bumper, and dark wheel arches so the wheels sit in them.</summary>
    static string TruckBody() => Svg(590, 360,
        $"""
        <rect x="24" y="262" width="526" height="58" rx="29" fill="#5A4A7A" {Outline(12)}/>
        <rect x="30" y="84" width="300" height="196" rx="34" fill="url(#box)" {Outline(12)}/>
        <rect x="56" y="104" width="248" height="26" rx="13" fill="{Palette.White}" opacity="0.45"/>
        {StarPath(180, 190, 52, 24, Palette.Yellow, 9)}<path d="M330,280 L330,96 Q330,40 386,40 L458,40 Q496,40 512,76 L540,150 Q550,176 550,204 L550,250 Q550,280 520,280 Z" fill="url(#cab)" {Outline(12)}/>
        <path d="M362,76 Q362,66 374,66 L448,66 Q470,66 478,86 L500,150 Q504,164 490,164 L374,164 Q362,164 362,152 Z" fill="{Palette.Glass}" {Outline(9)}/>
        <path d="M380,80 L420,80 L392,150 L376,150 Z" fill="{Palette.White}" opacity="0.7"/>
        <ellipse cx="432" cy="118" rx="17" ry="22" fill="{Palette.Ink}"/><circle cx="438" cy="110" r="7" fill="{Palette.White}"/>
        <ellipse cx="472" cy="118" rx="15" ry="20" fill="{Palette.Ink}"/><circle cx="477" cy="111" r="6" fill="{Palette.White}"/>
        <path d="M470,214 Q500,244 532,214" fill="none" {Outline(9)}/>
        <circle cx="446" cy="212" r="15" fill="{Palette.Pink}" opacity="0.85"/>
        <rect x="364" y="190" width="44" height="14" rx="7" fill="{Palette.White}" {Outline(6)}/>
        <circle cx="540" cy="176" r="16" fill="{Palette.Yellow}" {Outline(8)}/>
        <rect x="520" y="250" width="52" height="34" rx="15" fill="{Palette.Yellow}" {Outline(10)}/>
        <rect x="348" y="52" width="120" height="12" rx="6" fill="{Palette.White}" opacity="0.4"/>
        <path d="M66,300 A74,74 0 0 1 214,300 Z" fill="{Palette.Ink}"/>
        <path d="M366,300 A74,74 0 0 1 514,300 Z" fill="{Palette.Ink}"/>

        """,
        VGradient("box", (0, "#6CC4FF"), (1, "#2E8FE0")) + VGradient("cab", (0, "#FF7C80"), (1, "#E8434A")));

    /// <summary>
    /// Makes a five-pointed star from ten corners, 36 degrees apart, starting straight up.
    /// StarPath(70, 74, 62, 28, ...) begins M70,12 L86.46,51.35; the L is written once, since
    /// further pairs count as lines too. The result ends with a newline, so TruckBody can put its
    /// next element straight after the call.
    /// </summary>
    internal static string StarPath(double cx, double cy, double outer, double inner, string fill, double stroke)
    {
        var sb = new StringBuilder("M");
        for (int i = 0; i < 10; i++)
        {
            double r = i % 2 == 0 ? outer : inner;
            double a = -Math.PI / 2 + i * Math.PI / 5;
            sb.Append($"{F(cx + Math.Cos(a) * r)},{F(cy + Math.Sin(a) * r)} ");
            if (i == 0) sb.Append('L');
        }
        return $"<path d=\"{sb}Z\" fill=\"{fill}\" {Outline(stroke)}/>\n";
    }

    static string Wheel()
    {
        var sb = new StringBuilder();
        sb.Append($"<circle cx=\"80\" cy=\"80\" r=\"72\" fill=\"#4A3B6B\" {Outline(10)}/>\n");
        sb.Append("<circle cx=\"80\" cy=\"80\" r=\"58\" fill=\"none\" stroke=\"#6A5A8E\" stroke-width=\"8\"/>\n");
        sb.Append($"<circle cx=\"80\" cy=\"80\" r=\"38\" fill=\"#F4F4FA\" {Outline(8)}/>\n");
        for (int i = 0; i < 5; i++)
        {
            double a = i * Math.PI * 2 / 5;
            sb.Append($"<circle cx=\"{F(80 + Math.Cos(a) * 24)}\" cy=\"{F(80 + Math.Sin(a) * 24)}\" r=\"6\" fill=\"{Palette.Ink}\"/>\n");
        }
        sb.Append($"<circle cx=\"80\" cy=\"80\" r=\"12\" fill=\"{Palette.Orange}\" {Outline(5)}/>\n");
        sb.Append(Highlight(56, 50, 16, 8, -40, 0.35));
        return Svg(160, 160, sb.ToString());
    }

    /// <summary>
    /// The darker circle 14 pixels lower shows as a lip under the face, which gives the button its
    /// thickness.
    /// </summary>
    static string ButtonRound()
    {
        var sb = new StringBuilder();
        sb.Append($"<circle cx=\"130\" cy=\"138\" r=\"112\" fill=\"#3E9A2A\" {Outline(12)}/>\n");
        sb.Append($"<circle cx=\"130\" cy=\"124\" r=\"112\" fill=\"url(#btn)\" {Outline(12)}/>\n");
        sb.Append(Highlight(94, 74, 46, 22, -30, 0.5));
        sb.Append($"<path d=\"M104,76 L104,172 Q104,186 117,179 L190,136 Q202,128 190,120 L117,77 Q104,70 104,76 Z\" fill=\"{Palette.White}\" {Outline(10)}/>\n");
        return Svg(260, 262, sb.ToString(), RGradient("btn", Palette.ButtonLight, Palette.Green));
    }

    /// <summary>
    /// The inner groove is 1000 by 84 with corner radius 42, the same as the ProgressFill picture,
    /// so the fill covers it when placed at (30, 28). Resize both together.
    /// </summary>
    static string ProgressFrame() => Svg(1060, 150,
        $"<rect x=\"10\" y=\"16\" width=\"1040\" height=\"124\" rx=\"62\" fill=\"#7A5BA8\" opacity=\"0.35\"/>\n"
        + $"<rect x=\"10\" y=\"8\" width=\"1040\" height=\"124\" rx=\"62\" fill=\"{Palette.White}\" {Outline(12)}/>\n"
        + $"<rect x=\"30\" y=\"28\" width=\"1000\" height=\"84\" rx=\"42\" fill=\"#EADFF7\"/>\n");

    static string ProgressFill() => Svg(1000, 84,
        "<rect x=\"0\" y=\"0\" width=\"1000\" height=\"84\" rx=\"42\" fill=\"url(#fill)\"/>\n"
        + $"<rect x=\"28\" y=\"12\" width=\"944\" height=\"18\" rx=\"9\" fill=\"{Palette.White}\" opacity=\"0.55\"/>\n",
        VGradient("fill", (0, "#FFE066"), (0.5, Palette.Orange), (1, "#F07B00")));

    static string Shadow() => Svg(400, 80, $"<ellipse cx=\"200\" cy=\"40\" rx=\"196\" ry=\"36\" fill=\"{Palette.Ink}\" opacity=\"0.22\"/>\n");

    /// <summary>
    /// The centre is 4 below the middle because a five-pointed star reaches 62 up but only about 50
    /// down. This evens the space above and below, roughly 12 and 16 before the outline.
    /// </summary>
    static string Star() => Svg(140, 140, StarPath(70, 74, 62, 28, Palette.Yellow, 9) + Highlight(56, 52, 12, 7, -30, 0.6));

    /// <summary>The "progress can't be saved" notice: a blue floppy disk with a red badge and a white cross.</summary>
    static string SaveFault()
    {
        var sb = new StringBuilder();
        sb.Append($"<ellipse cx=\"112\" cy=\"222\" rx=\"86\" ry=\"12\" fill=\"{Palette.Ink}\" opacity=\"0.22\"/>\n");
        sb.Append($"<path d=\"M52,20 L150,20 L196,66 L196,172 Q196,206 162,206 L52,206 Q18,206 18,172 L18,54 Q18,20 52,20 Z\" fill=\"url(#disk)\" {Outline(10)}/>\n");
        sb.Append($"<rect x=\"60\" y=\"20\" width=\"86\" height=\"58\" rx=\"12\" fill=\"#E6F0FA\" {Outline(8)}/>\n");
        sb.Append($"<rect x=\"116\" y=\"32\" width=\"18\" height=\"34\" rx=\"7\" fill=\"#6A7FA8\"/>\n");
        sb.Append($"<rect x=\"46\" y=\"110\" width=\"122\" height=\"80\" rx=\"18\" fill=\"{Palette.White}\" {Outline(8)}/>\n");
        sb.Append($"<path d=\"M66,136 L148,136 M66,162 L128,162\" fill=\"none\" stroke=\"{Palette.Blue}\" stroke-width=\"8\" stroke-linecap=\"round\" opacity=\"0.6\"/>\n");
        sb.Append(Highlight(44, 52, 14, 24, 20, 0.45));
        sb.Append($"<circle cx=\"186\" cy=\"186\" r=\"46\" fill=\"url(#badge)\" {Outline(10)}/>\n");
        sb.Append(Highlight(172, 168, 16, 9, -30, 0.5));
        // The same path is stroked twice, 22 wide in ink and then 11 in white, which leaves 5.5
        // pixels of rim on each side.
        const string cross = "M170,170 L202,202 M202,170 L170,202";
        sb.Append($"<path d=\"{cross}\" fill=\"none\" stroke=\"{Palette.Ink}\" stroke-width=\"22\" stroke-linecap=\"round\"/>\n");
        sb.Append($"<path d=\"{cross}\" fill=\"none\" stroke=\"{Palette.White}\" stroke-width=\"11\" stroke-linecap=\"round\"/>\n");
        return Svg(240, 240, sb.ToString(), RGradient("disk", "#7CC8FF", Palette.Blue) + RGradient("badge", "#FF8A8E", Palette.Red));
    }

    static string Sunburst()
    {
        var sb = new StringBuilder();
        // The centre is half the picture's 2600. The radius exceeds the distance to a corner, 1300
        // times the root of 2 or about 1838, so the pale disc fills the whole square.
        const double c = 1300, r = 1850;
        sb.Append($"<circle cx=\"{F(c)}\" cy=\"{F(c)}\" r=\"{F(r)}\" fill=\"#FFE9A8\"/>\n");
        // The circle is split into 20 parts of 18 degrees and every second one is drawn, giving
        // ten darker wedges with the pale disc showing between them.
        for (int i = 0; i < 20; i += 2)
        {
            double a0 = i * Math.PI * 2 / 20, a1 = (i + 1) * Math.PI * 2 / 20;
            sb.Append($"<path d=\"M{F(c)},{F(c)} L{F(c + Math.Cos(a0) * r)},{F(c + Math.Sin(a0) * r)} L{F(c + Math.Cos(a1) * r)},{F(c + Math.Sin(a1) * r)} Z\" fill=\"#FFD45C\"/>\n");
        }
        sb.Append($"<circle cx=\"{F(c)}\" cy=\"{F(c)}\" r=\"{F(r)}\" fill=\"url(#glow)\"/>\n");
        // two pale yellows under a glow, turning behind the logo: half its drawn size is raster enough
        return Svg(2600, 2600, sb.ToString(),
            "<radialGradient id=\"glow\" cx=\"0.5\" cy=\"0.5\" r=\"0.5\">\n  <stop offset=\"0\" stop-color=\"#FFFFFF\" stop-opacity=\"0.85\"/>\n  <stop offset=\"0.35\" stop-color=\"#FFFFFF\" stop-opacity=\"0.1\"/>\n  <stop offset=\"1\" stop-color=\"#FFFFFF\" stop-opacity=\"0\"/>\n</radialGradient>\n",
            " data-raster-scale=\"0.5\"");
    }

    /// <summary>The maker's mark: a smiling plum riding on a little truck chassis, 500 × 500.</summary>
    static string PlumMarkBody(double dx, double dy)
    {
        // The group moves the whole mark by dx and dy and is closed at the end of the method. The
        // body refers to the plum gradient without defining it, so callers must pass PlumDefs to
        // Svg.
        var sb = new StringBuilder($"<g transform=\"translate({F(dx)},{F(dy)})\">\n");
        // chassis and wheels
        sb.Append($"<rect x=\"60\" y=\"352\" width=\"380\" height=\"56\" rx=\"28\" fill=\"{Palette.Orange}\" {Outline(12)}/>\n");
        sb.Append($"<rect x=\"84\" y=\"362\" width=\"200\" height=\"12\" rx=\"6\" fill=\"{Palette.White}\" opacity=\"0.5\"/>\n");
        foreach (var x in new[] { 140.0, 360.0 })
        {
            sb.Append($"<circle cx=\"{F(x)}\" cy=\"420\" r=\"58\" fill=\"#4A3B6B\" {Outline(12)}/>\n");
            sb.Append($"<circle cx=\"{F(x)}\" cy=\"420\" r=\"24\" fill=\"{Palette.Yellow}\" {Outline(8)}/>\n");
        }
        // the plum
        sb.Append($"<path d=\"M250,96 C360,70 450,150 440,250 C432,330 350,372 250,372 C150,372 68,330 60,250 C50,150 140,70 250,96 Z\" fill=\"url(#plum)\" {Outline(13)}/>\n");
        sb.Append($"<path d=\"M250,104 Q226,170 238,236\" fill=\"none\" stroke=\"#6E2E93\" stroke-width=\"9\" stroke-linecap=\"round\" opacity=\"0.7\"/>\n");
        sb.Append(Highlight(150, 170, 44, 24, -35, 0.45));
        // stem and leaf
        sb.Append($"<path d=\"M250,100 Q246,66 262,40\" fill=\"none\" stroke=\"#7A4A2A\" stroke-width=\"14\" stroke-linecap=\"round\"/>\n");
        sb.Append($"<path d=\"M262,58 Q318,6 378,40 Q326,96 262,58 Z\" fill=\"{Palette.Green}\" {Outline(10)}/>\n");
        sb.Append("<path d=\"M276,56 Q320,40 356,42\" fill=\"none\" stroke=\"#A6EA7A\" stroke-width=\"7\" stroke-linecap=\"round\"/>\n");
        // face
        sb.Append($"<ellipse cx=\"200\" cy=\"238\" rx=\"20\" ry=\"27\" fill=\"{Palette.Ink}\"/><circle cx=\"207\" cy=\"228\" r=\"8\" fill=\"{Palette.White}\"/>\n");
        sb.Append($"<ellipse cx=\"300\" cy=\"238\" rx=\"20\" ry=\"27\" fill=\"{Palette.Ink}\"/><circle cx=\"307\" cy=\"228\" r=\"8\" fill=\"{Palette.White}\"/>\n");
        sb.Append($"<path d=\"M214,292 Q250,330 286,292\" fill=\"#FF7A7F\" {Outline(10)}/>\n");
        sb.Append($"<circle cx=\"160\" cy=\"290\" r=\"20\" fill=\"{Palette.Pink}\" opacity=\"0.8\"/><circle cx=\"340\" cy=\"290\" r=\"20\" fill=\"{Palette.Pink}\" opacity=\"0.8\"/>\n");
        sb.Append("</g>\n");
        return sb.ToString();
    }

    static string PlumDefs() => RGradient("plum", Palette.PlumLight, "#6A2C8E");

    static string PlumMark() => Svg(500, 490, PlumMarkBody(0, 0), PlumDefs());

    /// <summary>Letters as outlines, each centred on its own advance, with a fat ink rim drawn under the fill.</summary>
    static string Lettering(SKTypeface typeface, string text, double size, double centreX, double baseline,
        Func<int, string> colour, double rim, double tilt = 0, double hop = 0, double spacing = 0)
    {
        using var font = new SKFont(typeface, (float)size);
        // Each char is measured alone, so kerning between pairs is not applied. Text must not hold
        // surrogate pairs, because their halves would be measured and drawn separately.
        var advances = text.Select(ch => (double)font.MeasureText(ch.ToString())).ToArray();
        // Spacing counts only between letters, so four letters at 10 add 30. Half the total is
        // then taken off centreX to find the left edge. Empty text skips the loop and returns an
        // empty string.
        double total = advances.Sum() + spacing * (text.Length - 1);
        double x = centreX - total / 2;
        var under = new StringBuilder();
        var over = new StringBuilder();
        for (int i = 0; i < text.Length; i++)
        {
            // A space has no outline but still moves x, and it still uses up an index for colour
            // and tilt.
            if (text[i] == ' ') { x += advances[i] + spacing; continue; }
            using var path = font.GetTextPath(text[i].ToString(), new SKPoint(0, 0));
            string d = path.ToSvgPathData();
            // Letters lean left and right in turn, and with a hop the odd ones also rise. At tilt
            // 5 and hop 12 the first letter turns -5 degrees on the baseline, and the second turns
            // 5 degrees, 12 pixels higher.
            double angle = tilt == 0 ? 0 : (i % 2 == 0 ? -tilt : tilt);
            double lift = hop == 0 ? 0 : (i % 2 == 0 ? 0 : -hop);
            // Transforms apply from right to left: the letter is first turned about a point half
            // its advance across and 0.35 of its size above the baseline, then moved into place.
            // At size 205 that point is 71.75 up, so letters rock about their body and not their
            // foot.
            string t = $"translate({F(x)},{F(baseline + lift)}) rotate({F(angle)} {F(advances[i] / 2)} {F(-size * 0.35)})";
            // The extra move stands before the letter's own transform, so this copy drops straight
            // down whatever the tilt and thickens the lower rim.
            under.Append($"<path d=\"{d}\" transform=\"translate(0,{F(rim * 0.45)}) {t}\" fill=\"{Palette.Ink}\" stroke=\"{Palette.Ink}\" stroke-width=\"{F(rim)}\" stroke-linejoin=\"round\"/>\n");
            under.Append($"<path d=\"{d}\" transform=\"{t}\" fill=\"{Palette.Ink}\" stroke=\"{Palette.Ink}\" stroke-width=\"{F(rim)}\" stroke-linejoin=\"round\"/>\n");
            string c = colour(i);
            // The coloured stroke fattens the letter but stays narrower than the ink. With a rim
            // of 34, ink reaches 17 beyond the outline and colour 6.46, leaving about 10.5
            // visible.
            over.Append($"<path d=\"{d}\" transform=\"{t}\" fill=\"{c}\" stroke=\"{c}\" stroke-width=\"{F(rim * 0.38)}\" stroke-linejoin=\"round\"/>\n");
            x += advances[i] + spacing;
        }
        // Ink for the whole word goes below the colour for the whole word, so one letter's wide
        // rim cannot cover its neighbour's face.
        return under.ToString() + over;
    }

    static string PlumWord(SKTypeface typeface) => Svg(520, 230,
        Lettering(typeface, "Plum", 190, 260, 170, _ => Palette.Plum, 30, spacing: 10));

    /// <summary>
    /// The mark's middle at x=250 moves by 50 to 300, which matches the pale disc and the word's
    /// centre.
    /// </summary>
    static string PlumLogo(SKTypeface typeface) => Svg(600, 780,
        $"<circle cx=\"300\" cy=\"282\" r=\"262\" fill=\"#F1E4FA\"/>\n"
        + PlumMarkBody(50, 20)
        + Lettering(typeface, "Plum", 190, 300, 710, _ => Palette.Plum, 30, spacing: 10),
        PlumDefs());

    static string TitleLogo(SKTypeface typeface)
    {
        const string word = "WheelieWorks";
        // The colours repeat when there are more letters than entries, so the palette's list must
        // not be empty. The centre of 790 is half the width, and the two stars are drawn after the
        // word.
        return Svg(1580, 330,
            Lettering(typeface, word, 205, 790, 222, i => Palette.Letters[i % Palette.Letters.Count], 34, tilt: 5, hop: 12, spacing: 6)
            + StarPath(1520, 70, 42, 19, Palette.Yellow, 8) + StarPath(60, 120, 32, 14, Palette.White, 7));
    }
}
