using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Shows;

/// <summary>A patient on a rolling stretcher: rolls away behind the ambulance and is gone after 5 s.</summary>
public sealed class PatientCar : Behaviour
{
    const float LifeSeconds = 5f;

    public float Speed = 3f;

    protected override void Awake() => Physics2D.IgnoreLayerCollision(PhysicsLayers.Load, PhysicsLayers.Car);

    protected override void Start()
    {
        Destroy(GameObject, LifeSeconds);
        Transform.SetParent(null, worldPositionStays: true);
        if (GetComponent<Rigidbody2D>() is { } body) body.Velocity = new System.Numerics.Vector2(-Speed, 0);
    }
}
