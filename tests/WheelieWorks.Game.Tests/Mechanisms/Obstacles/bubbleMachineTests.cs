/*
 * Checks when a bubble machine blows: five bubbles on coming into view, then five more every three
 * seconds while it is seen. The machine is moved between x 70, out of view, and x 10, in view. One
 * set gathers bubbles through all the Watch calls, so each expected count is a running total.
 */
using System.Numerics;
using WheelieWorks.Game.Mechanisms.Obstacles;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests.Mechanisms.Obstacles;

public sealed class bubbleMachineTests
{
    [Fact]
    public void TheMachineBlowsFiveBubblesAsItComesIntoViewAndFiveMoreEveryThreeSecondsOnlyWhileSeen()
    {
        using var drive = ObstacleYard.Open();
        var machine = ObstacleYard.Place("BubbleMachine", 70, 1.95f).GetComponent<bubbleMachine>()!;
        var blown = new HashSet<Bubble>();
        Watch(drive, blown, 4);
        Assert.Empty(blown);

        machine.Transform.Position = new Vector3(10, 1.95f, 0);
        Watch(drive, blown, 2 * GameHost.Frame);
        Assert.Equal(5, blown.Count);
        Assert.All(blown, b => Assert.Equal(machine.BubbleTrs!.Position.X, b.Transform.Position.X, 1));
        Watch(drive, blown, 2.9f);
        Assert.Equal(5, blown.Count);
        // The wait before ended just short of three seconds and this one goes just past, which
        // pins the interval.
        Watch(drive, blown, 0.2f);
        Assert.Equal(10, blown.Count);

        machine.Transform.Position = new Vector3(70, 1.95f, 0);
        Watch(drive, blown, 6);
        Assert.Equal(10, blown.Count);
    }

    /// <summary>Steps frame by frame, noting every bubble seen: each lives at least its half-second pop.</summary>
    static void Watch(DriveHost drive, HashSet<Bubble> blown, float seconds)
    {
        // The small amount taken off keeps a rounding error from adding a frame: 2.0000002 frames
        // would otherwise round up to 3.
        for (int frame = 0; frame < MathF.Ceiling(seconds / GameHost.Frame - 1e-3f); frame++)
        {
            drive.Game.Step();
            blown.UnionWith(EngineObject.FindObjectsOfType<Bubble>());
        }
    }
}
