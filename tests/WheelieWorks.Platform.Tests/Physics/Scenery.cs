/*
 * Supplies the ground, boxes and balls that the physics tests are built from, and a component that
 * records contact callbacks in order. The box and ball builders return the Rigidbody2D, through
 * which a test reaches the object and its transform, while the ground has no body and is returned
 * as an object. ContactLog is added to whichever side of a contact a test wants to listen on.
 */
using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Platform.Tests.Physics;

/// <summary>Small physics worlds built in one line each.</summary>
static class Scenery
{
    public static GameObject Ground(float y = 0, float width = 40, int layer = 0)
    {
        var go = new GameObject("Ground") { Layer = layer, Tag = "Ground" };
        // The y given is the top surface: the box is 1 high, so its centre goes half a unit lower.
        // With y 0 the ground spans -1 to 0.
        go.Transform.Position = new Vector3(0, y - 0.5f, 0);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(width, 1);
        return go;
    }

    public static Rigidbody2D Box(string name, Vector2 position, float size = 1, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(position, 0);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(size, size);
        return go.AddComponent<Rigidbody2D>();
    }

    public static Rigidbody2D Ball(string name, Vector2 position, float radius = 0.5f)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(position, 0);
        go.AddComponent<CircleCollider2D>().Radius = radius;
        return go.AddComponent<Rigidbody2D>();
    }

    public static Vector2 Xy(this Transform t) => new(t.Position.X, t.Position.Y);
}

/// <summary>Writes every contact callback of its object as "Kind:OtherName".</summary>
sealed class ContactLog : Behaviour
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Null until the first enter or stay; an exit leaves the last collision in place.
    /// </summary>
    public Collision2D? LastCollision;

    /// <summary>
    /// The colon makes the kind match whole: "Trigger" counts nothing, though "TriggerEnter:Ball"
    /// begins with it.
    /// </summary>
    public int Count(string kind) => Events.Count(e => e.StartsWith(kind + ":"));

    protected internal override void OnCollisionEnter2D(Collision2D c) { LastCollision = c; Events.Add("CollisionEnter:" + c.GameObject.Name); }
    protected internal override void OnCollisionStay2D(Collision2D c) { LastCollision = c; Events.Add("CollisionStay:" + c.GameObject.Name); }
    protected internal override void OnCollisionExit2D(Collision2D c) => Events.Add("CollisionExit:" + c.GameObject.Name);
    protected internal override void OnTriggerEnter2D(Collider2D other) => Events.Add("TriggerEnter:" + other.GameObject.Name);
    protected internal override void OnTriggerStay2D(Collider2D other) => Events.Add("TriggerStay:" + other.GameObject.Name);
    protected internal override void OnTriggerExit2D(Collider2D other) => Events.Add("TriggerExit:" + other.GameObject.Name);
}
