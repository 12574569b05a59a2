namespace WheelieWorks.Game.Driving;

/// <summary>What the level is doing to the car. The numbers are stored in the car templates.</summary>
public enum CarMoveType
{
    Normal = 0,
    Rocking = 1,
    AddSpeed = 2,
    Ring = 3,
    CanMoveSky = 4,
    DownCar = 5,
    AutoMove = 6,
    AddRightRingSpeed = 7,
    AddLeftRingSpeed = 8,
    Barrer = 9,
}
