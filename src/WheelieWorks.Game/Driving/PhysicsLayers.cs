namespace WheelieWorks.Game.Driving;

/// <summary>The physics layers the car and the level pieces agree on. The numbers are stored in templates.</summary>
public static class PhysicsLayers
{
    /// <summary>The car's bodies.</summary>
    public const int Car = 8;
    public const int Wheel = 9;
    /// <summary>The level's backdrop: the car passes in front of it.</summary>
    public const int Backdrop = 18;
    /// <summary>The seated driver.</summary>
    public const int Driver = 20;
}
