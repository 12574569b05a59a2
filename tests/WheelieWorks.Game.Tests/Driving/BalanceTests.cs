/*
 * Tilts the car high above the road and checks that it rights itself to within 25 degrees of level
 * in the air.
 */
using System.Numerics;

namespace WheelieWorks.Game.Tests.Driving;

public sealed class BalanceTests
{
    [Theory]
    [InlineData(40f)]
    [InlineData(-60f)]
    [InlineData(120f)]
    public void InTheAirTheCarTurnsBackTowardsLevel(float angle)
    {
        using var drive = new DriveHost();
        drive.MoveCarTo(0, 40);
        drive.Car.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180);
        drive.PhysicsSteps(2);
        // Keeps the smallest tilt seen over 40 steps, since the car may swing past level and out
        // again.
        float before = MathF.Abs(CarAngleOf(drive)), least = before;
        for (int i = 0; i < 40; i++)
        {
            drive.PhysicsSteps(1);
            least = MathF.Min(least, MathF.Abs(CarAngleOf(drive)));
        }
        Assert.True(least <= 25, $"from {before} only down to {least}");
    }

    static float CarAngleOf(DriveHost drive)
    {
        // Folds the angle into -180 to 180, so 300 counts as -60.
        float a = drive.Car.Transform.LocalEulerAngles.Z % 360;
        return a > 180 ? a - 360 : a;
    }
}
