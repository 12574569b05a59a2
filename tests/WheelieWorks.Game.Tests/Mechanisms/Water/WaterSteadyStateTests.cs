using WheelieWorks.Game.Mechanisms.Water;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests.Mechanisms.Water;

public sealed class WaterSteadyStateTests
{
    /// <summary>Waving water with a float in it, a current around the parked car and a roaring waterfall add no
    /// allocation to a frame: the same frames cost the same with the water switched off. The float hangs still
    /// and awake either way, since a moving body is the physics library's allocation, not ours.</summary>
    [Fact]
    public void WaterAddsNoAllocationToAFrame()
    {
        using var drive = Pond.Open(withSound: true);
        var water = Pond.Still(w => (w._IdleWaveNum, w._IdleWaveForce, w._IdleWavesSpeed) = (2, 0.02f, 10));
        var floater = Pond.Floater(15, 4, 0.5f, 0, new System.Numerics.Vector2(1, 0.5f));
        floater.GetComponent<Platform.Physics.Rigidbody2D>()!.GravityScale = 0;
        floater.GameObject.AddComponent<KeepAwake>();
        Pond.Place("Current", 0, 1);
        Pond.Place("Waterfall", 6, 4);
        drive.Game.Seconds(6);
        Assert.Single(water.Floaters);
        long withWater = Allocated(drive, 60);

        foreach (var b in EngineObject.FindObjectsOfType<Behaviour>())
            if (b.GetType().Namespace == typeof(Game.Mechanisms.Water.Water).Namespace) b.Enabled = false;
        drive.Game.Step(10);
        Assert.Equal(Allocated(drive, 60), withWater);
    }

    sealed class KeepAwake : Behaviour
    {
        protected override void FixedUpdate() => GetComponent<Platform.Physics.Rigidbody2D>()!.WakeUp();
    }

    static long Allocated(Game.Tests.Driving.DriveHost drive, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        drive.Game.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
