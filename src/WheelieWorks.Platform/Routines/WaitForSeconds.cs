namespace WheelieWorks.Platform.Routines;

/// <summary>Waits the given seconds of scaled game time (paused by a time scale of 0).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
