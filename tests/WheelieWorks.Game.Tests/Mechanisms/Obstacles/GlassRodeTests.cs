/*
 * Checks a road with a gust at each end, set off by things tagged Car. One test drives the car
 * from x 0 over the road at x 20 and expects the left gust, then the right; the other places
 * things at the left end only. Both need sound, because Howls finds the strong_wind sources that
 * show how often a gust was started.
 */
using WheelieWorks.Game.Mechanisms.Obstacles;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests.Mechanisms.Obstacles;

public sealed class GlassRodeTests
{
    [Fact]
    public void TheCarSetsOffTheGustAtEachEndWithAHowlButNotWhileItBlows()
    {
        using var drive = ObstacleYard.Open(withSound: true);
        var road = ObstacleYard.Place("GlassRoad", 20, 0).GetComponent<GlassRode>()!;
        drive.Game.Step(10);
        Assert.False(road.LeftPt!.IsPlaying);

        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.StepUntil(() => road.LeftPt.IsPlaying, 600);
        Assert.False(road.RightPt!.IsPlaying);
        // Kept so that the howl of the right gust can be told from this one, whether or not the
        // first source still exists by then.
        var firstHowl = Assert.Single(Howls());
        Assert.True(drive.Body.Position.X < road.LeftTr!.Transform.Position.X + 1, $"the left gust blew with the car at {drive.Body.Position.X}");

        drive.Game.StepUntil(() => road.RightPt.IsPlaying, 900);
        Assert.True(drive.Body.Position.X > road.RightTr!.Transform.Position.X - 4, $"the right gust blew with the car at {drive.Body.Position.X}");
        Assert.Contains(Howls(), howl => howl != firstHowl);
    }

    [Fact]
    public void OnlyTheCarSetsOffAGustAndABlowingOneIsNotRestarted()
    {
        using var drive = ObstacleYard.Open(withSound: true);
        var road = ObstacleYard.Place("GlassRoad", 20, 0).GetComponent<GlassRode>()!;
        var reach = road.LeftTr!.Transform.Position;
        ObstacleYard.Thing("Crate", "Tool", reach.X, 3);
        drive.Game.Step(5);
        Assert.False(road.LeftPt!.IsPlaying);

        // Same shape and place as the crate, so only the name and tag can make the difference.
        ObstacleYard.Thing("Cab", "Car", reach.X, 3);
        drive.Game.Step(5);
        Assert.True(road.LeftPt.IsPlaying);
        ObstacleYard.Thing("Trailer", "Car", reach.X, 3);
        drive.Game.Step(5);
        // The trailer arrives while the cab's gust still blows; starting it again would add a
        // second source.
        Assert.Single(Howls());
    }

    static List<AudioSource> Howls() => EngineObject.FindObjectsOfType<AudioSource>().Where(s => s.Name == "Audio:strong_wind").ToList();
}
