using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace WheelieWorks.Platform;

/// <summary>A spring between the two anchors with a rest distance. Frequency (Hz) is its stiffness, 0 making it
/// rigid; the damping ratio calms it. Both change on the live joint.</summary>
public sealed class SpringJoint2D : Joint2D
{
    [SerializeField] float distance = 1;
    [SerializeField] bool autoConfigureDistance = true;
    [SerializeField] float frequency = 1;
    [SerializeField] float dampingRatio;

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

    public float Frequency
    {
        get => frequency;
        set { frequency = MathF.Max(0, value); Apply(); }
    }

    public float DampingRatio
    {
        get => dampingRatio;
        set { dampingRatio = MathF.Max(0, value); Apply(); }
    }

    private protected override Joint Create(Body own, Body other, AVector2 ownAnchor, AVector2 otherAnchor)
    {
        distance = MakeDistance(autoConfigureDistance, distance, ownAnchor, otherAnchor);
        return new DistanceJoint(own, other, ownAnchor, otherAnchor, true);
    }

    private protected override void ApplySettings()
    {
        var j = (DistanceJoint)AetherJoint!;
        j.Length = distance;
        j.Frequency = frequency;
        j.DampingRatio = dampingRatio;
    }
}
