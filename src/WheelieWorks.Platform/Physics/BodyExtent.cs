using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace WheelieWorks.Platform.Physics;

/// <summary>How thin a body's solid shapes are and how far they reach from its centre of mass: what decides
/// whether one step's travel could carry it through a wall.</summary>
static class BodyExtent
{
    /// <summary>The smallest distance from a solid shape's middle to its outline (0 for lines), and the largest
    /// distance of a shape's point from the centre of mass; no solid shape gives infinite thickness.</summary>
    public static (float Thinnest, float Reach) Of(Body body)
    {
        float thinnest = float.PositiveInfinity, reach = 0;
        var centre = body.LocalCenter;
        foreach (var f in body.FixtureList)
        {
            if (f.IsSensor) continue;
            switch (f.Shape)
            {
                case CircleShape circle:
                    thinnest = MathF.Min(thinnest, circle.Radius);
                    // A turning circle covers the same ground around its own middle.
                    reach = MathF.Max(reach, (circle.Position - centre).Length());
                    break;
                case PolygonShape polygon:
                    thinnest = MathF.Min(thinnest, Inradius(polygon.Vertices));
                    foreach (var v in polygon.Vertices) reach = MathF.Max(reach, (v - centre).Length());
                    break;
                case EdgeShape edge:
                    thinnest = 0;
                    reach = MathF.Max(reach, MathF.Max((edge.Vertex1 - centre).Length(), (edge.Vertex2 - centre).Length()));
                    break;
                case ChainShape chain:
                    thinnest = 0;
                    foreach (var v in chain.Vertices) reach = MathF.Max(reach, (v - centre).Length());
                    break;
            }
        }
        return (thinnest, reach);
    }

    /// <summary>Distance from the middle of a convex outline to its nearest side.</summary>
    static float Inradius(IReadOnlyList<AVector2> vertices)
    {
        var middle = AVector2.Zero;
        foreach (var v in vertices) middle += v;
        middle /= vertices.Count;
        float nearest = float.PositiveInfinity;
        for (int i = 0; i < vertices.Count; i++)
        {
            var a = vertices[i];
            var side = vertices[(i + 1) % vertices.Count] - a;
            float length = side.Length();
            if (length < 1e-6f) continue;
            var toMiddle = middle - a;
            nearest = MathF.Min(nearest, MathF.Abs(side.X * toMiddle.Y - side.Y * toMiddle.X) / length);
        }
        return nearest;
    }
}
