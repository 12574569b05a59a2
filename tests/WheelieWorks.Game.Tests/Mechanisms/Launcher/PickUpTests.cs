/*
 * Puts a rocket or a magnet in the car's way and checks what taking it does. The rocket test
 * drives until the rocket is gone and compares the car's momentum just before and after that step
 * with a push worked out from the constants. The magnet test follows a fixed sequence: taken,
 * flown to the driver, snapped into place, gone, and replaced by a star collector on the driver.
 */
using System.Numerics;
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Mechanisms.Launcher;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Tests.Mechanisms.Launcher;

/// <summary>Rockets and magnets picked up on "Car01"'s flat start.</summary>
public sealed class PickUpTests
{
    /// <summary>
    /// With 300 the one-body push is 300 + 240 = 540 and the two-body push 300 + 120 = 420.
    /// </summary>
    const float RocketForce = 300;
    // Each car body along its own right axis, and 0.4 of it on each driven wheel; a two-body car's bodies
    // share the force.
    const float OneBodyPush = RocketForce + 2 * 0.4f * RocketForce;
    const float TwoBodyPush = RocketForce + 2 * 0.4f * RocketForce / 2;

    /// <summary>
    /// The push is halved when Limit is set and the name is one of the two bigfoot names tried with
    /// it, giving 270. The last two rows show that neither a bigfoot name nor Limit is enough
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("racer02", 1, "", false, OneBodyPush)]
    [InlineData("racer02", -1, "", false, -OneBodyPush)]
    [InlineData("doublecar02", 1, "", false, TwoBodyPush)]
    [InlineData("doublecar02", -1, "", false, -TwoBodyPush)]
    [InlineData("racer02", 1, "greenbigfoot", true, OneBodyPush / 2)]
    [InlineData("racer02", -1, "yellowbigfoot", true, -OneBodyPush / 2)]
    [InlineData("racer02", 1, "pinkbigfoot", false, OneBodyPush)]
    [InlineData("racer02", 1, "racer", true, OneBodyPush)]
    public void ARocketPushesTheCarTheWayItIsGoing(string car, int direction, string carName, bool limit, float push)
    {
        using var drive = new DriveHost(car: car);
        Settings.SetString("CarName", carName);
        // Going left the car starts at 12, which leaves it road to drive on.
        drive.MoveCarTo(direction > 0 ? 0 : 12);
        var rocket = LauncherHost.Place("Rocket", LauncherHost.AheadOfDriver(drive, 5 * direction));
        rocket.GetComponent<Rocket>()!.Limit = limit;
        drive.Press(direction > 0 ? DriveHost.RightFinger : DriveHost.LeftFinger, direction > 0 ? DriveHost.RightHalf : DriveHost.LeftHalf);
        float before = 0;
        for (int frame = 0; frame < 180 && rocket.IsAlive; frame++)
        {
            // Overwritten before every step, so it ends up holding the momentum just before the
            // step that took the rocket, and engine thrust from earlier frames stays out of the
            // gain.
            before = LauncherHost.Momentum(drive);
            drive.Game.Step();
        }
        Assert.False(rocket.IsAlive, "the car never took the rocket");
        Assert.Equal(CarMoveType.Rocking, drive.Car.NowCardSate);
        float gained = LauncherHost.Momentum(drive) - before;
        // For a negative push the factors swap order: -540 gives -621 as the lower and -459 as the
        // upper bound.
        Assert.InRange(gained, MathF.Min(push * 0.85f, push * 1.15f), MathF.Max(push * 0.85f, push * 1.15f));
    }

    [Fact]
    public void AMagnetFliesToTheDriverAndLeavesAStarCollector()
    {
        using var drive = new DriveHost();
        var magnet = LauncherHost.Place("Magnet", LauncherHost.AheadOfDriver(drive, 5)).GetComponent<Magnet>()!;
        var driver = LauncherHost.Driver(drive);
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.StepUntil(() => magnet.Taken, 180);
        Assert.Same(driver, magnet.Transform.Parent);
        // A taken magnet has its colliders off, so it cannot touch anything on its flight.
        Assert.All(magnet.GameObject.GetComponents<Collider2D>(), c => Assert.False(c.Enabled));
        drive.Game.StepUntil(() => magnet.Transform.LocalPosition.Length() < magnet.SnapDistance, 120);
        Assert.Equal(Vector3.Zero, magnet.Transform.LocalPosition);
        // The collector must not appear while the magnet is still there; it follows once the
        // magnet is destroyed.
        Assert.Null(driver.GameObject.GetComponentInChildren<StartCollider>());
        drive.Game.StepUntil(() => !magnet.IsAlive, 60);
        var collector = driver.GameObject.GetComponentInChildren<StartCollider>()!;
        Assert.Same(driver, collector.Transform.Parent);
        Assert.Equal("StartCollider", collector.GameObject.Tag);
        Assert.True(Vector3.Distance(driver.Position, collector.Transform.Position) < 0.01f);
        Assert.False(collector.GetComponentInChildren<TweenAnimationSHow>()!.Showing);
    }
}
