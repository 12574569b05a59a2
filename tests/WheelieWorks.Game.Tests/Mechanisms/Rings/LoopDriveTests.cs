/*
 * Holds the right half of the screen and steps the game until a car has gone round the ring and on
 * past it, watching every frame on the way. The loop collects the evidence (height, roll and
 * changes of move type) and the checks after it judge the whole run. Nothing is pressed or
 * released after the start, so the ring's own triggers must take the car round.
 */
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Mechanisms.Rings;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests.Mechanisms.Rings;

/// <summary>The loop level driven as a child drives it: the right half held, never a tap.</summary>
public sealed class LoopDriveTests
{
    [Theory]
    [InlineData("racer02")]
    [InlineData("doublecar02")]
    public void HoldingRightTakesTheCarRoundTheWholeLoopAndOnPastIt(string car)
    {
        using var drive = new DriveHost(car: car, level: "Car04");
        var (ring, gate) = RingTriggers.FirstRing();
        // Heights and angles count only within 6 units of the ring, so the rest of the road cannot
        // pass for part of the loop.
        float left = ring.Position.X - 6, right = ring.Position.X + 6;
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);

        float highest = float.MinValue, lowestRoll = float.MaxValue;
        bool upsideDownAtTheTop = false, wentRound = false;
        var seen = new List<CarMoveType>();
        // Gives up after 2400 frames, so a stuck car ends in a failed check and not in an endless
        // loop.
        for (int frame = 0; frame < 60 * 40 && drive.Body.Position.X < right + 12; frame++)
        {
            drive.Game.Step();
            var at = drive.Body.Position;
            // Adds a move type only when it changes, so the list holds the order of phases however
            // long each lasts.
            if (seen.Count == 0 || seen[^1] != drive.Car.NowCardSate) seen.Add(drive.Car.NowCardSate);
            if (at.X < left || at.X > right) continue;
            highest = MathF.Max(highest, at.Y);
            // Upside down means within 40 degrees of a half turn either way: 170 and -150 count,
            // 100 does not.
            if (at.Y > 8 && MathF.Abs(MathF.Abs(drive.Car.Transform.Angle) - 180) < 40) upsideDownAtTheTop = true;
            // Being low counts only after the top was reached upside down; otherwise the way in
            // would already pass as the way out.
            if (upsideDownAtTheTop && at.Y < 1.5f) wentRound = true;
            lowestRoll = MathF.Min(lowestRoll, at.Y);
        }

        Assert.True(upsideDownAtTheTop, $"{car} never ran upside down at the top: highest {highest}, move types {string.Join(", ", seen)}");
        Assert.True(wentRound, $"{car} did not come back down the far side");
        Assert.True(drive.Body.Position.X > right + 12, $"{car} stopped at x {drive.Body.Position.X}; move types {string.Join(", ", seen)}");
        Assert.Equal([CarMoveType.Normal, CarMoveType.AddRightRingSpeed, CarMoveType.Ring, CarMoveType.Normal], seen);
        Assert.True(gate.IsGonging);
        Assert.False(drive.Car.IsRing);
    }
}
