using System.Numerics;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Rings;

/// <summary>The booster into a ring run to the right.</summary>
public sealed class RockAddSpeed : RingBooster
{
    public GameObject? RingLeftShow;

    /// <summary>Where the ring piece goes, in its parent's frame.</summary>
    public Vector3 ShowPosition = new(-4.25f, -4.82f, 0);

    protected override CarMoveType Boost => CarMoveType.AddRightRingSpeed;

    protected override CardFigerMove? CarOf(Collider2D other) => other.GetComponent<CardFigerMove>();

    protected override void ShowRingPiece()
    {
        if (RingLeftShow is not null) RingLeftShow.Transform.LocalPosition = ShowPosition;
    }
}
