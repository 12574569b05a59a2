using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Scenes;

/// <summary>Turns its object at a steady rate: wheels, the sunburst behind the logo.</summary>
public sealed class Spin : Behaviour
{
    /// <summary>Degrees per second; negative turns clockwise.</summary>
    public float Speed = -180f;

    protected override void Update() => Transform.LocalEulerAngles += new System.Numerics.Vector3(0, 0, Speed * Time.DeltaTime);
}
