using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Mechanisms.Launcher;

/// <summary>A rocket to pick up: the car that drives into it gets a rocket push the way it is going.</summary>
public sealed class Rocket : Behaviour
{
    static readonly string[] Bigfoots = ["greenbigfoot", "pinkbigfoot", "yellowbigfoot"];

    public float ForceNumber;
    public bool Limit;
    public bool IsGroundRocket = true;

    // The body and the wheels enter in the same step: the first of them takes the rocket.
    bool _taken;

    protected override void Start()
    {
        // Every body of a two-body car gets the push: together they get what one body would.
        if (CardFigerMove._instance is { CarBodyRigibody.Length: > 1 }) ForceNumber /= 2;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_taken || !(other.CompareTag("Car") || other.CompareTag("Wheel"))) return;
        if (other.GameObject.GetComponent<Rigidbody2D>() is not { } entering || CardFigerMove._instance is not { } car) return;
        _taken = true;
        if (Limit && Array.IndexOf(Bigfoots, Settings.GetString("CarName")) >= 0) ForceNumber /= 2;
        car.NowCardSate = CarMoveType.Rocking;
        App.Audio.PlayDetached("gas_release", 1, 1);
        float direction = entering.Velocity.X >= 0 ? 1 : -1;
        foreach (var body in car.CarBodyRigibody)
        {
            var right = body.Transform.TransformDirection(Vector3.UnitX);
            body.AddForce(new Vector2(right.X, right.Y) * (ForceNumber * direction), ForceMode2D.Impulse);
        }
        if (IsGroundRocket)
            foreach (var wheel in car.wheels)
                wheel?.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(0.4f * ForceNumber * direction, 0), ForceMode2D.Impulse);
        Destroy(GameObject);
    }
}
