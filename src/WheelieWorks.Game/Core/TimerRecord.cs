using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Core;

/// <summary>One repeating timer that fires after random intervals while its owner lives.</summary>
public sealed class TimerRecord
{
    public GameObject? owner;
    public Action? action;
    public Action<float>? actionWithInterval;
    public float elapsed;
    public float interval;
    public float minimum;
    public float maximum;
}
