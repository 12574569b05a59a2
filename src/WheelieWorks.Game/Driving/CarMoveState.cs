namespace WheelieWorks.Game.Driving;

/// <summary>What the child asks of the car at this moment. The numbers are stored in the car templates.</summary>
public enum CarMoveState
{
    RightMove = 0,
    LeftMove = 1,
    DrafCar = 2,
    NormalMove = 3,
    Idel = 4,
    LoseControl = 5,
    BarrerState = 6,
}
