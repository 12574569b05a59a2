namespace WheelieWorks.Game.Selection;

/// <summary>The eight drivers, in the order of their seats on the stage.</summary>
public static class Drivers
{
    public static readonly IReadOnlyList<string> Names = ["racerman", "fireman", "ninja", "police", "indians", "robot", "knight", "racerwoman"];

    /// <summary>The three pictures of a driver: NAME + look.</summary>
    public static readonly IReadOnlyList<string> Looks = ["body", "head", "arm"];

    public const string Default = "racerman";

    public static bool IsDriver(string name) => Names.Contains(name);
}
