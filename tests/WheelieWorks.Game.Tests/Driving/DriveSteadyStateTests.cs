using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Driving;

public sealed class DriveSteadyStateTests
{
    /// <summary>The car's step and frame work and the camera add no allocation to a frame: the same frames cost
    /// the same with the driving behaviours switched off. (The physics library allocates as bodies fly or roll
    /// onto new segments of the ground chain; that is not the car's doing.)</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDrivingBehavioursAddNoAllocation(bool flying)
    {
        using var drive = new DriveHost();
        var car = drive.Car;
        if (flying)
        {
            drive.MoveCarTo(0, 30);
            Physics2D.Gravity = System.Numerics.Vector2.Zero;
            (car.Right, car.IsControl) = (true, true);
            car.NOwCarMoveState = CarMoveState.RightMove;
        }
        drive.Game.Step(120);
        long withCar = Allocated(drive, 60);
        Assert.Equal(flying ? CarMoveState.RightMove : CarMoveState.Idel, car.NOwCarMoveState);

        foreach (var b in EngineObject.FindObjectsOfType<Behaviour>())
            if (b.GetType().Namespace == typeof(CardFigerMove).Namespace && b is not MgrScene) b.Enabled = false;
        drive.Game.Step(10);
        Assert.Equal(Allocated(drive, 60), withCar);
    }

    internal static long Allocated(DriveHost drive, int frames) => SteadyState.Allocated(drive.Game, frames);
}
