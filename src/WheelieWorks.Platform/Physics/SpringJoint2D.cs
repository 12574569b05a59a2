using WheelieWorks.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace WheelieWorks.Platform.Physics;

/// <summary>A spring between the two anchors with a rest distance. Frequency (Hz) is its stiffness, 0 making it
/// rigid; the damping ratio calms it. Both change on the live joint.</summary>
public sealed class SpringJoint2D : AnchoredDistanceJoint2D
{
    [SerializeField] float frequency = 1;
    [SerializeField] float dampingRatio;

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
        SettleDistance(ownAnchor, otherAnchor);
        return new DistanceJoint(own, other, ownAnchor, otherAnchor, true);
    }

    private protected override void ApplySettings()
    {
        var j = (DistanceJoint)AetherJoint!;
        j.Length = Distance;
        j.Frequency = frequency;
        j.DampingRatio = dampingRatio;
    }
}
