using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Physics;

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
