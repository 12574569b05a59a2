using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Physics;

/// <summary>Hinge limits in degrees, relative to the angle the hinge was made at.</summary>
[Serializable]
public struct JointAngleLimits2D
{
    [SerializeField] float min;
    [SerializeField] float max;

    public JointAngleLimits2D(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    public float Min { readonly get => min; set => min = value; }
    public float Max { readonly get => max; set => max = value; }
}
