namespace WheelieWorks.Game.Mechanisms.Props;

/// <summary>Which end of its range a ranged prop starts at when the range is wider than the view.</summary>
public enum DragSide
{
    Center = 0,
    Left = 1,
    Right = 2,
}
