/*
 * Runs hinges, wheel joints, distance joints and springs in a small simulated world and compares
 * where the bodies settle with values worked out by hand. Each test makes its EngineHost first,
 * places bodies through Scenery, adds a joint and lets simulated time pass before it measures.
 * Several turn gravity off so that the joint alone moves the bodies. Others change a setting, move
 * a parent or destroy a body while the joint is live, to show that the change takes effect.
 */
using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Platform.Tests.Physics;

public class JointTests
{
    /// <summary>A chassis on one wheel joint over a wheel held still: how far the chassis sags.</summary>
    static (Rigidbody2D Chassis, WheelJoint2D Joint) Suspended()
    {
        var chassis = Scenery.Box("Chassis", new Vector2(0, 2));
        chassis.Mass = 10;
        var wheel = Scenery.Ball("Wheel", new Vector2(0, 1));
        wheel.BodyType = RigidbodyType2D.Static;
        var joint = chassis.GameObject.AddComponent<WheelJoint2D>();
        joint.ConnectedBody = wheel;
        // The anchor is local to the chassis: 2 - 1 puts it at height 1, on the wheel's centre.
        // The suspension therefore starts unstretched, and any drop below height 2 is sag.
        joint.Anchor = new Vector2(0, -1);
        joint.Suspension = new JointSuspension2D(1, 8, 90);
        return (chassis, joint);
    }

    [Fact]
    public void Lowering_the_suspension_frequency_on_a_live_wheel_joint_softens_it()
    {
        using var host = new EngineHost();
        var (chassis, joint) = Suspended();
        host.Seconds(2);
        float stiffSag = 2 - chassis.Transform.Position.Y;

        // The new frequency goes in through the same property as the first one, but with the joint
        // already carrying its load. The two sags are measured on one joint, so a setting taken up
        // at creation alone would fail.
        var suspension = joint.Suspension;
        suspension.Frequency = 2;
        joint.Suspension = suspension;
        host.Seconds(3);
        float softSag = 2 - chassis.Transform.Position.Y;

        // Sag goes with 1 / frequency²: g / (2πf)² is 0.004 m at 8 Hz and 0.062 m at 2 Hz.
        Assert.InRange(stiffSag, 0.002f, 0.008f);
        Assert.InRange(softSag, 0.05f, 0.075f);
        Assert.Equal(0, chassis.Transform.Position.X, 3);
    }

    [Fact]
    public void A_hinge_motor_turns_until_its_limit_and_stops_there()
    {
        using var host = new EngineHost();
        Physics2D.Gravity = Vector2.Zero;
        var arm = Scenery.Box("Arm", new Vector2(1, 0));
        var hinge = arm.GameObject.AddComponent<HingeJoint2D>();
        // The arm sits at x 1, so a local anchor of -1 puts the pivot on the origin. No connected
        // body is set, which hinges the arm to the world.
        hinge.Anchor = new Vector2(-1, 0);
        hinge.UseLimits = true;
        hinge.Limits = new JointAngleLimits2D(-10, 45);
        hinge.UseMotor = true;
        hinge.Motor = new JointMotor2D(90, 1000);
        // At 90 degrees per second a quarter second turns the arm about 22.5 degrees, well inside
        // the range checked. The 45 degree limit is due after half a second, so the two seconds
        // that follow show the arm held there with the motor still on.
        host.Seconds(0.25f);
        Assert.InRange(hinge.JointAngle, 10, 35);
        host.Seconds(2);
        Assert.Equal(45, hinge.JointAngle, 0);
        Assert.Equal(45, arm.Transform.Angle, 0);
        // The arm turns about the anchor at the origin.
        Assert.Equal(MathF.Cos(MathF.PI / 4), arm.Transform.Position.X, 2);
        Assert.Equal(0, arm.Velocity.Length(), 2);
    }

