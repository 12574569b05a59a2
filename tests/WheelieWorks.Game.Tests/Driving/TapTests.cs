/*
 * Checks what a tap, the space key or a touch on the home button does to the car. Each test builds
 * its own DriveHost, and those about hopping let the car settle first, so that any upward speed
 * comes from the tap. Commands are injected as input, then game or physics steps run before the
 * body's velocity or the car's flags are read. IsPointCar serves as the sign of whether the boost
 * is ready: a hop clears it and time brings it back.
 */
using System.Numerics;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Tests.Driving;

public sealed class TapTests
{
    [Fact]
    public void ATapHopsAndASecondTapWithinTheCooldownDoesNothing()
    {
        using var drive = new DriveHost();
        var car = drive.Car;
        drive.Settle();
        drive.TapCar();
        drive.PhysicsSteps(1);
        Assert.True(drive.Body.Velocity.Y > 2, $"hop {drive.Body.Velocity}");
        Assert.False(car.IsPointCar);
        // The car must be down and no longer rising, or speed left from the first hop could pass
        // for a second one. The flag is then checked again, to be sure the cooldown is still
        // running when the second tap comes.
        drive.Game.StepUntil(() => WheelStayGround.BothStayGround && drive.Body.Velocity.Y <= 0.5f, 120);
        Assert.False(car.IsPointCar);
        drive.TapCar();
        drive.PhysicsSteps(1);
        Assert.True(drive.Body.Velocity.Y < 2, $"second hop {drive.Body.Velocity}");
    }

    [Theory]
    [InlineData("racer")]
    [InlineData("doublecar")]
    public void EveryPieceOfTheCarIsTheCarToAFingerAndTheLevelIsNot(string vehicle)
    {
        using var drive = new DriveHost(car: vehicle + "02");
        var car = drive.Car;
        // The search starts at the car's parent, so pieces that are siblings of the car are found
        // as well as its children.
        var pieces = car.Transform.Parent!.GameObject.GetComponentsInChildren<Collider2D>().Select(c => c.GameObject).ToList();
        Assert.Contains(pieces, p => p.CompareTag("Wheel"));
        Assert.Contains(pieces, p => p.Name == "PlayerBody");
        Assert.Contains(pieces, p => p.Name == (vehicle == "doublecar" ? "CarBodyBehing" : "CarBody"));
        Assert.All(pieces, p => Assert.True(car.IsOwnPiece(p), p.Name));
        Assert.All(GameObject.FindGameObjectsWithTag("Ground"), g => Assert.False(car.IsOwnPiece(g), g.Name));
    }

    [Fact]
    public void SpaceIsATapOnTheCar()
    {
        using var drive = new DriveHost();
        drive.Settle();
        Input.InjectKey(KeyCode.Space, true);
        drive.Game.Step();
        Input.InjectKey(KeyCode.Space, false);
        drive.PhysicsSteps(1);
        Assert.True(drive.Body.Velocity.Y > 2, $"hop {drive.Body.Velocity}");
        Assert.False(drive.Car.IsPointCar);
    }

    /// <summary>
    /// The two counts lie on either side of the limit: with a fixed step of 0.02 s, 70 steps make
    /// 1.4 s and 76 make 1.52 s.
    /// </summary>
    [Theory]
    [InlineData(70)]
    [InlineData(76)]
    public void TheBoostIsBackAfterOneAndAHalfSeconds(int steps)
    {
        using var drive = new DriveHost();
        var car = drive.Car;
        car.IsPointCar = false;
        drive.PhysicsSteps(steps);
        Assert.Equal(steps * Time.FixedDeltaTime > 1.5f, car.IsPointCar);
    }

    [Theory]
    [InlineData(150f)]
    [InlineData(-100f)]
    public void ATapOnATippedCarPutsItBackOnItsWheels(float angle)
    {
        using var drive = new DriveHost();
        var car = drive.Car;
        drive.Settle();
        car.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180);
        var before = car.Transform.Position;
        drive.TapCar();
        drive.Game.Step();
        // Rotation.Z is the quaternion's part, the sine of half the angle, not degrees. A turn of
        // 150 degrees gives about 0.97, and staying under 0.2 means within about 23 degrees of
        // upright.
        Assert.True(MathF.Abs(car.Transform.Rotation.Z) < 0.2f, $"still tipped: {car.Transform.Angle}");
        Assert.True(car.Transform.Position.Y > before.Y + 1, $"not lifted: {car.Transform.Position}");
        // Putting the car upright does not use up the boost, unlike a hop.
        Assert.True(car.IsPointCar);
    }

    [Fact]
    public void ATouchOnTheHomeButtonIsNotADriveCommand()
    {
        using var drive = new DriveHost();
        var home = GameObject.Find("Home")!;
        var camera = UICamera.Raycast(new Vector2(90, Screen.Height - 90));
        // Proves that the point really hits the button, so the missing drive command below means
        // something.
        Assert.Same(home, camera);
        drive.Press(DriveHost.LeftFinger, new Vector2(90, Screen.Height - 90));
        drive.Game.Step(2);
        Assert.False(drive.Car.IsControl || drive.Car.Left);
    }
}
