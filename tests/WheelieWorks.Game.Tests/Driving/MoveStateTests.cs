/*
 * Puts the car into a move state, or sets the flags that lead to one, runs a few physics steps and
 * checks what the state did to wheels, body and smoke. Most tests settle the car on the ground
 * first, because several states depend on wheel contact; the coasting test lifts it into the air
 * instead.
 */
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Driving;

public sealed class MoveStateTests
{
    [Fact]
    public void AStandingCarWithNoFingerSettlesInIdelAndPuffsSlowly()
    {
        using var drive = new DriveHost();
        // The racer's exhaust follows its own controller; a car that lets the move state drive it:
        drive.Car.UsingSmoke = true;
        drive.Car.SmokePar!.GetComponent<ParticleShowController>()!.Enabled = false;
        drive.Settle();
        // The smoke values are set in a physics step, so one more is run after the car has
        // settled.
        drive.PhysicsSteps(1);
        var smoke = drive.Car.SmokePar!;
        Assert.Equal((2f, 1.5f, 10f), (smoke.StartSpeed, smoke.StartLifetime, smoke.EmissionRate));
    }

    [Fact]
    public void InTheAirACoastingCarStaysInNormalMove()
    {
        using var drive = new DriveHost();
        // From a height of 12 the car is still falling after the twelve steps, which the check on
        // AnyStayGround confirms.
        drive.MoveCarTo(0, 12);
        drive.PhysicsSteps(2);
        drive.Car.NOwCarMoveState = CarMoveState.NormalMove;
        drive.PhysicsSteps(10);
        Assert.False(WheelStayGround.AnyStayGround);
        Assert.Equal(CarMoveState.NormalMove, drive.Car.NOwCarMoveState);
    }

    /// <summary>
    /// A positive angular velocity turns anticlockwise, so a car rolling right has wheels spinning
    /// at a negative one, and the body's speed below carries the opposite sign.
    /// </summary>
    [Theory]
    [InlineData(CarMoveState.RightMove, -1)]
    [InlineData(CarMoveState.LeftMove, 1)]
    public void DrivingStatesTurnTheWheelsTheirWay(CarMoveState state, int spin)
    {
        using var drive = new DriveHost();
        drive.Settle();
        drive.Car.NOwCarMoveState = state;
        drive.PhysicsSteps(20);
        foreach (var wheel in drive.Car.wheels)
        {
            var body = wheel.GetComponent<Rigidbody2D>()!;
            Assert.Equal(spin, Math.Sign(body.AngularVelocity));
            Assert.Equal(0, body.AngularDrag);
        }
        Assert.Equal(-spin, Math.Sign(drive.Body.Velocity.X));
        // The expected speed holds no step count: after 20 steps it is still 50 * 10 *
        // FixedDeltaTime, or Maxspeed if that is lower.
        Assert.Equal(MathF.Min(50 * Time.FixedDeltaTime * 10, drive.Car.Maxspeed), drive.Car.velocitySpeed, 3);
    }

    [Theory]
    [InlineData(CarMoveState.LoseControl, RigidbodyConstraints2D.FreezeRotation)]
    [InlineData(CarMoveState.BarrerState, RigidbodyConstraints2D.None)]
    public void WithoutControlTheWheelsAreSetAndTheFlagsCleared(CarMoveState state, RigidbodyConstraints2D wheels)
    {
        using var drive = new DriveHost();
        var car = drive.Car;
        car.NOwCarMoveState = state;
        (car.Right, car.Left, car.IsControl) = (true, true, true);
        // All three flags start out true, so finding them false shows that this single step
        // cleared them.
        drive.PhysicsSteps(1);
        Assert.False(car.Right || car.Left || car.IsControl);
        Assert.All(car.wheels, w => Assert.Equal(wheels, w.GetComponent<Rigidbody2D>()!.Constraints));
        Assert.Equal(state, car.NOwCarMoveState);
    }

    /// <summary>
    /// One held side drives that way; both at once cancel out and brake the car.
    /// </summary>
    [Theory]
    [InlineData(true, false, CarMoveState.RightMove)]
    [InlineData(false, true, CarMoveState.LeftMove)]
    [InlineData(true, true, CarMoveState.DrafCar)]
    public void HeldFlagsOnTheGroundChooseTheState(bool right, bool left, CarMoveState expected)
    {
        using var drive = new DriveHost();
        drive.Settle();
        var car = drive.Car;
        (car.Right, car.Left, car.IsControl) = (right, left, true);
        drive.PhysicsSteps(1);
        Assert.Equal(expected, car.NOwCarMoveState);
    }

    [Fact]
    public void NoDriveTorqueWhileOneWheelIsInTheAir()
    {
        using var drive = new DriveHost();
        drive.Settle();
        var car = drive.Car;
        car.NOwCarMoveState = CarMoveState.RightMove;
        var front = car.wheels[^1].GetComponent<Rigidbody2D>()!;
        front.AngularVelocity = 0;
        // The sensor flag is cleared by hand while the car stands on the ground, which feigns a
        // lifted wheel without moving anything.
        BeWheelStayGround._instance!.StayGround = false;
        float spinBefore = front.AngularVelocity;
        drive.Game.Step();
        // A change below 30 is allowed, since contact with the ground can still turn the wheel a
        // little; drive torque would push it further.
        Assert.True(MathF.Abs(front.AngularVelocity - spinBefore) < 30, $"the wheel spun up to {front.AngularVelocity}");
    }
}
