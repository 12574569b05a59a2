/*
 * Plays the launcher of level "Car05" from approach to landing. AtTheLauncher puts a car on the
 * plateau with the right finger held, and the launcher then goes through its phases: it takes the
 * car and disables it, winds the arm, fires, and sets InFlight until the car is caught beyond the
 * landing zone and enabled again. The tests step to one of these phases and check the car, arm and
 * string collider there. Others cover a lifted finger, a missing arm, a stuck car, a drive through
 * the zone without a shot and a passing saw.
 */
using System.Numerics;
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Mechanisms.Launcher;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Mechanisms.Launcher;

/// <summary>The bow launcher of "Car05": it catches the car, winds the arm up to the firing angle, fires the car
/// and catches it again where the landing zone ends.</summary>
public sealed class AddCarForceTests
{
    /// <summary>
    /// Height at which the car is set down 12 units before the launcher.
    /// </summary>
    const float Plateau = 4;

    /// <summary>
    /// Returns with the finger already down. The caller owns the drive and must dispose of it,
    /// which the tests do through a discard-like using variable.
    /// </summary>
    static (DriveHost Drive, AddCarForce Launcher) AtTheLauncher(string car, string? rootName = null)
    {
        var drive = new DriveHost(car: car, level: "Car05");
        var launcher = Behaviour.FindObjectOfType<AddCarForce>()!;
        // The root is renamed before the car drives off, as the launcher's strength depends on
        // that name.
        if (rootName is not null) drive.Car.Transform.Parent!.GameObject.Name = rootName;
        drive.MoveCarTo(launcher.Transform.Position.X - 12, Plateau);
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        return (drive, launcher);
    }

    /// <summary>
    /// The impulse is per body. "GolfCar" gets 2475, which is 2200 times 1.125, and the two-body
    /// car 1375, so its two bodies together get 2750.
    /// </summary>
    [Theory]
    [InlineData("racer02", null, 2200f, true)]
    [InlineData("racer02", "GolfCar", 2475f, true)]
    [InlineData("doublecar02", null, 1375f, false)]
    public void TheCaughtCarIsFiredAtTheFiringAngleWithItsImpulse(string car, string? rootName, float perBody, bool rotationFrozen)
    {
        var (drive, launcher) = AtTheLauncher(car, rootName);
        using var _ = drive;
        drive.Game.StepUntil(() => launcher.car is not null, 600);
        Assert.False(drive.Car.Enabled);
        // The high drag holds the caught car in place while the arm winds; it must be gone again
        // at the shot.
        Assert.All(drive.Car.CarBodyRigibody, body => Assert.Equal(100, body.Drag));

        float angleBefore = 0;
        while (!launcher.InFlight)
        {
            angleBefore = launcher.LeftJoint!.JointAngle;
            // Checked before each step: an arm that reaches the firing angle without firing fails
            // here instead of looping on.
            Assert.True(angleBefore < launcher.FireAngel, $"the arm went to {angleBefore} without firing");
            drive.Game.Step();
        }
        // The angle is tested once per step, so the arm may overshoot by up to a degree.
        Assert.InRange(launcher.LeftJoint!.JointAngle, launcher.FireAngel, launcher.FireAngel + 1);
        Assert.Equal(perBody, launcher.ForceAngle * launcher.ForceNUmber);
        Assert.True(launcher.GetComponent<Collider2D>()!.IsTrigger);
        Assert.True(launcher.ready);
        float expected = perBody * drive.Car.CarBodyRigibody.Length;
        // For a single body at 2200 the measured sideways momentum must lie between 1980 and 2244.
        Assert.InRange(LauncherHost.Momentum(drive), expected * 0.9f, expected * 1.02f);
        Assert.All(drive.Car.CarBodyRigibody, body =>
        {
            Assert.Equal(0, body.Drag);
            Assert.Equal(rotationFrozen, body.Constraints.HasFlag(RigidbodyConstraints2D.FreezeRotation));
        });
    }

    [Theory]
    [InlineData("racer02")]
    [InlineData("doublecar02")]
    public void TheLandedCarIsCaughtAtTheEndOfTheLandingZoneAndDrivesOnWithTheHeldFinger(string car)
    {
        var (drive, launcher) = AtTheLauncher(car);
        using var _ = drive;
        drive.Game.StepUntil(() => launcher.InFlight, 600);
        drive.Game.StepUntil(() => !launcher.InFlight, 600);
        var zone = ZoneRightEdge(launcher);
        Assert.True(drive.Body.Position.X > zone, $"caught at {drive.Body.Position.X}, before the zone ends at {zone}");
        // Catching and giving back are separate moments: the car stays disabled at first and is
        // enabled within the next 60 steps, by which time it has nearly stopped.
        Assert.False(drive.Car.Enabled);
        drive.Game.StepUntil(() => drive.Car.Enabled, 60);
        Assert.True(drive.Body.Velocity.Length() < 1.5f, $"the caught car still moves at {drive.Body.Velocity}");
        Assert.False(launcher.IsOut);
        Assert.False(launcher.GetComponent<Collider2D>()!.IsTrigger);
        // The arm has to swing back to rest before the launcher can serve another car.
        drive.Game.StepUntil(() => launcher.LeftJoint!.JointAngle < 0.5f, 120);
        Assert.True(launcher.ready);
        // The finger has been held since the approach, so reaching RightMove and a speed above 3
        // needs no new press.
        drive.Game.StepUntil(() => drive.Car.NOwCarMoveState == CarMoveState.RightMove && drive.Body.Velocity.X > 3, 180);
    }

