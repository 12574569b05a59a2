using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Physics;

/// <summary>What a ray or line cast hit; false when it hit nothing.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;
    public Transform? Transform => Collider?.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
