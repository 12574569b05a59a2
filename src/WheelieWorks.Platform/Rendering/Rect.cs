using System.Numerics;

namespace WheelieWorks.Platform.Rendering;

/// <summary>An axis-aligned rectangle: position of its minimum corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(XMax, YMax);

    public readonly bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;
    public readonly bool Overlaps(Rect o) => o.XMax >= X && o.X <= XMax && o.YMax >= Y && o.Y <= YMax;

    /// <summary>The part both rectangles cover; empty (zero size) when they do not meet.</summary>
    public readonly Rect Intersection(Rect o)
    {
        var min = Vector2.Max(Min, o.Min);
        return MinMax(min, Vector2.Max(min, Vector2.Min(Max, o.Max)));
    }

    public static Rect MinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>The bounding rectangle of four points.</summary>
    public static Rect Around(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        MinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
}
