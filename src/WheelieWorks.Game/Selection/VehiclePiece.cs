using System.Text.Json.Serialization;

namespace WheelieWorks.Game.Selection;

/// <summary>One piece of a vehicle: its picture, where it sits from the vehicle's origin, its drawing order and role.</summary>
public sealed record VehiclePiece
{
    public required string Name { get; init; }
    public required string Sprite { get; init; }
    public required float[] Position { get; init; }
    public int Order { get; init; }
    /// <summary>"frame", "part", "wheel" or "decor".</summary>
    public required string Role { get; init; }
    /// <summary>Which body of a two-body vehicle the piece belongs to.</summary>
    public int Body { get; init; }

    [JsonIgnore] public float X => Position[0];
    [JsonIgnore] public float Y => Position[1];
}
