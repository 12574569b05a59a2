/*
 * Checks what a current does to the car and when a waterfall's roar and spray run, with pieces
 * placed by Pond around a car parked at x 0. Contact and visibility are changed by moving the
 * water piece, not the car, and a few steps follow each move so the components can notice it. The
 * current is steered through the car's watermovestate, which the tests set directly in place of a
 * finger.
 */
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Mechanisms.Water;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Mechanisms.Water;

public sealed class CurrentAndWaterfallTests
{
    /// <summary>The car's own drive is switched off and its wheels roll free, so whatever moves it is the current.</summary>
    [Theory]
    [InlineData(WaterMoveState.RightMove, 1, CarMoveState.RightMove)]
    [InlineData(WaterMoveState.LeftMove, -1, CarMoveState.LeftMove)]
    [InlineData(WaterMoveState.Idel, 0, CarMoveState.NormalMove)]
    [InlineData(WaterMoveState.DrafCar, 0, CarMoveState.NormalMove)]
    public void TheCurrentPushesTheCarTheWayTheFingerPoints(WaterMoveState finger, int direction, CarMoveState state)
    {
        using var drive = Pond.Open();
        var current = Pond.Place("Current", 0, 1).GetComponent<WateStateMove>()!;
        drive.Game.Step(2);
        drive.Car.Enabled = false;
        foreach (var wheel in drive.Car.wheels) wheel.GetComponent<Rigidbody2D>()!.Constraints = RigidbodyConstraints2D.None;
        // A RightMove or LeftMove found later must have been set during the run, and the two idle
        // rows must leave this state alone.
        drive.Car.NOwCarMoveState = CarMoveState.NormalMove;
        drive.Car.watermovestate = finger;
        drive.Game.Seconds(1.5f);
        float vx = drive.Body.Velocity.X;
        // Multiplying by the direction lets one check serve both ways: -0.5 with direction -1
        // gives 0.5 and passes, while drifting the wrong way gives a negative product.
        if (direction == 0) Assert.InRange(vx, -0.01f, 0.01f);
        else Assert.True(vx * direction > 0.3f, $"the car moves at {vx}");
        Assert.Equal(state, drive.Car.NOwCarMoveState);
        // The wheels have bodies of their own, yet the car is to count once.
        Assert.Equal(1, current.BodyCount);
        Assert.Equal(60, current.ForceNumber);
    }

    [Fact]
    public void TheCarLeavingTheCurrentGetsItsBalanceBack()
    {
        using var drive = Pond.Open();
        var current = Pond.Place("Current", 0, 1).GetComponent<WateStateMove>()!;
        drive.Game.Step(2);
        drive.Car.watermovestate = WaterMoveState.RightMove;
        drive.Game.Step(5);
        // The reference is kept before the current moves away, so the last check still reaches the
        // same component.
        var balance = current.AngleController!;
        Assert.False(balance.Enabled);
        current.Transform.Position = new Vector3(60, 1, 0);
        drive.Game.Step(5);
        Assert.True(balance.Enabled);
    }

    [Fact]
    public void TheWaterfallRoarsOnlyWhileItIsOnScreen()
    {
        using var drive = Pond.Open(withSound: true);
        var fall = Pond.Place("Waterfall", 80, 4);
        drive.Game.Step(3);
        var roar = fall.GetComponent<WaterFullAudio>()!.LoopSource!;
        Assert.Equal("water_fall_loop", roar.Clip!.Name);
        Assert.True(roar.Loop);
        Assert.False(roar.IsPlaying);

        fall.Transform.Position = new Vector3(4, 4, 0);
        drive.Game.Step(2);
        Assert.True(roar.IsPlaying);
        // The fall leaves on the side opposite to where it began, so both edges of the view are
        // covered.
        fall.Transform.Position = new Vector3(-80, 4, 0);
        drive.Game.Step(2);
        Assert.False(roar.IsPlaying);
    }

    [Fact]
    public void TheSprayShowersTheCarOnlyWhileItIsUnderIt()
    {
        using var drive = Pond.Open();
        var fall = Pond.Place("Waterfall", 40, 4);
        drive.Game.Step(2);
        var spray = fall.GetComponentInChildren<DropWaterWaterFlower>()!.Spray!;
        Assert.False(spray.IsPlaying);
        // The body's actual position is used, since the spray depends on the car being under the
        // fall.
        fall.Transform.Position = new Vector3(drive.Body.Position.X, 4, 0);
        drive.Game.Step(3);
        Assert.True(spray.IsPlaying);
        fall.Transform.Position = new Vector3(40, 4, 0);
        drive.Game.Step(3);
        Assert.False(spray.IsPlaying);
    }
}
