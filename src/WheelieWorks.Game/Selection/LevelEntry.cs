namespace WheelieWorks.Game.Selection;

/// <summary>One level of the picker: the level scene's name and the picture of its button.</summary>
public sealed record LevelEntry
{
    public required string Name { get; init; }
    public required string Picture { get; init; }
}
