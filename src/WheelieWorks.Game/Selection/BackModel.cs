namespace WheelieWorks.Game.Selection;

/// <summary>Which way the stage camera springs back after a drag.</summary>
public enum BackModel
{
    normal = 0,
    right = 1,
    left = 2,
}
