namespace WheelieWorks.Game.Driving;

/// <summary>How the driving camera is limited; <see cref="LimitHight"/> adds a ceiling.</summary>
public enum CameraLimitMode
{
    normal = 0,
    LimitHight = 1,
}
