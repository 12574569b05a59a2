/*
 * Drives whole levels with nothing but a held screen half and checks that the car arrives. The
 * catalogue file supplies the level names and each is paired with two cars, so a level added there
 * is tested without a change here. One theory holds right from the start; the other first backs up
 * for 600 frames and then holds right, and both end in the same helper, which steps the game until
 * the finish has a body or the frames run out. A separate test lets go at the start wall and
 * measures how the car rolls away.
 */
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Selection;
using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Driving;

/// <summary>The level rule: a car held to one side, never tapped, gets over everything on its own. Every
/// level of the catalogue is driven with the lightest car and with the heaviest one.</summary>
public sealed class HoldingIsEnoughTests
{
    /// <summary>The racer, and the double car: the heaviest (two bodies) with the smallest wheels.</summary>
    static readonly string[] Cars = ["racer02", "doublecar02"];

    public static TheoryData<string, string> LevelsAndCars()
    {
        // No game runs while the theory data is gathered, so the catalogue is read straight from
        // the assets folder.
        var path = Path.Combine(TestRepo.Assets, "Resources", LevelCatalogue.ResourcePath + ".json");
        var data = new TheoryData<string, string>();
        foreach (var level in LevelCatalogue.Parse(File.ReadAllText(path), path).Levels)
            foreach (var car in Cars) data.Add(level.Name, car);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsAndCars))]
    public void HoldingRightAloneReachesTheFinish(string level, string car)
    {
        using var drive = new DriveHost(car: car, level: level);
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        AssertReachesTheFinish(drive, neverStuck: true);
    }

    [Theory]
    [MemberData(nameof(LevelsAndCars))]
    public void BackingIntoTheStartForTenSecondsKeepsTheCarOnScreenAndRightStillFinishes(string level, string car)
    {
        using var drive = new DriveHost(car: car, level: level);
        drive.Press(DriveHost.LeftFinger, DriveHost.LeftHalf);
        // The check runs after every frame, so even a short slip past the screen edge fails.
        for (int frame = 0; frame < 600; frame++)
        {
            drive.Game.Step();
            AssertWholeCarOnScreen(drive);
        }
        drive.Release(DriveHost.LeftFinger, DriveHost.LeftHalf);
        // One frame between release and press lets the game handle the lifted finger before the
        // other side is held.
        drive.Game.Step();
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        AssertReachesTheFinish(drive);
    }

    [Fact]
    public void LettingGoAtTheWallRollsTheCarBackGently()
    {
        using var drive = new DriveHost();
        var wall = Behaviour.FindObjectOfType<StartWall>()!;
        drive.Press(DriveHost.LeftFinger, DriveHost.LeftHalf);
        drive.Game.Seconds(5);
        float pressed = drive.Body.Position.X;
        // Without this the roll-back below would prove nothing: the car must really have come
        // within the wall's reach.
        Assert.True(pressed < wall.Transform.Position.X + wall.Reach, $"the car stopped at {pressed}, before the wall");
        drive.Release(DriveHost.LeftFinger, DriveHost.LeftHalf);
        // The highest speed in either direction over 180 frames is kept, because a reading at the
        // end would miss a short kick.
        float fastest = 0;
        for (int frame = 0; frame < 180; frame++)
        {
            drive.Game.Step();
            fastest = MathF.Max(fastest, MathF.Abs(drive.Body.Velocity.X));
        }
        Assert.True(drive.Body.Position.X > pressed + 0.5f, $"still at the wall: {drive.Body.Position.X} from {pressed}");
        Assert.True(fastest < 5, $"pushed back at {fastest} m/s");
    }

    /// <summary>Drives on to the finish; <paramref name="neverStuck"/>: without the stuck hint ever showing.</summary>
    static void AssertReachesTheFinish(DriveHost drive, bool neverStuck = false)
    {
        var finish = Behaviour.FindObjectOfType<CarGameStartController>()!;
        var hint = Behaviour.FindObjectOfType<StuckHint>()!;
        float bestX = float.MinValue;
        // Arrival shows as FinishBody being set; 9000 frames is the limit that turns a stuck car
        // into a failure instead of an endless loop.
        for (int frame = 0; frame < 9000 && finish.FinishBody is null; frame++)
        {
            drive.Game.Step();
            // The furthest x goes into the failure message, to tell a car that halted at an
            // obstacle from one that rolled back from it.
            bestX = MathF.Max(bestX, drive.Body.Position.X);
            Assert.False(neverStuck && hint.Showing, $"the car stood still at x {drive.Body.Position.X}");
        }
        Assert.True(finish.FinishBody is not null, $"the car stopped at x {drive.Body.Position.X} (best {bestX}) with no tap");
    }

    /// <summary>Every picture of the car starts right of the screen's left edge.</summary>
    static void AssertWholeCarOnScreen(DriveHost drive)
    {
        var camera = Camera.Main!;
        foreach (var picture in drive.Car.Transform.Parent!.GameObject.GetComponentsInChildren<SpriteRenderer>())
        {
            // Pictures that are switched off, inactive or without bounds are passed over, since
            // they have no visible edge to test.
            if (!picture.Enabled || !picture.GameObject.ActiveInHierarchy || !picture.TryGetWorldBounds(out var b)) continue;
            float left = camera.WorldToScreenPoint(new Vector3(b.X, b.Y, 0)).X;
            Assert.True(left >= 0, $"{picture.GameObject.Name} is off the screen: its left edge at {left} px, the car at x {drive.Body.Position.X}");
        }
    }
}
