using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Rendering;

/// <summary>A triangle strip with one colour per vertex, in the owner's local space: each vertex after the
/// second closes a triangle with the two before it. Callers may rewrite the arrays' contents every frame;
/// after rewriting vertices in place they call <see cref="RecalculateBounds"/>.</summary>
public sealed class Mesh
{
    Vector3[] _vertices = [];

    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            _vertices = value;
            RecalculateBounds();
        }
    }

    public Color[] Colors { get; set; } = [];

    /// <summary>The local rectangle the vertices cover, as of the last assignment or recalculation.</summary>
    public Rect Bounds { get; private set; }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var v in _vertices)
        {
            min = Vector2.Min(min, new Vector2(v.X, v.Y));
            max = Vector2.Max(max, new Vector2(v.X, v.Y));
        }
        Bounds = Rect.MinMax(min, max);
    }
}
