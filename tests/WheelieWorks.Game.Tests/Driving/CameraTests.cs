/*
 * Checks that the level's camera keeps its offset from the car on open road, and that touches are
 * read differently once it is held at its left edge. There the dividing line is the car itself
 * instead of the middle of the screen.
 */
using System.Numerics;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests.Driving;

public sealed class CameraTests
{
    [Fact]
    public void TheCameraFollowsTheCarAtItsOffset()
    {
        using var drive = new DriveHost();
        var camera = CamereaTest._instance!;
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.Seconds(2);
        var expected = drive.Car.Transform.Position + camera.Offset;
        Assert.Equal(expected.X, camera.Transform.Position.X, 3);
        Assert.Equal(expected.Y, camera.Transform.Position.Y, 3);
        Assert.False(drive.Car.IsCameraBorder);
    }

    [Theory]
    [InlineData(40f, true)]
    [InlineData(-40f, false)]
    public void AtTheLeftEdgeTouchesDivideAtTheCar(float fromCar, bool right)
    {
        using var drive = new DriveHost();
        var car = drive.Car;
        var camera = CamereaTest._instance!;
        drive.Press(DriveHost.LeftFinger, DriveHost.LeftHalf);
        drive.Game.StepUntil(() => car.IsCameraBorder, 600);
        Assert.Equal(camera.leftPos, camera.Transform.Position.X);
        drive.Release(DriveHost.LeftFinger, DriveHost.LeftHalf);
        // The car must come to rest first, or a press to the right would be taken as a brake.
        drive.Game.StepUntil(() => car.NOwCarMoveState == CarMoveState.Idel, 600);
        Assert.True(car.IsCameraBorder);
        var at = new Vector2(drive.CarOnScreen.X + fromCar, Screen.Height * 0.5f);
        // Both touches lie on the left half, so in the 40 pixel case only a line drawn at the car
        // can give a drive to the right.
        Assert.True(at.X < Screen.Width * 0.5f, "the touch is on the left half of the screen");
        drive.Press(DriveHost.TapFinger, at);
        drive.Game.Step();
        Assert.Equal(right, car.Right);
        Assert.Equal(!right, car.Left);
    }
}
