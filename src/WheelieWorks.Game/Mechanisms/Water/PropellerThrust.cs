using System.Numerics;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Water;

/// <summary>The boat car's propeller: while its hull floats and a finger is down, it pushes the boat the way
/// the finger last pointed, so the boat outruns the other cars on the water.</summary>
public sealed class PropellerThrust : Behaviour
{
    public float Thrust = 100;

    Rigidbody2D? _body;
    FloatingObject? _hull;

    protected override void Start()
    {
        _body = GetComponentInParent<Rigidbody2D>();
        _hull = _body?.GetComponent<FloatingObject>();
    }

    protected override void FixedUpdate()
    {
        if (_body is null || !Exists(_hull) || _hull!.Waters == 0 || CardFigerMove._instance is not { IsControl: true } car) return;
        float side = car.watermovestate switch
        {
            WaterMoveState.RightMove => 1,
            WaterMoveState.LeftMove => -1,
            _ => 0,
        };
        if (side != 0) _body.AddForce(new Vector2(side * Thrust, 0));
    }
}
