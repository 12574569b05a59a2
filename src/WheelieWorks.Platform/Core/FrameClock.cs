namespace WheelieWorks.Platform.Core;

/// <summary>The length of each simulated frame: steady, or wandering up to <see cref="Jitter"/> either side
/// of <see cref="FrameTime"/> from its own seed, so that an uneven run can be repeated.</summary>
public sealed class FrameClock
{
    /// <summary>Longest frame a run may simulate; beyond the engine's catch-up cap the rest is dropped anyway.</summary>
    public const float LongestFrame = 1f;

    public static readonly FrameClock Steady60 = new(HeadlessHost.FrameTime);

    readonly Random? _random;

    public FrameClock(float frameTime, float jitter = 0, int seed = 0)
    {
        if (!(frameTime > 0 && frameTime <= LongestFrame)) throw new ArgumentOutOfRangeException(nameof(frameTime), frameTime, $"a frame lasts more than 0 and at most {LongestFrame} s");
        if (!(jitter >= 0 && jitter < frameTime)) throw new ArgumentOutOfRangeException(nameof(jitter), jitter, "the jitter is at least 0 and shorter than the frame");
        FrameTime = frameTime;
        Jitter = jitter;
        if (jitter > 0) _random = new Random(seed);
    }

    public float FrameTime { get; }
    public float Jitter { get; }

    /// <summary>The next frame's length.</summary>
    public float Next() => _random is null ? FrameTime : FrameTime + Jitter * (float)(_random.NextDouble() * 2 - 1);
}
