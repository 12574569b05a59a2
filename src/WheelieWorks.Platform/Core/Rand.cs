namespace WheelieWorks.Platform.Core;

/// <summary>The game's random source; seeded once per run so that a run can be repeated.</summary>
public static class Rand
{
    static Random _random = new();

    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>Uniform in [0, 1].</summary>
    public static float Value => (float)_random.NextDouble();

    /// <summary>Integer from min (inclusive) to max (exclusive); min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>Float between min and max, both inclusive.</summary>
    public static float Range(float min, float max) => min + (max - min) * (float)_random.NextDouble();
}
