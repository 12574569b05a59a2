/*
 * Drives cars over the speed boards of level Car02 and checks the push they give, the state they
 * leave the car in and the sound they make. A drive test places the car short of a board, holds a
 * finger on one half of the screen and steps the game until the body is past the board. Peak
 * speeds are sampled in the step condition or in a strip's trigger event, because the extra speed
 * can be gone again by the end of the run. The template test needs no car and places boards on a
 * bare MechanismBench.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Mechanisms.Boards;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Mechanisms.Boards;

/// <summary>The speed boards of the boards level, driven over with the child's hands.</summary>
public sealed class SpeedBoardTests
{
    static float X(Component c) => c.Transform.Position.X;

    /// <summary>
    /// The boost must lift the car at least 2 over its limit, last at least the car's own
    /// AddSpeedTime, and then let the speed fall back to the limit.
    /// </summary>
    [Fact]
    public void TheBoardTakesTheCarPastItsLimitForTheBoostTime()
    {
        using var drive = new DriveHost(level: "Car02");
        var car = drive.Car;
        float board = X(EngineObject.FindObjectOfType<SingleAddSpeed>()!);
        float boostTime = car.AddSpeedTime;
        drive.MoveCarTo(board - 14);
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        // A negative boostStart means no boost has been seen yet, so only the first step in state
        // AddSpeed sets the time.
        float top = 0, boostStart = -1;
        drive.Game.StepUntil(() =>
        {
            top = MathF.Max(top, drive.Body.Velocity.X);
            if (boostStart < 0 && car.NowCardSate == CarMoveType.AddSpeed) boostStart = Time.FixedTimeNow;
            return drive.Body.Position.X > board + 4;
        }, 300);
        drive.Release(DriveHost.RightFinger, DriveHost.RightHalf);
        Assert.True(top > car.Maxspeed + 2, $"top speed {top}");

        // The car is already 4 units past the board here, so the return to Normal comes from the
        // boost ending and not from contact with the board.
        drive.Game.StepUntil(() => car.NowCardSate == CarMoveType.Normal, 600);
        Assert.True(Time.FixedTimeNow - boostStart >= boostTime, $"the boost ended after {Time.FixedTimeNow - boostStart} s");
        Assert.True(MathF.Abs(drive.Body.Velocity.X) <= car.Maxspeed + 0.5f);
        // AddSpeedTime was copied before the drive; once the boost is over the field itself must
        // read 3.
        Assert.Equal(3, car.AddSpeedTime);
    }

    [Fact]
    public void ACarDrivingLeftIsPushedFurtherLeft()
    {
        using var drive = new DriveHost(level: "Car02");
        float board = X(EngineObject.FindObjectOfType<SingleAddSpeed>()!);
        drive.MoveCarTo(board + 14);
        drive.Press(DriveHost.LeftFinger, DriveHost.LeftHalf);
        // Speeds to the left are negative, so the peak is the minimum. With a limit of 10, the car
        // would have to get below -12.
        float lowest = 0;
        drive.Game.StepUntil(() =>
        {
            lowest = MathF.Min(lowest, drive.Body.Velocity.X);
            return drive.Body.Position.X < board - 4;
        }, 400);
        Assert.True(lowest < -drive.Car.Maxspeed - 2, $"lowest speed {lowest}");
    }

    /// <summary>
    /// A car in state Rocking must stay in it across the whole board, yet still gain the strips'
    /// speed.
    /// </summary>
    [Fact]
    public void UnderARocketPushTheSurfaceKeepsRockingButTheStripsStillPush()
    {
        using var drive = new DriveHost(level: "Car02");
        var car = drive.Car;
        float board = X(EngineObject.FindObjectOfType<SingleAddSpeed>()!);
        drive.MoveCarTo(board - 6);
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.PhysicsSteps(2);
        // Each body under the car's parent gets the same speed, so that wheels and body start the
        // approach together instead of dragging on one another.
        foreach (var body in car.Transform.Parent!.GameObject.GetComponentsInChildren<Rigidbody2D>()) body.Velocity = new System.Numerics.Vector2(8, 0);
        car.NowCardSate = CarMoveType.Rocking;
        float top = 0;
        drive.Game.StepUntil(() =>
        {
            // Checked inside the step condition, so even a change of state that lasts a single
            // step fails the test.
            Assert.Equal(CarMoveType.Rocking, car.NowCardSate);
            top = MathF.Max(top, drive.Body.Velocity.X);
            return drive.Body.Position.X > board + 3;
        }, 120);
        Assert.True(top > car.Maxspeed + 2, $"top speed {top}");
    }

    [Fact]
    public void LoneStripsPushButLeaveTheCarNormalSoTheLimitTakesTheSpeedBack()
    {
        using var drive = new DriveHost(level: "Car02");
        var car = drive.Car;
        // Sorting by X makes strips[0] the first one met when driving right and strips[^1] the
        // last; the end of the run depends on that.
        var strips = EngineObject.FindObjectsOfType<SpeedBoardAddSpeed>().OrderBy(X).ToList();
        Assert.NotEmpty(strips);
        float pushedTo = 0;
        // The speed is read at the moment a wheel enters. The car stays Normal, so its limit takes
        // the extra speed away again and a later sample could miss it.
        Collider2DEvent.Get(strips[0].GameObject).Event_TriggerEnter2D.Add((_, other) =>
        {
            if (other.CompareTag("Wheel")) pushedTo = MathF.Max(pushedTo, drive.Body.Velocity.X);
        });
        drive.MoveCarTo(X(strips[0]) - 8);
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.StepUntil(() =>
        {
            Assert.Equal(CarMoveType.Normal, car.NowCardSate);
            return drive.Body.Position.X > X(strips[^1]) + 3;
        }, 300);
        // With a limit of 10, the push must pass 10.5 at the first strip, and the speed must be
        // back to 10.5 or less 3 units after the last.
        Assert.True(pushedTo > car.Maxspeed + 0.5f, $"pushed to {pushedTo}");
        Assert.True(drive.Body.Velocity.X <= car.Maxspeed + 0.5f, $"still at {drive.Body.Velocity.X}");
    }

    /// <summary>Every wheel counts, each body of a two-body car gets the same speed, and only the long board whooshes.</summary>
    [Theory]
    [InlineData("racer02", true)]
    [InlineData("doublecar02", true)]
    [InlineData("racer02", false)]
    public void AStripGivesEveryBodyTheSameSpeedAndTheLongBoardWhooshes(string carName, bool longBoard)
    {
        using var drive = new DriveHost(withSound: true, car: carName, level: "Car02");
        var car = drive.Car;
        SpeedBoard board = longBoard ? EngineObject.FindObjectOfType<addSpeedBoard>()! : EngineObject.FindObjectOfType<SingleAddSpeed>()!;
        var firstStrip = board.AddSpeed1!;
        int wheelsIn = 0;
        bool whooshed = false, together = true;
        // The results pile up over the wheels: one whoosh is enough to set whooshed, while one
        // crossing with unequal bodies clears together for good. Other colliders of the car are
        // skipped so that wheelsIn counts wheels alone.
        Collider2DEvent.Get(firstStrip).Event_TriggerEnter2D.Add((_, other) =>
        {
            if (!other.CompareTag("Wheel")) return;
            wheelsIn++;
            whooshed |= App.Audio.IsPlaying("cartoon_auto1");
            foreach (var body in car.CarBodyRigibody) together &= body.Velocity == car.CarBodyRigibody[0].Velocity;
        });
        drive.MoveCarTo(X(firstStrip.Transform) - 10);
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.StepUntil(() => drive.Body.Position.X > X(firstStrip.Transform) + 4, 300);
        Assert.True(wheelsIn >= 2, $"{wheelsIn} wheels crossed");
        Assert.True(together, "the car's bodies went different speeds");
        Assert.Equal(longBoard, whooshed);
    }

    /// <summary>
    /// An addSpeedBoard is read through its own type to reach strips 4 and 5; any other board
    /// yields three. Entries may be null, which is why the caller uses strip?.Name and gets a
    /// failed comparison rather than an exception.
    /// </summary>
    static GameObject?[] Strips(SpeedBoard board) => board is addSpeedBoard b
        ? [b.AddSpeed1, b.AddSpeed2, b.AddSpeed3, b.AddSpeed4, b.AddSpeed5]
        : [board.AddSpeed1, board.AddSpeed2, board.AddSpeed3];

    /// <summary>Both boards take their push and every strip from their templates; a strip left out is named in
    /// the log.</summary>
    [Theory]
    [InlineData("ShortSpeedBoard", 3)]
    [InlineData("SpeedBoard", 5)]
    public void ABoardTemplateGivesEveryStripAndAStripLeftOutIsNamed(string template, int strips)
    {
        using var bench = new MechanismBench(withSound: false);
        var board = MechanismBench.Place("Boards", template, 0, 0).GetComponent<SpeedBoard>()!;
        Assert.Equal(1, board.AddSppd);
        Assert.Equal(Enumerable.Range(1, strips).Select(i => "AddSpeed" + i), Strips(board).Select(strip => strip?.Name));

        // The strip is removed before the first step, so the board starts without it.
        // Assert.Single also covers the intact board placed earlier, which steps along and must
        // not report anything.
        var broken = MechanismBench.Place("Boards", template, 20, 0).GetComponent<SpeedBoard>()!;
        broken.AddSpeed2 = null;
        bench.Game.Step(2);
        var missing = Assert.Single(bench.Game.Messages, m => m.Type == LogType.Error && m.Text.Contains("has no strip"));
        Assert.EndsWith("has no strip AddSpeed2", missing.Text);
    }
}
