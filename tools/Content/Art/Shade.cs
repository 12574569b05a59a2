/*
 * Moves a #rrggbb colour's lightness while holding its hue and saturation. Lighten reads the
 * channels as 0 to 1, ToHls splits them, the lightness is shifted and clamped, and FromHls
 * rebuilds each channel through Tone. Hue is a fraction of a turn, which Wrap keeps in [0, 1).
 */
using System.Globalization;

namespace WheelieWorks.Content.Art;

/// <summary>Lighter and deeper tones of a colour, by moving its lightness (hue, lightness, saturation).</summary>
public static class Shade
{
    /// <summary>
    /// A negative amount deepens the colour; adding 0.1 to a lightness of 0.95 stops at 1, which is
    /// white.
    /// </summary>
    public static string Lighten(string hex, double by)
    {
        double Channel(int at) => int.Parse(hex.AsSpan(at, 2), NumberStyles.HexNumber) / 255.0;
        var (h, l, s) = ToHls(Channel(1), Channel(3), Channel(5));
        l = Math.Clamp(l + by, 0.0, 1.0);
        var (r, g, b) = FromHls(h, l, s);
        static int Byte(double v) => (int)Math.Round(v * 255, MidpointRounding.ToEven);
        return $"#{Byte(r):x2}{Byte(g):x2}{Byte(b):x2}";
    }

    static (double H, double L, double S) ToHls(double r, double g, double b)
    {
        double max = Math.Max(r, Math.Max(g, b)), min = Math.Min(r, Math.Min(g, b));
        double sum = max + min, range = max - min, l = sum / 2.0;
        // Greys leave here, because range is zero and would be a divisor below.
        if (min == max) return (0.0, l, 0.0);
        double s = l <= 0.5 ? range / sum : range / (2.0 - max - min);
        double rc = (max - r) / range, gc = (max - g) / range, bc = (max - b) / range;
        // Counted in sixths of a turn; a red maximum gives -1 to 1, hence Wrap.
        double h = r == max ? bc - gc : g == max ? 2.0 + rc - bc : 4.0 + gc - rc;
        return (Wrap(h / 6.0), l, s);
    }

    static (double R, double G, double B) FromHls(double h, double l, double s)
    {
        if (s == 0.0) return (l, l, l);
        double m2 = l <= 0.5 ? l * (1.0 + s) : l + s - l * s;
        double m1 = 2.0 * l - m2;
        return (Tone(m1, m2, h + 1.0 / 3.0), Tone(m1, m2, h), Tone(m1, m2, h - 1.0 / 3.0));
    }

    static double Tone(double m1, double m2, double hue)
    {
        hue = Wrap(hue);
        if (hue < 1.0 / 6.0) return m1 + (m2 - m1) * hue * 6.0;
        if (hue < 0.5) return m2;
        if (hue < 2.0 / 3.0) return m1 + (m2 - m1) * (2.0 / 3.0 - hue) * 6.0;
        return m1;
    }

    /// <summary>Into [0, 1), as a turn of the colour wheel.</summary>
    static double Wrap(double turn)
    {
        double m = turn % 1.0;
        return m < 0 ? m + 1.0 : m;
    }
}
