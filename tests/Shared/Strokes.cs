using System.Numerics;

namespace WheelieWorks.Testing;

/// <summary>Finger strokes in world units, as a child draws them.</summary>
public static class Strokes
{
    /// <summary>Hills drawn from the start with a little tremble of the hand.</summary>
    public static Vector2[] Hills(float length = 140) =>
        Enumerable.Range(0, (int)(length * 2)).Select(i => i / 2f).Select(x => new Vector2(x, 3 * MathF.Sin(x / 9) + 0.3f * MathF.Sin(x * 3))).ToArray();

    /// <summary>A short run, then straight up the screen, then along the top.</summary>
    public static Vector2[] StraightUp() =>
        [.. Line(new(0, 0), new(12, 0)), .. Line(new(12, 0), new(12.5f, 40)), .. Line(new(12.5f, 40), new(70, 40))];

    /// <summary>A short run, then a plunge far below the start, then along the bottom.</summary>
    public static Vector2[] DeepDown() =>
        [.. Line(new(0, 0), new(8, 0)), .. Line(new(8, 0), new(9, -60)), .. Line(new(9, -60), new(80, -60))];

    public static Vector2[] Named(string name) => name switch
    {
        "hills" => Hills(),
        "straight up" => StraightUp(),
        "deep down" => DeepDown(),
        _ => throw new ArgumentException(name),
    };

    static IEnumerable<Vector2> Line(Vector2 from, Vector2 to) => Enumerable.Range(0, 60).Select(i => Vector2.Lerp(from, to, i / 60f));
}
