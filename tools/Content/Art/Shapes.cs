namespace WheelieWorks.Content.Art;

/// <summary>Path data of the shapes the vehicle and driver pictures are built from.</summary>
public static class Shapes
{
    /// <summary>A rectangle with round corners of radius r.</summary>
    public static string RoundRect(Num x, Num y, Num w, Num h, Num r) =>
        $"M{x + r} {y} H{x + w - r} A{r} {r} 0 0 1 {x + w} {y + r} V{y + h - r} "
        + $"A{r} {r} 0 0 1 {x + w - r} {y + h} H{x + r} A{r} {r} 0 0 1 {x} {y + h - r} "
        + $"V{y + r} A{r} {r} 0 0 1 {x + r} {y} Z";

    /// <summary>A rounded rectangle with a rounded window cut out (drawn even-odd).</summary>
    public static string Frame((Num X, Num Y, Num W, Num H, Num R) outer, (Num X, Num Y, Num W, Num H, Num R) inner) =>
        RoundRect(outer.X, outer.Y, outer.W, outer.H, outer.R) + " " + RoundRect(inner.X, inner.Y, inner.W, inner.H, inner.R);

    /// <summary>A star of n points between the radii r1 (tips) and r2.</summary>
    public static string Star(Num cx, Num cy, Num r1, Num r2, int n = 5)
    {
        var points = new List<string>();
        for (int i = 0; i < 2 * n; i++)
        {
            Num r = i % 2 == 0 ? r1 : r2;
            double a = -Math.PI / 2 + i * Math.PI / n;
            points.Add($"{(cx + r * Math.Cos(a)).Fixed(1)} {(cy + r * Math.Sin(a)).Fixed(1)}");
        }
        return "M" + string.Join(" L", points) + " Z";
    }

    /// <summary>A plus sign, arm length s, thickness t.</summary>
    public static string Cross(Num cx, Num cy, Num s, Num t)
    {
        Num a = t / 2, b = s;
        return $"M{cx - a} {cy - b} H{cx + a} V{cy - a} H{cx + b} V{cy + a} H{cx + a} V{cy + b} "
            + $"H{cx - a} V{cy + a} H{cx - b} V{cy - a} H{cx - a} Z";
    }
}
