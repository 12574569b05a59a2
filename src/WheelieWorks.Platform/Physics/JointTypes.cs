namespace WheelieWorks.Platform;

/// <summary>A joint motor: target speed in degrees per second and the most torque it may use.</summary>
[Serializable]
public struct JointMotor2D
{
    [SerializeField] float motorSpeed;
    [SerializeField] float maxMotorTorque;

    public JointMotor2D(float motorSpeed, float maxMotorTorque)
    {
        this.motorSpeed = motorSpeed;
        this.maxMotorTorque = maxMotorTorque;
    }

    public float MotorSpeed { readonly get => motorSpeed; set => motorSpeed = value; }
    public float MaxMotorTorque { readonly get => maxMotorTorque; set => maxMotorTorque = value; }
}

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
