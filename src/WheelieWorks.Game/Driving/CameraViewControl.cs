using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Driving;

/// <summary>A gate in the level that changes the camera's ceiling: its own height when the car leaves it to the
/// right, the usual height when it goes back out to the left.</summary>
public sealed class CameraViewControl : Behaviour
{
    const float DefaultHight = 15.2f;

    public float Hight = DefaultHight;

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.Name != "CarBody" || CamereaTest._instance is not { } camera) return;
        camera.Hight = other.Transform.Position.X < Transform.Position.X ? DefaultHight : Hight;
    }
}