    [Fact]
    public void AFingerLiftedDuringTheFlightLetsTheCaughtCarStand()
    {
        var (drive, launcher) = AtTheLauncher("racer02");
        using var _ = drive;
        drive.Game.StepUntil(() => launcher.InFlight, 600);
        drive.Release(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.StepUntil(() => !launcher.InFlight, 600);
        drive.Game.Seconds(2);
        // The script is enabled again, yet no finger has control, so the car must stay put.
        Assert.True(drive.Car.Enabled);
        Assert.False(drive.Car.IsControl);
        Assert.True(MathF.Abs(drive.Body.Velocity.X) < 1, $"the car drives off at {drive.Body.Velocity.X} with no finger down");
    }

    [Fact]
    public void DrivingThroughTheLandingZoneWithoutAShotKeepsTheCar()
    {
        using var drive = new DriveHost(level: "Car05");
        var launcher = Behaviour.FindObjectOfType<AddCarForce>()!;
        float edge = ZoneRightEdge(launcher);
        // Starts inside the zone and beyond the launcher, so the car reaches the zone's end
        // without having been caught or fired.
        drive.MoveCarTo(edge - 8);
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.StepUntil(() => drive.Body.Position.X > edge + 6, 300);
        Assert.True(drive.Car.Enabled);
        Assert.False(launcher.IsOut);
    }

    [Fact]
    public void ACarThatNeverLeavesTheLandingZoneIsGivenBackAnyway()
    {
        var (drive, launcher) = AtTheLauncher("racer02");
        using var _ = drive;
        drive.Game.StepUntil(() => launcher.InFlight, 600);
        // The car is pinned once IsOut is set, so that the shot is properly under way before the
        // test interferes.
        drive.Game.StepUntil(() => launcher.IsOut, 60);
        float middle = launcher.Transform.Position.X + 40;
        float firedAt = Time.GameTime;
        // Stuck inside, as if it had landed on its roof.
        while (!drive.Car.Enabled && Time.GameTime - firedAt < launcher.GiveBackAfter + 1)
        {
            // Put back in every frame, the car cannot reach the end of the zone, which leaves the
            // GiveBackAfter time as the way to get it back.
            drive.MoveCarTo(middle, 1);
            drive.Game.Step();
        }
        Assert.True(drive.Car.Enabled, "the car was never given back");
        // The clock here starts some steps after the shot, once IsOut is seen, so the car may
        // return slightly earlier than GiveBackAfter by this measure.
        Assert.InRange(Time.GameTime - firedAt, launcher.GiveBackAfter - 0.2f, launcher.GiveBackAfter + 0.5f);
        Assert.False(launcher.InFlight);
    }

    [Fact]
    public void ALauncherWithoutItsArmSaysSoAndStillFiresTheCar()
    {
        var (drive, launcher) = AtTheLauncher("racer02");
        using var _ = drive;
        // Removed while the car is still on its way, so the launcher meets the missing arm during
        // the catch and must report it without keeping the car.
        launcher.LeftJoint = null;
        drive.Game.StepUntil(() => launcher.InFlight, 600);
        Assert.Contains(drive.Game.Messages, m => m.Text.Contains("the launcher has no arm"));
        drive.Game.StepUntil(() => drive.Car.Enabled, 600);
    }

    [Fact]
    public void ASawPassesThroughTheStringAndLeavesItSolid()
    {
        using var drive = new DriveHost(level: "Car05");
        var launcher = Behaviour.FindObjectOfType<AddCarForce>()!;
        var from = launcher.Transform.Position + new Vector3(-3, 3, 0);
        var saw = new GameObject("Saw") { Tag = "Saw" };
        saw.Transform.Position = from;
        var body = saw.AddComponent<Rigidbody2D>();
        // Without gravity the saw keeps its height and meets the string on a straight path.
        body.GravityScale = 0;
        var blade = saw.AddComponent<CircleCollider2D>();
        blade.Radius = 0.5f;
        bool passable = false;
        // A saw runs on at its own speed, whatever it meets.
        for (int frame = 0; frame < 120 && saw.Transform.Position.X < launcher.Transform.Position.X + 2; frame++)
        {
            body.Velocity = new Vector2(6, 0);
            drive.Game.Step();
            // Remembers whether the blade was a trigger in any frame, since it has to be solid
            // again by the end.
            passable |= blade.IsTrigger;
        }
        drive.Game.Step(3);
        Assert.True(passable, "the string stopped the saw");
        Assert.True(saw.Transform.Position.X > launcher.Transform.Position.X + 2, $"the saw is still at {saw.Transform.Position.X}");
        Assert.False(blade.IsTrigger);
        Assert.True(launcher.ready);
    }

    /// <summary>
    /// World x of the zone's right side: position plus box offset plus half the width. A zone at
    /// 100 with offset 2 and width 30 ends at 117.
    /// </summary>
    static float ZoneRightEdge(AddCarForce launcher)
    {
        var zone = launcher.Transform.Find("LandingZone")!;
        var box = zone.GameObject.GetComponent<BoxCollider2D>()!;
        return zone.Position.X + box.Offset.X + box.Size.X / 2;
    }
}
