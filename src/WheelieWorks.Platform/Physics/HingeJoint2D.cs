using WheelieWorks.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace WheelieWorks.Platform.Physics;

/// <summary>Lets the body turn about the anchor. Angles are of this body relative to the connected one,
/// counter-clockwise, from where they stood when the joint was made; the motor turns this body that way.</summary>
public sealed class HingeJoint2D : Joint2D
{
    [SerializeField] bool useLimits;
    [SerializeField] JointAngleLimits2D limits;
    [SerializeField] bool useMotor;
    [SerializeField] JointMotor2D motor = new(0, 10000);

    public bool UseLimits
    {
        get => useLimits;
        set { useLimits = value; Apply(); }
    }

    public JointAngleLimits2D Limits
    {
        get => limits;
        set { limits = value; Apply(); }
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

    /// <summary>Degrees.</summary>
    public float JointAngle => AetherJoint is RevoluteJoint j ? j.JointAngle * MathUtil.Rad2Deg : 0;

    /// <summary>Degrees per second.</summary>
    public float JointSpeed => AetherJoint is RevoluteJoint j ? j.JointSpeed * MathUtil.Rad2Deg : 0;

    // The connected body is Aether's body A, so the joint angle is this body's angle minus the other's.
    private protected override Joint Create(Body own, Body other, AVector2 ownAnchor, AVector2 otherAnchor)
        => new RevoluteJoint(other, own, otherAnchor, ownAnchor, true);

    private protected override void ApplySettings()
    {
        var j = (RevoluteJoint)AetherJoint!;
        float lower = MathF.Min(limits.Min, limits.Max), upper = MathF.Max(limits.Min, limits.Max);
        j.SetLimits(lower * MathUtil.Deg2Rad, upper * MathUtil.Deg2Rad);
        j.LimitEnabled = useLimits;
        j.MotorSpeed = motor.MotorSpeed * MathUtil.Deg2Rad;
        j.MaxMotorTorque = MathF.Max(0, motor.MaxMotorTorque);
        j.MotorEnabled = useMotor;
    }
}
