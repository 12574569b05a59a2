/*
 * Plays the whole level with each listed vehicle to show that simple play can finish it. The loop
 * steps one frame at a time, watches the car's speed and answers a standstill with a tap, until
 * the finish is seen or 9000 frames have passed.
 */
using WheelieWorks.Game.Driving;

namespace WheelieWorks.Game.Tests.Driving;

public sealed class DriveCar01Tests
{
    /// <summary>A child's run: hold the right half; when the car is stuck, tap it and hold again.</summary>
    [Theory]
    [InlineData("racer02")]
    [InlineData("doublecar02")]
    [InlineData("greendiggercar02")]
    [InlineData("ambulance02")]
    [InlineData("policecar02")]
    [InlineData("firetruck02")]
    public void HoldingRightAndTappingWhenStuckReachesTheFinish(string template)
    {
        using var drive = new DriveHost(car: template);
        var car = drive.Car;
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        int slow = 0, taps = 0;
        bool finished = false;
        float bestX = drive.Body.Position.X;
        for (int frame = 0; frame < 9000 && !finished; frame++)
        {
            drive.Game.Step();
            // The finish brakes the car by itself, so it is recognised by the brake state beyond x
            // 440. The same state earlier on does not count.
            finished = car.NOwCarMoveState == CarMoveState.DrafCar && car.NowCardSate == CarMoveType.Normal && drive.Body.Position.X > 440;
            bestX = MathF.Max(bestX, drive.Body.Position.X);
            slow = MathF.Abs(drive.Body.Velocity.X) < 1 ? slow + 1 : 0;
            // Needs more than 60 slow frames in a row and a car ready to be tapped. The holding
            // finger is lifted so the tap comes alone.
            if (slow > 60 && car.IsPointCar)
            {
                drive.Release(DriveHost.RightFinger, DriveHost.RightHalf);
                drive.TapCar();
                drive.Game.Step();
                drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
                taps++;
                slow = 0;
            }
        }
        Assert.True(finished, $"the car stopped at x {drive.Body.Position.X} (best {bestX}) after {taps} taps");
    }
}
