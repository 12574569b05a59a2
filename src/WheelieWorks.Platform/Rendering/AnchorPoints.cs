using System.Numerics;

namespace WheelieWorks.Platform.Rendering;

public static class AnchorPoints
{
    /// <summary>The point as a fraction of the box from its bottom-left corner.</summary>
    public static Vector2 ToFraction(this AnchorPoint a) => a switch
    {
        AnchorPoint.TopLeft => new(0, 1),
        AnchorPoint.Top => new(0.5f, 1),
        AnchorPoint.TopRight => new(1, 1),
        AnchorPoint.Left => new(0, 0.5f),
        AnchorPoint.Right => new(1, 0.5f),
        AnchorPoint.BottomLeft => new(0, 0),
        AnchorPoint.Bottom => new(0.5f, 0),
        AnchorPoint.BottomRight => new(1, 0),
        _ => new(0.5f, 0.5f),
    };

    /// <summary>How lines line up in a text block anchored at this point.</summary>
    public static TextAlignment ToAlignment(this AnchorPoint a) => ToFraction(a).X switch
    {
        0 => TextAlignment.Left,
        1 => TextAlignment.Right,
        _ => TextAlignment.Center,
    };
}
