using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Shows;

/// <summary>The boat car's propeller: idles round, and whirls while the car drives forward.</summary>
public sealed class PropellerRotate : VehicleShow
{
    public const float IdleSpeed = 400f;
    public const float DriveSpeed = 2000f;

    public float TurnSpeed = IdleSpeed;

    protected override void Update()
    {
        TurnSpeed = Car is { NOwCarMoveState: CarMoveState.RightMove } ? DriveSpeed : IdleSpeed;
        Transform.Rotate(-TurnSpeed * Time.DeltaTime);
    }
}
