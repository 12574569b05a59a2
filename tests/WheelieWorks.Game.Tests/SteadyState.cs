using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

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

    /// <summary>What the frames allocate in the engine's and the game's code: everything on this thread less
    /// what the physics library allocates inside its own steps. The library calls none of our code while it
    /// steps (contacts are delivered after it), so the two parts are counted exactly, with no sampling.</summary>
    public static long OwnAllocated(GameHost game, int frames)
    {
        long library = Physics2D.LibraryAllocatedBytes;
        long all = Allocated(game, frames);
        return all - (Physics2D.LibraryAllocatedBytes - library);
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
