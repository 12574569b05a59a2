using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Mechanisms.Boards;
using WheelieWorks.Game.Selection;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Mechanisms.Boards;

/// <summary>The spring boards of the boards level: pressed, armed, thrown, steered in flight.</summary>
public sealed class SpringBoardTests
{
    static NewSpringBoard FirstBoard() => EngineObject.FindObjectsOfType<NewSpringBoard>().OrderBy(b => b.Transform.Position.X).First();

    static bool Launched(NewSpringBoard board) => board.Bottom!.GetComponent<Collider2D>() is { Enabled: false };

    /// <summary>Puts the car at rest on the middle of the plate: its weight presses the plate onto the base.</summary>
    static void StandOnThePlate(DriveHost drive, NewSpringBoard board) => drive.MoveCarTo(board.Transform.Position.X + 0.5f, board.Bridge!.Position.Y + 0.25f);

    /// <summary>A harder landing gives a weaker throw; a one-body car gets twice the force and twice the cuts.</summary>
    [Theory]
    [InlineData("racer02", 0f, 1100f)]
    [InlineData("racer02", -1f, 1100f)]
    [InlineData("racer02", -1.5f, 1000f)]
    [InlineData("racer02", -3.9f, 1000f)]
    [InlineData("racer02", -4f, 900f)]
    [InlineData("racer02", -5.9f, 900f)]
    [InlineData("racer02", -6f, 800f)]
    [InlineData("racer02", -10f, 800f)]
    [InlineData("racer02", 3f, 1100f)]
    [InlineData("doublecar02", 0f, 550f)]
    [InlineData("doublecar02", -2f, 500f)]
    [InlineData("doublecar02", -5f, 450f)]
    [InlineData("doublecar02", -7f, 400f)]
    public void TheLaunchForceFollowsTheLandingSpeed(string carName, float landing, float force)
    {
        using var drive = new DriveHost(car: carName, level: "Car02");
        var board = FirstBoard();
        foreach (var wheel in drive.Car.wheels)
        {
            var body = wheel.GetComponent<Rigidbody2D>()!;
            body.Velocity = new Vector2(body.Velocity.X, landing);
        }
        Assert.True(board.ComputeLaunchForce());
        Assert.Equal(new Vector2(0, force), board.AddForce);
    }

    [Fact]
    public void ACarDrivenOntoTheBoardIsThrownUpAndFlies()
    {
        using var drive = new DriveHost(withSound: true, level: "Car02");
        var car = drive.Car;
        var board = FirstBoard();
        var baseSpring = board.Bottom!.GetComponent<SpringJoint2D>()!;
        drive.MoveCarTo(board.Transform.Position.X - 16);
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.StepUntil(() => Launched(board), 400);
        Assert.True(App.Audio.IsPlaying("spring_boing"));
        Assert.Equal(8, baseSpring.Frequency);

        drive.Game.StepUntil(() => car.NowCardSate == CarMoveType.CanMoveSky, 60);
        // One throw: a wheel bouncing on the plate while it throws must not start a second push.
        Assert.InRange(drive.Body.Velocity.Y, 5, 16);
        drive.Game.Seconds(0.6f);
        Assert.Equal(2, baseSpring.Frequency);
        Assert.False(Launched(board));
    }

    public static TheoryData<string> Vehicles()
    {
        var data = new TheoryData<string>();
        foreach (var layout in VehicleLayout.ReadFolder(Path.Combine(TestRepo.Assets, "Resources", VehicleLayout.Folder)))
            data.Add(layout.Key);
        return data;
    }

