using System.Numerics;

namespace WheelieWorks.Platform.Rendering;

/// <summary>Four corners of a textured quad in drawing pixels (origin top-left, y down), named after
/// the corner of the image they show.</summary>
public readonly record struct Quad(Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft)
{
    /// <summary>Length of the left edge: the height in pixels the image is drawn at.</summary>
    public float PixelHeight => Vector2.Distance(BottomLeft, TopLeft);
    public float PixelWidth => Vector2.Distance(BottomLeft, BottomRight);

    public static Quad FromRect(Rect r) =>
        new(new(r.X, r.YMax), new(r.XMax, r.YMax), new(r.XMax, r.Y), new(r.X, r.Y));
}
