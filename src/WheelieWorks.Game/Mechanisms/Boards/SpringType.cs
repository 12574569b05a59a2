namespace WheelieWorks.Game.Mechanisms.Boards;

/// <summary>How a physical spring board judges an arriving car. The numbers are stored in levels.</summary>
public enum SpringType
{
    /// <summary>While the car stays on it, judged by its speed either way, on both wheels.</summary>
    normal = 0,
    /// <summary>Once, as the car arrives, and only going right.</summary>
    RoomSpring = 1,
}
