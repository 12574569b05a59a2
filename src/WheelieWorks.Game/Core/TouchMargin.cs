namespace WheelieWorks.Game.Core;

/// <summary>How far past a thing's outline a finger still takes it: small fingers land a little off, and
/// the edge of a picture is where a child aims least carefully.</summary>
public static class TouchMargin
{
    /// <summary>In world units on every side (20 px of art at 100 px per unit).</summary>
    public const double World = 0.2;
}
