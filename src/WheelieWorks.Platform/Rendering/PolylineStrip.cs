using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Rendering;

/// <summary>Turns a world-space polyline into a triangle strip of varying width and colour for the draw
/// target, in buffers reused from frame to frame. Shared by lines and trails.</summary>
sealed class PolylineStrip
{
    Vector2[] _points = [];
    Color[] _colors = [];

    /// <summary>Widths and colours go from the first point's to the last point's.</summary>
    public void Draw(IDrawTarget target, Camera camera, ReadOnlySpan<Vector3> line, float firstWidth, float lastWidth, Color firstColor, Color lastColor)
    {
        int n = line.Length;
        if (n < 2) return;
        if (_points.Length < 2 * n)
        {
            _points = new Vector2[2 * n];
            _colors = new Color[2 * n];
        }
        for (int i = 0; i < n; i++)
        {
            var along = line[Math.Min(i + 1, n - 1)] - line[Math.Max(i - 1, 0)];
            var normal = Vector2.Normalize(new Vector2(-along.Y, along.X));
            if (!float.IsFinite(normal.X)) normal = Vector2.UnitY;
            float t = i / (float)(n - 1);
            var offset = new Vector3(normal * (MathUtil.LerpUnclamped(firstWidth, lastWidth, t) * 0.5f), 0);
            var c = Color.Lerp(firstColor, lastColor, t);
            _points[2 * i] = camera.WorldToDraw(line[i] + offset);
            _points[2 * i + 1] = camera.WorldToDraw(line[i] - offset);
            _colors[2 * i] = _colors[2 * i + 1] = c;
        }
        target.DrawTriangleStrip(_points.AsSpan(0, 2 * n), _colors.AsSpan(0, 2 * n));
    }

    /// <summary>The world rectangle covered by the points, grown by half the widest width.</summary>
    public static bool Bounds(ReadOnlySpan<Vector3> line, float width, out Rect bounds)
    {
        bounds = default;
        if (line.Length == 0) return false;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var p in line)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        var pad = new Vector2(width * 0.5f);
        bounds = Rect.MinMax(min - pad, max + pad);
        return true;
    }
}
