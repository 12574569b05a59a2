namespace WheelieWorks.Content.Art;

/// <summary>One vehicle or driver picture. Every piece of a vehicle is drawn in one shared coordinate system:
/// SVG pixels, 100 per world unit, x to the right, y downwards, origin at the vehicle's origin (middle of the
/// wheelbase, axle height). A picture only names the window (box) of that system it shows; the layout puts
/// the piece at the centre of that window, so the pieces fit together.</summary>
public sealed class Drawing((Num X0, Num Y0, Num X1, Num Y1) box)
{
    /// <summary>Outline width in pixels.</summary>
    public const int W = 6;

    readonly OrderedDictionary<string, string> _gradients = new();
    readonly List<string> _items = new();

    /// <summary>A plain colour becomes a soft top-to-bottom shading of itself; "none" and "url(...)" stay.</summary>
    string Fill(string colour)
    {
        if (!colour.StartsWith('#')) return colour;
        string id = "g" + colour[1..];
        if (!_gradients.ContainsKey(id))
            _gradients[id] = $"<linearGradient id=\"{id}\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\">"
                + $"<stop offset=\"0\" stop-color=\"{Shade.Lighten(colour, 0.12)}\"/>"
                + $"<stop offset=\"0.55\" stop-color=\"{colour}\"/>"
                + $"<stop offset=\"1\" stop-color=\"{Shade.Lighten(colour, -0.12)}\"/></linearGradient>";
        return $"url(#{id})";
    }

    string Style(string fill, bool stroke, Num width, string extra)
    {
        string s = $"fill=\"{Fill(fill)}\"";
        if (stroke) s += $" stroke=\"{Palette.Ink}\" stroke-width=\"{width}\" stroke-linejoin=\"round\" stroke-linecap=\"round\"";
        return s + (extra.Length > 0 ? " " + extra : "");
    }

    public void Path(string d, string fill, bool stroke = true, Num? width = null, string extra = "") =>
        _items.Add($"<path d=\"{d}\" {Style(fill, stroke, width ?? W, extra)}/>");

    public void Rect(Num x, Num y, Num w, Num h, Num r, string fill, bool stroke = true, Num? width = null, string extra = "") =>
        _items.Add($"<rect x=\"{x}\" y=\"{y}\" width=\"{w}\" height=\"{h}\" rx=\"{r}\" {Style(fill, stroke, width ?? W, extra)}/>");

    public void Circle(Num cx, Num cy, Num r, string fill, bool stroke = true, Num? width = null, string extra = "") =>
        _items.Add($"<circle cx=\"{cx}\" cy=\"{cy}\" r=\"{r}\" {Style(fill, stroke, width ?? W, extra)}/>");

    public void Ellipse(Num cx, Num cy, Num rx, Num ry, string fill, bool stroke = true, Num? width = null, string extra = "") =>
        _items.Add($"<ellipse cx=\"{cx}\" cy=\"{cy}\" rx=\"{rx}\" ry=\"{ry}\" {Style(fill, stroke, width ?? W, extra)}/>");

    public void Line(Num x1, Num y1, Num x2, Num y2, Num? width = null, string colour = Palette.Ink) =>
        _items.Add($"<path d=\"M{x1} {y1} L{x2} {y2}\" fill=\"none\" stroke=\"{colour}\" stroke-width=\"{width ?? W}\" stroke-linecap=\"round\"/>");

    /// <summary>A soft white highlight, no outline.</summary>
    public void Shine(string d, Num opacity) => _items.Add($"<path d=\"{d}\" fill=\"{Palette.White}\" fill-opacity=\"{opacity}\"/>");

    /// <summary>A window pane: pale sky blue, see-through, with a diagonal gleam.</summary>
    public void Glass(Num x, Num y, Num w, Num h, Num r)
    {
        _items.Add($"<rect x=\"{x}\" y=\"{y}\" width=\"{w}\" height=\"{h}\" rx=\"{r}\" fill=\"{Palette.Glass}\" "
            + $"fill-opacity=\"0.28\" stroke=\"{Palette.Ink}\" stroke-width=\"{W - 2}\"/>");
        Num gx = x + w * 0.62;
        _items.Add($"<path d=\"M{gx} {y + 4} L{gx + w * 0.14} {y + 4} L{gx - w * 0.12} {y + h - 4} "
            + $"L{gx - w * 0.26} {y + h - 4} Z\" fill=\"{Palette.White}\" fill-opacity=\"0.35\"/>");
    }

    public string Text()
    {
        var (x0, y0, x1, y1) = box;
        Num w = x1 - x0, h = y1 - y0;
        string defs = string.Concat(_gradients.Values);
        return $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{w}\" height=\"{h}\" viewBox=\"{x0} {y0} {w} {h}\">\n"
            + (defs.Length > 0 ? $"<defs>{defs}</defs>\n" : "")
            + string.Join("\n", _items) + "\n</svg>\n";
    }
}
