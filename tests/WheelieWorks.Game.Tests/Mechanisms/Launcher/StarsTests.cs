/*
 * Lays stars near the car and checks how a star collector takes them. GiveCollector hangs the
 * collector on the driver, and a star that meets it becomes its child, flies to its centre, plays
 * its animation and is destroyed. Taking a star also lights the collector's TweenAnimationSHow,
 * whose CountTimer tells how long it stays on. The tests cover a row driven past, a single star
 * and several taken together.
 */
using System.Numerics;
using WheelieWorks.Game.Mechanisms.Launcher;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests.Mechanisms.Launcher;

/// <summary>Stars on "Car01"'s flat start: only a star collector takes them, and its flash shows while they come.</summary>
public sealed class StarsTests
{
    [Theory]
    [InlineData(true, 6)]
    [InlineData(false, 0)]
    public void DrivingPastARowOfStarsCollectsThemOnlyWithACollector(bool withCollector, int collected)
    {
        using var drive = new DriveHost();
        if (withCollector) LauncherHost.GiveCollector(drive);
        var stars = new List<GameObject>();
        // Six stars 1.5 apart, from 5 to 12.5 ahead of the driver.
        for (int i = 0; i < 6; i++) stars.Add(LauncherHost.Place("Star", LauncherHost.AheadOfDriver(drive, 5 + 1.5f * i)));
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.StepUntil(() => drive.Body.Position.X > stars[^1].Transform.Position.X + 6, 300);
        // A star lives on for a moment after being taken, so the last ones get a second to vanish
        // before the count.
        drive.Game.Seconds(1);
        Assert.Equal(collected, stars.Count(star => !star.IsAlive));
    }

    [Fact]
    public void ATakenStarFliesIntoTheCollectorAndPops()
    {
        using var drive = new DriveHost();
        var collector = LauncherHost.GiveCollector(drive);
        var star = LauncherHost.Place("Star", LauncherHost.AheadOfDriver(drive, 1.5f)).GetComponent<Stars>()!;
        // No finger is down here: the star is placed within reach of the collector, and the new
        // parent shows that it was taken.
        drive.Game.StepUntil(() => star.Transform.Parent == collector.Transform, 30);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), star.Transform.LocalScale);
        drive.Game.StepUntil(() => star.Animation!.IsInState("CarTough"), 60);
        Assert.Equal(Vector3.Zero, star.Transform.LocalPosition);
        Assert.Equal(4, star.Animation!.Speed);
        drive.Game.StepUntil(() => !star.IsAlive, 30);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void EachFurtherStarWithinHalfASecondKeepsTheFlashATenthLonger(int count)
    {
        using var drive = new DriveHost();
        // The car has to be at rest first, or the driver would move away from the point where the
        // stars are placed.
        drive.Settle();
        var flash = LauncherHost.GiveCollector(drive).GetComponentInChildren<TweenAnimationSHow>()!;
        var at = LauncherHost.AheadOfDriver(drive, 0);
        // Spaced a tenth apart around the driver, the stars are all within reach at once and so
        // count as taken within the same half second.
        for (int i = 0; i < count; i++) LauncherHost.Place("Star", at + new Vector2(0.1f * i, 0));
        drive.Game.StepUntil(() => flash.Showing, 10);
        float shownAt = Time.GameTime;
        // One star gives 0.5 seconds, three give 0.7 and five give 0.9.
        float showFor = 0.5f + 0.1f * (count - 1);
        Assert.Equal(showFor, flash.CountTimer, 3);
        drive.Game.StepUntil(() => !flash.Showing, 120);
        Assert.InRange(Time.GameTime - shownAt, showFor - 0.05f, showFor + 0.05f);
        // Once the flash is out the timer is back at half a second, so the extra tenths do not
        // carry over to the next star.
        Assert.Equal(0.5f, flash.CountTimer);

        // A star after the flash went out lights it for the plain half second again.
        LauncherHost.Place("Star", at);
        drive.Game.StepUntil(() => flash.Showing, 10);
        Assert.Equal(0.5f, flash.CountTimer);
    }
}
