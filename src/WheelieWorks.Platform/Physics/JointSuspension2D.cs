using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Physics;

/// <summary>Wheel suspension: a spring along the world angle (degrees, 90 = up) with its frequency (Hz) and
/// damping ratio (0 bounces, 1 settles without overshoot).</summary>
[Serializable]
public struct JointSuspension2D
{
    [SerializeField] float dampingRatio;
    [SerializeField] float frequency;
    [SerializeField] float angle;

    public JointSuspension2D(float dampingRatio, float frequency, float angle)
    {
        this.dampingRatio = dampingRatio;
        this.frequency = frequency;
        this.angle = angle;
    }

    public float DampingRatio { readonly get => dampingRatio; set => dampingRatio = value; }
    public float Frequency { readonly get => frequency; set => frequency = value; }
    public float Angle { readonly get => angle; set => angle = value; }
}
