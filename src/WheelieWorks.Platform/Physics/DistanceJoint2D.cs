using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace WheelieWorks.Platform;

/// <summary>Keeps the two anchors at a fixed distance, or with <see cref="MaxDistanceOnly"/> no farther
/// apart than it, like a rope.</summary>
public sealed class DistanceJoint2D : Joint2D
{
    [SerializeField] float distance = 1;
    [SerializeField] bool autoConfigureDistance = true;
    [SerializeField] bool maxDistanceOnly;

    public float Distance
    {
        get => distance;
        set { distance = MathF.Max(MinDistance, value); Apply(); }
    }

    /// <summary>On: the distance is taken from the anchors when the joint is made.</summary>
    public bool AutoConfigureDistance
    {
        get => autoConfigureDistance;
        set { autoConfigureDistance = value; Rebuild(); }
    }

    public bool MaxDistanceOnly
    {
        get => maxDistanceOnly;
        set { maxDistanceOnly = value; Rebuild(); }
    }

    private protected override Joint Create(Body own, Body other, AVector2 ownAnchor, AVector2 otherAnchor)
    {
        distance = MakeDistance(autoConfigureDistance, distance, ownAnchor, otherAnchor);
        return maxDistanceOnly
            ? new RopeJoint(own, other, ownAnchor, otherAnchor, true)
            : new DistanceJoint(own, other, ownAnchor, otherAnchor, true);
    }

    private protected override void ApplySettings()
    {
        switch (AetherJoint)
        {
            case RopeJoint rope: rope.MaxLength = distance; break;
            case DistanceJoint rod: rod.Length = distance; break;
        }
    }
}
