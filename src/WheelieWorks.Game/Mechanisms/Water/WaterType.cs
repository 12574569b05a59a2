namespace WheelieWorks.Game.Mechanisms.Water;

/// <summary>Water that bodies splash into and float in, or water that only waves (a backdrop pool).</summary>
public enum WaterType
{
    Interaction,
    Animation,
}
