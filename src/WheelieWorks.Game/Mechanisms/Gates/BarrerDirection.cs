namespace WheelieWorks.Game.Mechanisms.Gates;

/// <summary>The run a gate is in. The numbers are stored in levels.</summary>
public enum BarrerDirection
{
    inBarrer = 0,
    RightToLeft = 1,
    LeftToRight = 2,
}
