using System.Numerics;

namespace WheelieWorks.Game.Mechanisms.Rings;

/// <summary>The trigger of a ring run to the left.</summary>
public sealed class CarRingControllerRight : RingPass
{
    public static CarRingControllerRight? _instance;

    /// <summary>Where the trigger goes once the car is out, in its parent's frame; it keeps its rotation.</summary>
    public Vector3 AsidePosition = new(-20.17f, 1.89f, 0);

    protected override bool RunsRight => false;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void MoveAside() => Transform.LocalPosition = AsidePosition;
}
