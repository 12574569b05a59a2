/*
 * Gives Collider2D a four-cornered polygon centred on the offset, rebuilt through ShapeChanged
 * when the size is set.
 */
using WheelieWorks.Platform.Core;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace WheelieWorks.Platform.Physics;

/// <summary>A rectangle of the given size around the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [SerializeField] Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    private protected override void BuildShapes(Body body, List<Fixture> into)
    {
        var h = size / 2;
        // Corners run counter-clockwise before mapping: size (2, 1) gives (-1, -0.5), (1, -0.5),
        // (1, 0.5), (-1, 0.5).
        AddPolygon(body, new Vertices(4) { ToBody(new(-h.X, -h.Y)), ToBody(new(h.X, -h.Y)), ToBody(new(h.X, h.Y)), ToBody(new(-h.X, h.Y)) }, into);
    }
}
