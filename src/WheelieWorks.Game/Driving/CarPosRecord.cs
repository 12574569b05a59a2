using System.Numerics;

namespace WheelieWorks.Game.Driving;

/// <summary>A start point for one car in a level: the world position and the car name as stored under "CarName".</summary>
[Serializable]
public sealed class CarPosRecord
{
    public Vector3 Carpos;
    public string Carname = "";
}
