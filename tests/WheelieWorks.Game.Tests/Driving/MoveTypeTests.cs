/*
 * Sets the car's move type directly and checks its effect on speed, flames and duration. Timed
 * types are followed until they fall back to Normal, while the driving and ring types are tried in
 * the air, where the ground cannot slow the car. Speed checks leave some room, because the wheels
 * and the driver are joined to the body and pull on it.
 */
using System.Numerics;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Driving;

public sealed class MoveTypeTests
{
    [Theory]
    [InlineData(CarMoveType.CanMoveSky, 2f)]
    [InlineData(CarMoveType.Rocking, 2f)]
    [InlineData(CarMoveType.AddSpeed, 2f)]
    public void TimedMoveTypesReturnToNormal(CarMoveType type, float seconds)
    {
        using var drive = new DriveHost();
        drive.Settle();
        drive.Car.NowCardSate = type;
        // The first stretch ends 5 steps before the time is up and the second 7 steps after it.
        // With a step of 0.02 seconds, 2 seconds are 100 steps, checked at 95 and at 107.
        drive.PhysicsSteps((int)(seconds / Time.FixedDeltaTime) - 5);
        Assert.Equal(type, drive.Car.NowCardSate);
        drive.PhysicsSteps(12);
        Assert.Equal(CarMoveType.Normal, drive.Car.NowCardSate);
        Assert.False(drive.Car.ForwardFireAnimation!.ActiveSelf);
    }

    [Fact]
    public void AfterASpeedBoardTheNextBoardLastsThreeSeconds()
    {
        using var drive = new DriveHost();
        drive.Settle();
        drive.Car.NowCardSate = CarMoveType.AddSpeed;
        drive.Game.StepUntil(() => drive.Car.NowCardSate == CarMoveType.Normal, 300);
        // The first boost lasts two seconds, as the timed test shows; when it ends, the time is
        // left at three for the next one.
        Assert.Equal(3, drive.Car.AddSpeedTime);
    }

    [Fact]
    public void AutoMoveDrivesRightAtTheSpeedLimit()
    {
        using var drive = new DriveHost();
        var car = drive.Car;
        drive.MoveCarTo(0, 8);
        car.NowCardSate = CarMoveType.AutoMove;
        // The wheels and the driver hang on the body: they take a few steps to come up to its speed.
        drive.PhysicsSteps(15);
        Assert.Equal(CarMoveState.RightMove, car.NOwCarMoveState);
        Assert.Equal(car.Maxspeed, drive.Body.Velocity.X, 0.5f);
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(-40f)]
    public void NormalDrivingClampsTheSpeed(float velocity)
    {
        using var drive = new DriveHost();
        drive.MoveCarTo(0, 6);
        // The speed is set from outside and one step must bring it back to the limit, whichever
        // its sign.
        drive.Body.Velocity = new Vector2(velocity, 0);
        drive.PhysicsSteps(1);
        Assert.True(MathF.Abs(drive.Body.Velocity.X) <= drive.Car.Maxspeed + 0.5f, $"speed {drive.Body.Velocity.X}");
    }

    [Theory]
    [InlineData(CarMoveType.AddRightRingSpeed, 1)]
    [InlineData(CarMoveType.AddLeftRingSpeed, -1)]
    public void RingBoostersShootTheCarWithTheirFlame(CarMoveType type, int direction)
    {
        using var drive = new DriveHost();
        var car = drive.Car;
        drive.MoveCarTo(0, 8);
        car.NowCardSate = type;
        drive.PhysicsSteps(1);
        // Multiplying by the direction lets one comparison serve both ways. A speed more than 3
        // above Maxspeed also shows that the clamp of normal driving does not apply here.
        Assert.True(car.IsRing);
        // The body is shot at RingSpeed; the wheels and the driver, still at rest, share its momentum.
        Assert.True(direction * drive.Body.Velocity.X > car.Maxspeed + 3, $"speed {drive.Body.Velocity.X}");
        Assert.Equal(direction > 0, car.ForwardFireAnimation!.ActiveSelf);
        Assert.Equal(direction < 0, car.BackFireAnimation!.ActiveSelf);
    }

    [Fact]
    public void GravitySwitchesReachEveryBodyAndTheDriver()
    {
        using var drive = new DriveHost();
        var car = drive.Car;
        car.DisableGravity();
        Assert.Equal(0, drive.Body.GravityScale);
        // The driver has a rigid body of its own, which would go on falling if only the car's body
        // lost its gravity.
        Assert.Equal(0, car.Player!.GetComponent<Rigidbody2D>()!.GravityScale);
        car.EnableGravity();
        Assert.Equal(1, drive.Body.GravityScale);
    }
}
