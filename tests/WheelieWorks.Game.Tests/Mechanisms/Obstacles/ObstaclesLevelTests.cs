/*
 * Drives a car through level Car06 with the right half held down and checks that the obstacles did
 * their work. What stands in the level is counted first. Then the game is stepped frame by frame
 * while bubbles, shattered stones and gust starts are gathered, because bubbles and stones vanish
 * long before the finish.
 */
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Mechanisms.Obstacles;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests.Mechanisms.Obstacles;

/// <summary>The obstacles level driven by holding right: every piece of it does its work on the way.</summary>
public sealed class ObstaclesLevelTests
{
    [Theory]
    [InlineData("racer02")]
    [InlineData("doublecar02")]
    public void HoldingRightThroughCar06OpensEveryDoorKnocksTheBlocksShattersStonesAndSetsOffTheWind(string car)
    {
        using var drive = new DriveHost(car: car, level: "Car06");
        var doors = Behaviour.FindObjectsOfType<Door>();
        var blocks = Behaviour.FindObjectsOfType<RoadBlock>();
        var roads = Behaviour.FindObjectsOfType<GlassRode>();
        var finish = Behaviour.FindObjectOfType<CarGameStartController>()!;
        Assert.Equal(3, doors.Count);
        Assert.Equal(3, blocks.Count);
        Assert.Equal(2, roads.Count);
        Assert.Equal(2, Behaviour.FindObjectsOfType<DropStoneSpwan>().Count);
        Assert.Equal(2, Behaviour.FindObjectsOfType<bubbleMachine>().Count);

        // A set counts an object once however many frames it is found in, and still holds it after
        // it is destroyed.
        var bubbles = new HashSet<Bubble>();
        var stones = new HashSet<DropStone>();
        var gusts = roads.SelectMany(road => new[] { road.LeftPt!, road.RightPt! }).ToArray();
        var blowing = new bool[gusts.Length];
        int gusted = 0;
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        // Ends at the finish or after 9000 frames; the check after the loop tells the two apart.
        for (int frame = 0; frame < 9000 && finish.FinishBody is null; frame++)
        {
            drive.Game.Step();
            bubbles.UnionWith(Behaviour.FindObjectsOfType<Bubble>());
            foreach (var stone in Behaviour.FindObjectsOfType<DropStone>())
                if (stone.Shattered) stones.Add(stone);
            for (int i = 0; i < gusts.Length; i++)
            {
                // Counts only the change from still to blowing: off, on, on, off, on makes 2. The
                // previous state must be overwritten after this test, not before it.
                if (gusts[i].IsPlaying && !blowing[i]) gusted++;
                blowing[i] = gusts[i].IsPlaying;
            }
        }
        Assert.NotNull(finish.FinishBody);
        Assert.All(doors, door => Assert.True(door.Opened, $"the door at {door.Transform.Position.X} stayed shut"));
        // One block is enough, since a second hit switches off collisions for the whole block
        // layer and the car may then pass the others untouched.
        Assert.Contains(blocks, block => block.HitCount >= 2);
        Assert.True(bubbles.Count >= 10, $"{bubbles.Count} bubbles");
        // Two spawners with three stones each.
        Assert.Equal(6, stones.Count);
        Assert.Equal(4, gusted);
    }
}