    [Fact]
    public void Moving_a_tilted_car_keeps_its_hinged_parts_where_they_were()
    {
        using var host = new EngineHost();
        Physics2D.Gravity = Vector2.Zero;
        var car = new GameObject("Car").Transform;
        var body = Scenery.Box("Body", new Vector2(0, 0));
        body.Transform.SetParent(car);
        var lid = Scenery.Box("Lid", new Vector2(0, 1));
        lid.Transform.SetParent(car);
        // The two tilts differ by 3 - (-5) = 8 degrees, inside the limits of 0 to 40. The hinge's
        // own reading is stored before the move, so the test needs no assumption about its zero
        // angle.
        body.Transform.Angle = -5;
        lid.Transform.Angle = 3;
        var hinge = lid.GameObject.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = body;
        hinge.UseLimits = true;
        hinge.Limits = new JointAngleLimits2D(0, 40);
        host.Step();
        float before = hinge.JointAngle;

        // The body's transform reads back -5 as 355: the moved body must not come back a whole turn round.
        car.Position = new Vector3(3, 4, 0);
        host.Step();
        Assert.Equal(before, hinge.JointAngle, 1);
        Assert.InRange(body.Rotation, -6, -4);
    }

    /// <summary>
    /// The ball starts 1.5 from the origin. A rigid distance of 2 pushes it out to 2, while a cap
    /// of 2 is already met and leaves it at 1.5.
    /// </summary>
    [Theory]
    [InlineData(false, 2f, 2f)]
    [InlineData(true, 2f, 1.5f)]
    public void A_distance_joint_holds_its_distance_or_only_caps_it(bool maxDistanceOnly, float distance, float expected)
    {
        using var host = new EngineHost();
        Physics2D.Gravity = Vector2.Zero;
        var ball = Scenery.Ball("Ball", new Vector2(0, -1.5f), 0.1f);
        var joint = ball.GameObject.AddComponent<DistanceJoint2D>();
        joint.AutoConfigureConnectedAnchor = false;
        joint.AutoConfigureDistance = false;
        joint.Distance = distance;
        joint.MaxDistanceOnly = maxDistanceOnly;
        host.Seconds(1);
        Assert.Equal(expected, ball.Transform.Position.Length(), 1);
    }

    [Fact]
    public void A_spring_stretches_under_a_weight_by_its_stiffness_and_a_live_frequency_change_tightens_it()
    {
        using var host = new EngineHost();
        var weight = Scenery.Ball("Weight", new Vector2(0, -1), 0.1f);
        var spring = weight.GameObject.AddComponent<SpringJoint2D>();
        spring.AutoConfigureConnectedAnchor = false;
        spring.Frequency = 1;
        spring.DampingRatio = 1;
        host.Seconds(4);
        // Stretch is measured from the starting height of -1, which takes the first unit of length
        // as the spring's rest length.
        float loose = -1 - weight.Transform.Position.Y;
        spring.Frequency = 4;
        host.Seconds(3);
        float tight = -1 - weight.Transform.Position.Y;
        // Stretch is g / (2πf)²: about 0.25 m at 1 Hz and 0.016 m at 4 Hz.
        Assert.InRange(loose, 0.18f, 0.3f);
        Assert.InRange(tight, 0.005f, 0.03f);
    }

    [Fact]
    public void A_joint_without_a_body_is_an_error_and_one_whose_body_goes_lets_go()
    {
        using var host = new EngineHost();
        var lonely = new GameObject("Lonely");
        lonely.AddComponent<HingeJoint2D>();
        var anchor = Scenery.Box("Anchor", Vector2.Zero);
        anchor.BodyType = RigidbodyType2D.Static;
        var hanging = Scenery.Box("Hanging", new Vector2(0, -2));
        var hinge = hanging.GameObject.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = anchor;
        // The pivot lies at -2 + 1 = -1, straight above the hanging box, so the box has no reason
        // to swing and its height should stay at -2.
        hinge.Anchor = new Vector2(0, 1);
        host.Seconds(1);
        Assert.Equal(-2, hanging.Transform.Position.Y, 2);
        Assert.Single(host.Messages, m => m.Type == LogType.Error && m.Text.Contains("needs a Rigidbody2D"));

        EngineObject.Destroy(anchor.GameObject);
        // Half a second of free fall covers about 1.2 units, taking the box from -2 to roughly
        // -3.2, clearly past the threshold.
        host.Seconds(0.5f);
        Assert.True(hanging.Transform.Position.Y < -2.5f);
    }
}
