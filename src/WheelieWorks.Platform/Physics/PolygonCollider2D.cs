using WheelieWorks.Platform.Core;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace WheelieWorks.Platform.Physics;

/// <summary>A closed outline; concave outlines are split into convex parts.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    [SerializeField] Vector2[] points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    /// <summary>The outline in the object's space; a copy is returned and kept.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set { points = (Vector2[])(value ?? Array.Empty<Vector2>()).Clone(); ShapeChanged(); }
    }

    private protected override void BuildShapes(Body body, List<Fixture> into)
    {
        if (points is not { Length: >= 3 })
        {
            Log.Error($"{Name}: PolygonCollider2D needs at least 3 points");
            return;
        }
        var vertices = new Vertices(points.Length);
        foreach (var p in points) vertices.Add(ToBody(p));
        AddPolygon(body, vertices, into);
    }
}
