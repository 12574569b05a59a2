using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests;

/// <summary>Allocation measured over frames, for the tests that show a family of behaviours adds none.</summary>
static class SteadyState
{
    public static long Allocated(GameHost game, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>The same frames cost the same with every behaviour of the namespace switched off.</summary>
    public static void AssertAddsNothing(GameHost game, string? behaviourNamespace)
    {
        long with = Allocated(game, 60);
        foreach (var b in EngineObject.FindObjectsOfType<Behaviour>())
            if (b.GetType().Namespace == behaviourNamespace) b.Enabled = false;
        game.Step(10);
        Assert.Equal(Allocated(game, 60), with);
    }
}
