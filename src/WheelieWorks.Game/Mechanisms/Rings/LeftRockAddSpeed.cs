using System.Numerics;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Rings;

/// <summary>The booster into a ring run to the left.</summary>
public sealed class LeftRockAddSpeed : RingBooster
{
    public GameObject? RingRightShow;

    /// <summary>Where the ring piece goes, in its parent's frame, and how it is turned.</summary>
    public Vector3 ShowPosition = new(-16.44f, -5.37f, 0);
    public float ShowAngle = -60;

    protected override CarMoveType Boost => CarMoveType.AddLeftRingSpeed;

    protected override CardFigerMove? CarOf(Collider2D other) => CardFigerMove._instance;

    protected override void ShowRingPiece()
    {
        if (RingRightShow is null) return;
        RingRightShow.Transform.LocalPosition = ShowPosition;
        RingRightShow.Transform.LocalAngle = ShowAngle;
    }
}
