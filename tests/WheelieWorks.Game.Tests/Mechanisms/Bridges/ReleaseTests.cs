/*
 * Builds bridges in a BridgeBench and checks how they answer to what enters their triggers. The
 * bench is opened first, then a bridge is placed from a template or assembled by hand, and a
 * tagged body stands in for the car at the trigger. After some simulated time the tests read
 * gravity scale, drag, rotation or trigger flags on the bridge. The turning log differs: its test
 * watches a ball cross and reads nothing of the bridge.
 */
using WheelieWorks.Game.Mechanisms.Bridges;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Mechanisms.Bridges;

/// <summary>The tipping, turning and swinging bridges, let go or set by the car passing their triggers.</summary>
public sealed class ReleaseTests
{
    /// <summary>
    /// The first two rows share the tag "Car", so the name alone tells the front body from the rear
    /// one.
    /// </summary>
    [Theory]
    [InlineData("CarBody", "Car", true)]
    [InlineData("CarBodyBehing", "Car", false)]
    [InlineData("wheelFront", "Wheel", false)]
    public void The_drawbridge_is_let_go_by_the_car_body_only_and_comes_down_across_the_gorge(string name, string tag, bool released)
    {
        using var bench = new BridgeBench();
        var bridge = BridgeBench.Place("Drawbridge");
        var release = bridge.GetComponentInChildren<BridgeBeCome>()!;
        var deck = release.BridgeBody!;
        BridgeBench.Floating(tag, release.Transform.Position.X, 1, name);
        bench.Game.Seconds(3);
        Assert.Equal(released ? 1 : 0, deck.GravityScale);
        // Without release the deck keeps gravity scale 0 and hangs at its raised 65 degrees.
        if (!released)
        {
            Assert.Equal(65, deck.Rotation, 1);
            return;
        }
        Assert.Equal(0, deck.AngularDrag);
        Assert.InRange(deck.Rotation, -4, 1);
    }

    [Fact]
    public void The_tipping_bridge_takes_its_weight_and_its_drag_when_the_car_arrives_and_a_car_tips_it_over()
    {
        using var bench = new BridgeBench();
        var bridge = BridgeBench.Place("TippingBridge");
        var control = bridge.GetComponentInChildren<SingleBridgeAngleControl>()!;
        var plank = control.CircleBridge!;
        Assert.Equal(0, plank.GravityScale);
        // The wheel stands where the car will, so the later change can be put down to the tag and
        // not the place.
        BridgeBench.Floating("Wheel", control.Transform.Position.X, 1);
        bench.Game.Seconds(0.5f);
        Assert.Equal(0, plank.GravityScale);

        BridgeBench.Floating("Car", control.Transform.Position.X, 1);
        bench.Game.Seconds(0.1f);
        Assert.Equal(1, plank.GravityScale);
        Assert.Equal(control.Angle, plank.AngularDrag);

        // The load sits 5 to the right of the plank's position, which makes the plank turn
        // clockwise, hence the negative range.
        var load = BridgeBench.Ball("Wheel", plank.Position.X + 5, 3);
        load.Mass = 20;
        bench.Game.Seconds(4);
        Assert.InRange(plank.Rotation, -14, -10);
    }

    [Fact]
    public void A_turning_bridge_is_set_to_its_angle_as_the_car_comes_and_straight_again_as_it_leaves()
    {
        using var bench = new BridgeBench();
        var bridge = new GameObject("Bridge");
        var turn = BridgeBench.Block(-3, trigger: true).AddComponent<CirCleBridgeControl>();
        turn.CircleBridge = bridge.Transform;
        var straighten = BridgeBench.Block(3, trigger: true).AddComponent<xuanzhuanBridgeColliderController>();
        straighten.xuanzhuanCenter = bridge.Transform;
        var rail = bridge.AddComponent<BoxCollider2D>();
        // The rail starts solid; the straightening trigger turns it passable while IsIgnoreCollide
        // is set.
        straighten.ChangeTriggerCollider = [rail];
        straighten.IsIgnoreCollide = true;

        var car = BridgeBench.Floating("Car", -3, 0);
        bench.Game.Step(3);
        Assert.Equal(18, bridge.Transform.LocalAngle, 3);
        Assert.False(rail.IsTrigger);

        car.Position = new System.Numerics.Vector2(3, 0);
        bench.Game.Step(3);
        Assert.Equal(0, bridge.Transform.LocalAngle, 3);
        Assert.True(rail.IsTrigger);

        // With the flag cleared the same trigger must make the rail solid. The car is first taken
        // out to x 20, because a body already inside would not enter the trigger again.
        straighten.IsIgnoreCollide = false;
        car.Position = new System.Numerics.Vector2(20, 0);
        bench.Game.Step(3);
        car.Position = new System.Numerics.Vector2(3, 0);
        bench.Game.Step(3);
        Assert.False(rail.IsTrigger);
    }

    [Fact]
    public void The_turning_log_carries_a_car_across_its_gorge()
    {
        using var bench = new BridgeBench();
        BridgeBench.Place("TurningLog");
        // The ball gets no push from the test: getting from x -0.3 past 1.5 is the log's work.
        var load = BridgeBench.Ball("Wheel", -0.3f, 0.6f);
        bench.Game.Seconds(4);
        Assert.True(load.Position.X > 1.5f, $"the ball stayed at {load.Position.X}");
        Assert.True(load.Position.Y > -0.1f, $"the ball fell into the gorge: {load.Position.Y}");
    }
}
