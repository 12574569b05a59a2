using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Shows;

/// <summary>A show that rides on the car: it knows the car's controller from its first frame, and makes
/// nothing while the car loops a ring.</summary>
public abstract class VehicleShow : Behaviour
{
    protected CardFigerMove? Car { get; private set; }

    protected internal bool InRing => Car is { IsRing: true };

    protected override void Start() => Car = GetComponentInParent<CardFigerMove>();

    /// <summary>A copy of the template where the point is, turned as it is.</summary>
    protected static GameObject Spawn(GameObject template, Transform at)
    {
        var copy = Instantiate(template, at.Position);
        copy.Transform.Rotation = at.Rotation;
        return copy;
    }
}
