using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Rendering;

/// <summary>The surface a window backend draws on. Everything the engine draws goes through these
/// few calls, so drawing logic stays testable without a window.</summary>
public interface IDrawTarget
{
    void Clear(Color color);
    void DrawQuad(Texture2D texture, in Quad quad, Color tint);

    /// <summary>An untextured triangle strip with one colour per point.</summary>
    void DrawTriangleStrip(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors);

    /// <summary>Limits drawing to a rectangle in drawing pixels until the matching PopClip; callers pass
    /// nested rectangles already cut to the outer ones.</summary>
    void PushClip(Rect rect);
    void PopClip();
}