    /// <summary>Held to the right onto the first board, every vehicle is thrown: a car whose body leans on its
    /// own wheels (the double car's big back wheel) still stands level on the plate.</summary>
    [Theory]
    [MemberData(nameof(Vehicles))]
    public void EveryVehicleDrivenOntoTheBoardIsThrown(string vehicle)
    {
        using var drive = new DriveHost(car: vehicle + "02", level: "Car02");
        var board = FirstBoard();
        drive.MoveCarTo(board.Transform.Position.X - 16);
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.StepUntil(() => Launched(board) || drive.Car.NowCardSate == CarMoveType.CanMoveSky, 600);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void InFlightATouchOnEitherHalfPushesTheCarThatWay(bool left)
    {
        using var drive = new DriveHost(level: "Car02");
        var car = drive.Car;
        var board = FirstBoard();
        drive.MoveCarTo(board.Transform.Position.X - 16);
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.StepUntil(() => car.NowCardSate == CarMoveType.CanMoveSky, 400);
        drive.Release(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.Step(3);
        Assert.Equal(CarMoveType.CanMoveSky, car.NowCardSate);

        drive.Press(DriveHost.LeftFinger, left ? DriveHost.LeftHalf : DriveHost.RightHalf);
        drive.Game.Step();
        Assert.Equal(CarMoveType.Normal, car.NowCardSate);
        Assert.Equal(left ? -car.SkySpeed : car.SkySpeed, drive.Body.Velocity.X, 1f);
    }

    /// <summary>A car held tilted more than 4 degrees either way on the pressed plate is not thrown; level, or
    /// within the 4 degrees, it is.</summary>
    [Theory]
    [InlineData(6f, false)]
    [InlineData(-6f, false)]
    [InlineData(0f, true)]
    [InlineData(3f, true)]
    public void OnlyACarStandingLevelIsThrown(float tilt, bool launches)
    {
        using var drive = new DriveHost(level: "Car02");
        var board = FirstBoard();
        drive.Car.GameObject.AddComponent<TiltHold>().Angle = tilt;
        StandOnThePlate(drive, board);
        drive.Game.Seconds(1.5f);
        Assert.Equal(launches, Launched(board) || drive.Car.NowCardSate == CarMoveType.CanMoveSky);
    }

    [Theory]
    [InlineData(true, 0f, false)]
    [InlineData(false, 0f, false)]
    [InlineData(true, -0.02f, true)]
    [InlineData(false, -0.02f, true)]
    public void OnlyAWheelStrictlyInsideTheZoneLaunches(bool pinLeft, float offset, bool launches)
    {
        using var drive = new DriveHost(level: "Car02");
        var board = FirstBoard();
        var pin = board.GameObject.AddComponent<LaunchZonePin>();
        (pin.Board, pin.Wheel, pin.PinLeft, pin.Offset) = (board, drive.Car.wheels[^1].Transform, pinLeft, offset);
        StandOnThePlate(drive, board);
        drive.Game.Seconds(1.5f);
        Assert.Equal(launches, Launched(board) || drive.Car.NowCardSate == CarMoveType.CanMoveSky);
    }

    [Fact]
    public void ACarWhoseFrontWheelIsOutsideTheZonePressesThePlateUnthrown()
    {
        using var drive = new DriveHost(level: "Car02");
        var board = FirstBoard();
        board.Right = board.Left + 0.5f;
        float plateRest = board.Bridge!.Position.Y;
        StandOnThePlate(drive, board);
        drive.Game.Seconds(1.5f);
        Assert.False(Launched(board));
        Assert.True(board.Bridge.Position.Y < plateRest - 0.1f, "the plate did not go down");
        Assert.Equal(CarMoveType.Normal, drive.Car.NowCardSate);
    }

    /// <summary>Placed by its position alone a board needs no zone of its own; a zone left where the template
    /// was made, far from the board, is said once.</summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void AZoneThatMissesItsPlateIsSaidOnce(bool zoneLeftBehind, int warnings)
    {
        using var bench = new MechanismBench(withSound: false);
        var board = MechanismBench.Place("Boards", "SpringBoard", 125, 0).GetComponent<NewSpringBoard>()!;
        if (zoneLeftBehind) (board.Left, board.Right) = (-1.2f, 3.1f);
        bench.Game.Step(3);
        Assert.Equal(warnings, bench.Game.Messages.Count(m => m.Type == LogType.Warning && m.Text.Contains("misses the plate")));
    }
}
