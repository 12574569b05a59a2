/*
 * Builds a rigid rod or a slack rope between two bodies, picked by one flag, and copies Distance
 * onto whichever was made.
 */
using WheelieWorks.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace WheelieWorks.Platform.Physics;

/// <summary>Keeps the two anchors at a fixed distance, or with <see cref="MaxDistanceOnly"/> no farther
/// apart than it, like a rope.</summary>
public sealed class DistanceJoint2D : AnchoredDistanceJoint2D
{
    [SerializeField] bool maxDistanceOnly;

    public bool MaxDistanceOnly
    {
        get => maxDistanceOnly;
        // Rope and rod are different Aether classes, so a live joint can't switch; it is dropped
        // and queued to be made again.
        set { maxDistanceOnly = value; Rebuild(); }
    }

    private protected override Joint Create(Body own, Body other, AVector2 ownAnchor, AVector2 otherAnchor)
    {
        SettleDistance(ownAnchor, otherAnchor);
        // TryBuild calls ApplySettings right after this, so Distance replaces the length the
        // constructor measured between the anchors.
        return maxDistanceOnly
            ? new RopeJoint(own, other, ownAnchor, otherAnchor, true)
            : new DistanceJoint(own, other, ownAnchor, otherAnchor, true);
    }

    private protected override void ApplySettings()
    {
        switch (AetherJoint)
        {
            case RopeJoint rope: rope.MaxLength = Distance; break;
            case DistanceJoint rod: rod.Length = Distance; break;
        }
    }
}
