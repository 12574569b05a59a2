namespace WheelieWorks.Platform.Core;

/// <summary>Drives the booted engine without a window: frames last the simulated time of a
/// <see cref="FrameClock"/> (60 per second unless given), so a run comes out the same whatever the machine's speed.</summary>
public static class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Runs frames until the game quits or the limit is reached; returns how many ran.</summary>
    public static int Run(int? maxFrames = null, FrameClock? clock = null)
    {
        clock ??= FrameClock.Steady60;
        int frames = 0;
        for (; !Engine.QuitRequested && (maxFrames is not { } n || frames < n); frames++)
            Engine.Frame(clock.Next());
        return frames;
    }

    /// <summary>Runs exactly the given number of frames, whether or not the game asked to quit.</summary>
    public static void Step(int frames = 1, FrameClock? clock = null)
    {
        clock ??= FrameClock.Steady60;
        for (int i = 0; i < frames; i++) Engine.Frame(clock.Next());
    }

    /// <summary>Runs frames until the condition holds, looking before each frame and after the last; false
    /// when it still does not hold after the given number of frames.</summary>
    public static bool RunUntil(Func<bool> condition, int maxFrames, FrameClock? clock = null)
    {
        clock ??= FrameClock.Steady60;
        for (int frames = 0; !condition(); frames++)
        {
            if (frames == maxFrames) return false;
            Engine.Frame(clock.Next());
        }
        return true;
    }
}
