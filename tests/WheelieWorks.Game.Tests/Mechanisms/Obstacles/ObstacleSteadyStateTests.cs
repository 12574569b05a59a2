using WheelieWorks.Game.Mechanisms.Obstacles;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Mechanisms.Obstacles;

public sealed class ObstacleSteadyStateTests
{
    /// <summary>A bubble held in the air, a machine on screen between puffs, an open door, a blowing gust and a hanging
    /// stone add no allocation to a frame: the same frames cost the same with the obstacles switched off.</summary>
    [Fact]
    public void TheObstaclesAddNoAllocationBetweenTheirEvents()
    {
        using var drive = ObstacleYard.Open();
        var bubble = ObstacleYard.Place("Bubble", -6, 8).GetComponent<Bubble>()!;
        var machine = ObstacleYard.Place("BubbleMachine", 8, 1.95f).GetComponent<bubbleMachine>()!;
        ObstacleYard.Place("DropStone", 4, 7);
        ObstacleYard.Place("Door", -14, 0);
        var road = ObstacleYard.Place("GlassRoad", 20, 0).GetComponent<GlassRode>()!;
        ObstacleYard.Thing("Crate", "Tool", -14, 2);
        drive.Game.Step(2);
        bubble.LifeTime = 1000;
        var body = bubble.GetComponent<Rigidbody2D>()!;
        (body.GravityScale, body.Velocity) = (0, System.Numerics.Vector2.Zero);
        machine.SpawnTimer = -1000;
        // The puff it blew on coming into view: flying bodies are the physics library's allocation, not ours.
        foreach (var blown in EngineObject.FindObjectsOfType<Bubble>())
            if (blown != bubble) EngineObject.Destroy(blown.GameObject);
        road.LeftPt!.Loop = true;
        road.LeftPt.Play();
        drive.Game.Step(120);
        long withObstacles = Allocated(drive, 60);

        foreach (var b in EngineObject.FindObjectsOfType<Behaviour>())
            if (b.GetType().Namespace == typeof(Bubble).Namespace) b.Enabled = false;
        drive.Game.Step(10);
        Assert.Equal(Allocated(drive, 60), withObstacles);
    }

    static long Allocated(DriveHost drive, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        drive.Game.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
