/*
 * Checks the limits placed on the camera: a ceiling on its height, trigger areas that change that
 * ceiling, and a left border for the FollwerTarget camera. The tests place the car directly and
 * then step, because the limits are applied as frames and physics run.
 */
using System.Numerics;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Driving;

public sealed class CameraLimitsTests
{
    [Fact]
    public void InLimitHightModeTheCameraStopsAtTheCeiling()
    {
        using var drive = new DriveHost();
        var camera = CamereaTest._instance!;
        camera.cameraType = CameraLimitMode.LimitHight;
        camera.Hight = 6;
        drive.Car.Transform.Parent!.Position = new Vector3(0, 20, 0);
        drive.Game.Step();
        Assert.Equal(6, camera.Transform.Position.Y);
        // Shows that the ceiling was really in force: following freely, the camera would be higher
        // than 6.
        Assert.True(drive.Car.Transform.Position.Y + camera.Offset.Y > 6);
    }

    [Theory]
    [InlineData(30f, 8f)]
    [InlineData(10f, 15.2f)]
    public void LeavingAViewControlChoosesTheCeilingBySide(float leaveTo, float hight)
    {
        using var drive = new DriveHost();
        var gate = new GameObject("ViewGate");
        gate.Transform.Position = new Vector3(20, 2, 0);
        gate.AddComponent<BoxCollider2D>().Size = new Vector2(4, 10);
        gate.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        gate.AddComponent<CameraViewControl>().Hight = 8;
        // Starts from a value that neither case expects, so the ceiling must have been set by the
        // gate.
        CamereaTest._instance!.Hight = 1;
        drive.MoveCarTo(20, 0.5f);
        drive.PhysicsSteps(2);
        // The car must have been inside the gate, x 18 to 22, before it can leave. Out on the
        // right it takes the gate's own 8, out on the left 15.2.
        drive.MoveCarTo(leaveTo, 0.5f);
        drive.PhysicsSteps(2);
        Assert.Equal(hight, CamereaTest._instance.Hight);
    }

    [Fact]
    public void AFollowerWithALeftBorderHoldsThereAndTellsTheCar()
    {
        using var drive = new DriveHost();
        // The level's own camera is switched off so that the follower alone reports the border to
        // the car.
        CamereaTest._instance!.Enabled = false;
        var follower = new GameObject("Follower");
        follower.Transform.Position = new Vector3(5, 3, -10);
        var follow = follower.AddComponent<FollwerTarget>();
        follow.Targets = drive.Car.Transform;
        follow.LeftBorder = 2;
        drive.Game.Step(2);
        Assert.False(drive.Car.IsCameraBorder);
        drive.MoveCarTo(-8, 0.5f);
        drive.Game.Step(2);
        Assert.Equal(2, follower.Transform.Position.X);
        Assert.True(drive.Car.IsCameraBorder);
    }
}
