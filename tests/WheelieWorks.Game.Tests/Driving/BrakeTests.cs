/*
 * Checks how two halves of the screen drive and brake the car. Holding one half drives; pressing
 * the other while rolling or still holding puts the car in the DrafCar state, which later locks
 * the wheels. Touches are injected first and take effect only when the host steps, so each check
 * follows at least one step.
 */
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Driving;

public sealed class BrakeTests
{
    [Fact]
    public void PressingTheOppositeHalfWhileRollingBrakesThenLocksTheWheels()
    {
        using var drive = new DriveHost();
        var car = drive.Car;
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.Seconds(1);
        drive.Release(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.Step(2);
        // Lifting the finger does not clear the direction: Right stays set while the car rolls,
        // and that is what makes the left press count as opposite.
        Assert.Equal(CarMoveState.NormalMove, car.NOwCarMoveState);
        Assert.True(car.Right);
        drive.Press(DriveHost.LeftFinger, DriveHost.LeftHalf);
        drive.Game.Step();
        drive.PhysicsSteps(2);
        Assert.Equal(CarMoveState.DrafCar, car.NOwCarMoveState);
        Assert.False(car.Right || car.Left);
        // The wheels lock only once DrafCarTime has passed, so the wait runs 0.1 seconds beyond
        // it.
        drive.Game.Seconds(car.DrafCarTime + 0.1f);
        Assert.All(car.wheels, w => Assert.Equal(RigidbodyConstraints2D.FreezeRotation, w.GetComponent<Rigidbody2D>()!.Constraints));
        // Lifting the finger ends the brake even after the wheels have locked.
        drive.Release(DriveHost.LeftFinger, DriveHost.LeftHalf);
        drive.Game.Step();
        Assert.Equal(CarMoveState.NormalMove, car.NOwCarMoveState);
    }

    [Theory]
    [InlineData(DriveHost.RightFinger, DriveHost.LeftFinger)]
    [InlineData(DriveHost.LeftFinger, DriveHost.RightFinger)]
    public void TwoFingersOnOppositeHalvesBrakeAndFurtherTouchesAreIgnored(int first, int second)
    {
        using var drive = new DriveHost();
        var car = drive.Car;
        drive.Press(first, first == DriveHost.RightFinger ? DriveHost.RightHalf : DriveHost.LeftHalf);
        drive.Press(second, second == DriveHost.RightFinger ? DriveHost.RightHalf : DriveHost.LeftHalf);
        drive.Game.Step(2);
        Assert.Equal(CarMoveState.DrafCar, car.NOwCarMoveState);
        // A third finger on the right half would normally drive right. With both halves held it
        // must change neither the state nor the direction.
        drive.Press(DriveHost.TapFinger, DriveHost.RightHalf);
        drive.Game.Step(2);
        Assert.Equal(CarMoveState.DrafCar, car.NOwCarMoveState);
        Assert.False(car.Right);
    }

    [Fact]
    public void AfterABrakeANewPressDrivesAgain()
    {
        using var drive = new DriveHost();
        var car = drive.Car;
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Press(DriveHost.LeftFinger, DriveHost.LeftHalf);
        drive.Game.Step(3);
        // Both fingers must be up before the new press, or it would count as a further touch
        // during the brake.
        drive.Release(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Release(DriveHost.LeftFinger, DriveHost.LeftHalf);
        drive.Game.Step(2);
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.Step(2);
        Assert.Equal(CarMoveState.RightMove, car.NOwCarMoveState);
    }
}
