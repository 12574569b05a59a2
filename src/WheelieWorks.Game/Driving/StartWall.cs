using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Driving;

/// <summary>The soft wall behind the start: a car that backs into the last <see cref="Reach"/> units before
/// it is pushed back, harder the deeper it goes, so it never leaves the screen and rolls back to the road
/// once the child lets go. The solid, slippery post at the wall itself is the last stop.</summary>
public sealed class StartWall : Behaviour
{
    public float Reach = 3;
    /// <summary>The push at the wall, in m/s²: above what a held side can pull on flat ground.</summary>
    public float Push = 14;
    /// <summary>Braking of the car's speed inside the reach, per second: it settles instead of rocking.</summary>
    public float Damping = 4;

    protected override void FixedUpdate()
    {
        if (CardFigerMove._instance is not { } car) return;
        float wall = Transform.Position.X;
        foreach (var body in car.CarBodyRigibody)
        {
            float depth = wall + Reach - body.Position.X;
            if (depth <= 0) continue;
            float push = Push * MathF.Min(depth / Reach, 1) - Damping * body.Velocity.X;
            body.AddForce(new Vector2(body.Mass * push, 0));
        }
    }
}
