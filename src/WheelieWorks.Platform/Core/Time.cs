/*
 * Holds the clocks and frame lengths that the engine's code writes through the internal fields and
 * that readers see as float properties; nothing here advances time by itself. InFixedStep switches
 * both delta properties between frame length and physics step length. The state is static, so
 * Reset must put back each value before another run.
 */
namespace WheelieWorks.Platform.Core;

/// <summary>Frame and physics time. During the physics step, <see cref="DeltaTime"/> is the step length.</summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>
    /// Totals are kept as double because float steps grow coarse: past 131072 seconds a float moves
    /// in steps of 1/64 second, about one frame.
    /// </summary>
    internal static double ScaledTime, UnscaledTime, RealTime, FixedTime;
    internal static float FrameDelta, UnscaledFrameDelta;
    internal static bool InFixedStep;
    static float _timeScale = 1f;

    public static float TimeScale
    {
        get => _timeScale;
        // Zero is accepted; a negative value throws before the stored scale changes.
        set => _timeScale = value < 0 ? throw new ArgumentOutOfRangeException(nameof(value), "time scale cannot be negative") : value;
    }

    public static float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDelta;
    public static float UnscaledDeltaTime => InFixedStep ? FixedDeltaTime : UnscaledFrameDelta;
    public static float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Longest frame the simulation catches up on; beyond it, time is dropped rather than stepped.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    public static float GameTime => (float)ScaledTime;
    public static float UnscaledGameTime => (float)UnscaledTime;
    public static float RealtimeSinceStartup => (float)RealTime;
    public static float FixedTimeNow => (float)FixedTime;
    public static int FrameCount { get; internal set; }

    internal static double TimeAsDouble => ScaledTime;
    internal static double RealtimeAsDouble => RealTime;

    internal static void Reset()
    {
        ScaledTime = UnscaledTime = RealTime = FixedTime = 0;
        FrameDelta = UnscaledFrameDelta = 0;
        InFixedStep = false;
        _timeScale = 1f;
        FixedDeltaTime = DefaultFixedDeltaTime;
        MaximumDeltaTime = 1f / 3f;
        FrameCount = 0;
    }
}
