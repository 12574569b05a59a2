using System.Globalization;

namespace WheelieWorks.Platform.Documents;

/// <summary>How far a document may place things. Far beyond any real content (the longest level is about
/// 700 units long, the farthest object of any scene 1,000 units out), and near enough that the physics,
/// the drawing and a loop walking along x in float steps stay exact.</summary>
public static class DocumentBounds
{
    /// <summary>The farthest from the origin, in world units, a position, rotation, key point or span may lie.</summary>
    public const float Coordinate = 100_000;

    /// <summary>The largest scale of an object.</summary>
    public const float Scale = 1_000;

    /// <summary>"what is v, outside min to max" when the value is out of bounds, else null.</summary>
    public static string? Outside(string what, float value, float min, float max) =>
        value >= min && value <= max ? null
            : string.Create(CultureInfo.InvariantCulture, $"{what} is {value}, outside {min} to {max}");

    /// <summary>The same for a coordinate: within ±<see cref="Coordinate"/>.</summary>
    public static string? OutsideWorld(string what, float value) => Outside(what, value, -Coordinate, Coordinate);
}
