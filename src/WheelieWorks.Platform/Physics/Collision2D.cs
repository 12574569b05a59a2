using System.Numerics;

namespace WheelieWorks.Platform;

/// <summary>One contact point of a collision as the physics reports it.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal, float Separation);

/// <summary>What a behaviour is told about a collision: the other collider and object, points, relative velocity.
/// Instances are reused by the physics between steps; copy what must outlive the callback.</summary>
public sealed class Collision2D
{
    internal readonly List<ContactPoint2D> ContactList = new(2);

    /// <summary>The collider of the other object.</summary>
    public Collider2D Collider { get; internal set; } = null!;

    /// <summary>This object's own collider in the contact.</summary>
    public Collider2D OtherCollider { get; internal set; } = null!;

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Vector2 RelativeVelocity { get; internal set; }
    public IReadOnlyList<ContactPoint2D> Contacts => ContactList;
    public int ContactCount => ContactList.Count;
    public ContactPoint2D GetContact(int index) => ContactList[index];
}
