using WheelieWorks.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace WheelieWorks.Platform.Physics;

/// <summary>Sits on the car body with the wheel as connected body: the wheel turns freely and slides along
/// the suspension axis against a spring. The motor turns the wheel counter-clockwise relative to the body.
/// Suspension frequency and damping change on the live joint; a new angle remakes it.</summary>
public sealed class WheelJoint2D : Joint2D
{
    [SerializeField] JointSuspension2D suspension = new(0.7f, 2, 90);
    [SerializeField] bool useMotor;
    [SerializeField] JointMotor2D motor = new(0, 10000);

    public JointSuspension2D Suspension
    {
        get => suspension;
        set
        {
            bool newAxis = value.Angle != suspension.Angle;
            suspension = value;
            if (newAxis) Rebuild();
            else Apply();
        }
    }

    public bool UseMotor
    {
        get => useMotor;
        set { useMotor = value; Apply(); }
    }

    public JointMotor2D Motor
    {
        get => motor;
        set { motor = value; Apply(); }
    }

    /// <summary>How far the wheel has moved along the suspension axis from where it was made.</summary>
    public float JointTranslation => AetherJoint is WheelJoint j ? j.JointTranslation : 0;

    private protected override Joint Create(Body own, Body other, AVector2 ownAnchor, AVector2 otherAnchor)
    {
        float a = suspension.Angle * MathUtil.Deg2Rad;
        var joint = new WheelJoint(own, other, ownAnchor, new AVector2(MathF.Cos(a), MathF.Sin(a)), true);
        joint.LocalAnchorB = other.GetLocalPoint(otherAnchor);
        return joint;
    }

    private protected override void ApplySettings()
    {
        var j = (WheelJoint)AetherJoint!;
        j.Frequency = MathF.Max(0, suspension.Frequency);
        j.DampingRatio = MathF.Max(0, suspension.DampingRatio);
        j.MotorSpeed = motor.MotorSpeed * MathUtil.Deg2Rad;
        j.MaxMotorTorque = MathF.Max(0, motor.MaxMotorTorque);
        j.MotorEnabled = useMotor;
    }
}
