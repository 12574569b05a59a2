using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Obstacles;

/// <summary>A light block on the road: the car knocks it ahead in its own direction of travel, and from the
/// second knock on the car's layers pass through every block of its layer, so it never holds the car up.</summary>
public sealed class RoadBlock : Behaviour
{
    static readonly string[] KnockedBy = ["Car", "Wheel", "Head", "Saw"];

    /// <summary>The impulse of a knock.</summary>
    public float XOffset = 8;
    /// <summary>The blocks' own physics layer: switching it is what lets the car through.</summary>
    public int OwnLayer = PhysicsLayers.RoadBlock;
    /// <summary>How far a knock moves the block at once, out of the car's way.</summary>
    public float XMove = 1;
    [NonSerialized] public int HitCount;

    Rigidbody2D? _body;

    protected override void Start()
    {
        _body = GetComponent<Rigidbody2D>();
        HitCount = 0;
        SetCarCollision(true);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.Collider;
        if (Array.IndexOf(KnockedBy, other.Tag) < 0) return;
        if (other.GameObject.GetComponent<Rigidbody2D>() is { } hitter && _body is not null) Knock(hitter.Velocity);
        App.Audio.PlayDetached("car_falldown_hit", 1, 1);
        HitCount++;
        if (HitCount >= 2) SetCarCollision(false);
    }

    void Knock(Vector2 velocity)
    {
        _body!.Velocity = velocity;
        if (velocity.X == 0) return;
        float side = MathF.Sign(velocity.X);
        Transform.Position += new Vector3(side * XMove, 0, 0);
        _body.AddForce(new Vector2(side * XOffset, 0), ForceMode2D.Impulse);
    }

    // The wheels have a layer of their own here; they must pass too, or the car would still be held.
    void SetCarCollision(bool on)
    {
        Physics2D.IgnoreLayerCollision(OwnLayer, PhysicsLayers.Car, !on);
        Physics2D.IgnoreLayerCollision(OwnLayer, PhysicsLayers.Wheel, !on);
        Physics2D.IgnoreLayerCollision(OwnLayer, PhysicsLayers.Driver, !on);
        Physics2D.IgnoreLayerCollision(OwnLayer, PhysicsLayers.Load, !on);
    }
}
