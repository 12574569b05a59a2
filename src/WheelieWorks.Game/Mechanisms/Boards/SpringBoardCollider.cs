using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Boards;

/// <summary>A bouncy pad: the body a wheel hangs on leaves it at one fixed speed.</summary>
public sealed class SpringBoardCollider : Behaviour
{
    public float xSpeed;
    public float YSpeed;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.GameObject.CompareTag("Wheel")) return;
        if (collision.Transform.Parent?.GameObject.GetComponent<Rigidbody2D>() is { } body) body.Velocity = new Vector2(xSpeed, YSpeed);
    }
}
