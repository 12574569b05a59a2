namespace WheelieWorks.Game.Driving;

/// <summary>The physics layers the car and the level pieces agree on. The numbers are stored in templates.</summary>
public static class PhysicsLayers
{
    /// <summary>The car's bodies.</summary>
    public const int Car = 8;
    public const int Wheel = 9;
    /// <summary>What a vehicle's show throws about: shells, shafts, spilled loads.</summary>
    public const int Load = 14;
    /// <summary>The level's backdrop: the car passes in front of it.</summary>
    public const int Backdrop = 18;
    /// <summary>Swinging gate and launcher arms: they must not knock the driver out of the seat.</summary>
    public const int Barrier = 19;
    /// <summary>The seated driver.</summary>
    public const int Driver = 20;
    /// <summary>The stops of a gate: they meet the car's bodies only, never its wheels or its driver.</summary>
    public const int GateStop = 21;
    /// <summary>Road blocks: the car's layers stop touching it once a block has been knocked twice.</summary>
    public const int RoadBlock = 22;
    /// <summary>The shaft car's loose shafts: they ride on the car but pass through the driver and the shells.</summary>
    public const int LoosePart = 25;
    /// <summary>Chains and ropes of bridges: they ring when something runs into them, and pass the driver.</summary>
    public const int Chain = 26;
    /// <summary>Ropes hung for cutting and the finger's cutter: they meet each other and the ground only.</summary>
    public const int HangingRope = 27;
}
