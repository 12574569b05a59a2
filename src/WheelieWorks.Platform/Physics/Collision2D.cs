using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Physics;

/// <summary>What a behaviour is told about a collision: the other collider and object, points, relative velocity.
/// Instances are reused by the physics between steps; copy what must outlive the callback.</summary>
public sealed class Collision2D
{
    internal readonly List<ContactPoint2D> ContactList = new(4);

    /// <summary>The collider of the other object.</summary>
    public Collider2D Collider { get; internal set; } = null!;

    /// <summary>This object's own collider in the contact.</summary>
    public Collider2D OtherCollider { get; internal set; } = null!;

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;

    /// <summary>The other body's velocity minus this one's, as they were when the step began.</summary>
    public Vector2 RelativeVelocity { get; internal set; }

    public IReadOnlyList<ContactPoint2D> Contacts => ContactList;
    public int ContactCount => ContactList.Count;
    public ContactPoint2D GetContact(int index) => ContactList[index];
}
