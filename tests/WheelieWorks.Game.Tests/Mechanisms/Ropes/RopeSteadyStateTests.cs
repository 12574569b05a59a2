using System.Numerics;
using WheelieWorks.Game.Mechanisms.Ropes;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests.Mechanisms.Ropes;

public sealed class RopeSteadyStateTests
{
    /// <summary>Drawn ropes swinging, links testing themselves for tearing and a cutter following a moving finger add
    /// no allocation to a frame: the same frames cost the same with the rope behaviours switched off.</summary>
    [Fact]
    public void Swinging_drawn_ropes_tearable_links_and_a_swiping_cutter_allocate_nothing_per_frame()
    {
        using var bench = new RopeBench();
        RopeBench.Rope(new Vector2(-4, 3), new Vector2(0, 3), connectToB: false);
        var tied = RopeBench.Rope(new Vector2(1, 3), new Vector2(6, 3));
        RopeBench.Cutter();
        bench.Game.Step(2);
        foreach (var link in RopeBench.Links(tied.Holder!)) link.GameObject.AddComponent<Breakable>();
        Input.InjectTouch(Input.MouseFinger, TouchPhase.Began, new Vector2(100, 600));
        Allocated(bench, 300);
        long withRopes = Allocated(bench, 60);

        foreach (var b in EngineObject.FindObjectsOfType<Behaviour>())
            if (b.GetType().Namespace == typeof(RuntimeRope).Namespace) b.Enabled = false;
        bench.Game.Step(10);
        Assert.Equal(Allocated(bench, 60), withRopes);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Breakable>(), b => b.IsBroken);
    }

    /// <summary>Frames with the finger moving back and forth along the top of the screen, clear of the ropes.</summary>
    static long Allocated(RopeBench bench, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int k = 0; k < frames; k++)
        {
            Input.InjectTouch(Input.MouseFinger, TouchPhase.Moved, new Vector2(100 + 10 * (k % 2), 600));
            bench.Game.Step();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
