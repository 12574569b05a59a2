namespace WheelieWorks.Game.Mechanisms.Water;

/// <summary>The outline of a water body: a box, a basin deepest in the middle or at one end, or a dome.</summary>
public enum WaterShape
{
    Rectangle,
    BottomEllipse,
    RightHalfBottomEllipse,
    LeftHalfBottomEllipse,
    TopEllipse,
}
