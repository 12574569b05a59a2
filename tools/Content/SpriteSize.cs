using System.Globalization;
using System.Text.RegularExpressions;

namespace WheelieWorks.Content;

/// <summary>The size in world units of a picture drawn at 100 pixels per unit, from its svg element.</summary>
public static partial class SpriteSize
{
    public const double PixelsPerUnit = 100;

    /// <param name="sprite">The sprite path under assets, as the documents name it ("Sprites/Vehicles/racer/wheel").</param>
    public static (double W, double H) Of(string assets, string sprite)
    {
        var file = Path.Combine(assets, sprite + ".svg");
        if (!File.Exists(file)) throw new FileNotFoundException($"no picture for the sprite '{sprite}'", file);
        var text = File.ReadAllText(file);
        var w = Width().Match(text);
        var h = Height().Match(text);
        if (!w.Success || !h.Success) throw new InvalidDataException($"{file}: the svg element needs a width and a height");
        return (Number(w) / PixelsPerUnit, Number(h) / PixelsPerUnit);
    }

    static double Number(Match m) => double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex("<svg[^>]*\\swidth=\"([0-9.]+)")] private static partial Regex Width();
    [GeneratedRegex("<svg[^>]*\\sheight=\"([0-9.]+)")] private static partial Regex Height();
}
