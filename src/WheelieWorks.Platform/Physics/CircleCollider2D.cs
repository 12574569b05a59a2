/*
 * Gives Collider2D a single circle fixture. A circle cannot be stretched, so under uneven scale it
 * stays round and takes the larger axis.
 */
using WheelieWorks.Platform.Core;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace WheelieWorks.Platform.Physics;

/// <summary>A circle around the offset; its radius scales with the larger scale axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [SerializeField] float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    private protected override void BuildShapes(Body body, List<Fixture> into)
    {
        float r = radius * RadiusScale;
        // The negated test also catches NaN, for which a plain r <= 1e-4f would be false.
        if (!(r > 1e-4f))
        {
            Log.Warning($"{Name}: CircleCollider2D radius {radius} is too small and is left out");
            return;
        }
        // Mapping the zero point yields the offset in the body's frame.
        into.Add(body.CreateFixture(new CircleShape(r, 1) { Position = ToBody(Vector2.Zero) }));
    }
}
