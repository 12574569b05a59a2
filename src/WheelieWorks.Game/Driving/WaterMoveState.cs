namespace WheelieWorks.Game.Driving;

/// <summary>Side of the latest finger-down, read by the water.</summary>
public enum WaterMoveState
{
    Idel = 0,
    RightMove = 1,
    LeftMove = 2,
    DrafCar = 3,
}
