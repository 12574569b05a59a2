using WheelieWorks.Platform.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace WheelieWorks.Platform.Physics;

/// <summary>What the distance and spring joints share: a distance between the anchors, set by hand or
/// taken from the anchors when the joint is made.</summary>
public abstract class AnchoredDistanceJoint2D : Joint2D
{
    [SerializeField] float distance = 1;
    [SerializeField] bool autoConfigureDistance = true;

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

    /// <summary>Fixes the distance for a joint about to be made between these anchors.</summary>
    private protected float SettleDistance(AVector2 ownAnchor, AVector2 otherAnchor)
        => distance = MakeDistance(autoConfigureDistance, distance, ownAnchor, otherAnchor);
}
