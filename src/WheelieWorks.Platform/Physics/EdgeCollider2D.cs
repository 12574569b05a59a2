using WheelieWorks.Platform.Core;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace WheelieWorks.Platform.Physics;

/// <summary>An open chain of line segments, such as a terrain's surface. It has no inside and no area.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    [SerializeField] Vector2[] points = { new(-0.5f, 0), new(0.5f, 0) };

    /// <summary>The chain in the object's space; a copy is returned and kept.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set { points = (Vector2[])(value ?? Array.Empty<Vector2>()).Clone(); ShapeChanged(); }
    }

    public int PointCount => points.Length;

    private protected override void BuildShapes(Body body, List<Fixture> into)
    {
        if (points is not { Length: >= 2 })
        {
            Log.Error($"{Name}: EdgeCollider2D needs at least 2 points");
            return;
        }
        var vertices = new Vertices(points.Length);
        foreach (var p in points)
        {
            var v = ToBody(p);
            // Aether rejects segments shorter than its slop; such points add nothing to the chain.
            if (vertices.Count == 0 || (v - vertices[^1]).LengthSquared() > 1e-6f) vertices.Add(v);
        }
        if (vertices.Count < 2)
        {
            Log.Error($"{Name}: EdgeCollider2D points collapse to a single point");
            return;
        }
        into.Add(body.CreateFixture(new ChainShape(vertices, false)));
    }
}
