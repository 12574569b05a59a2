namespace WheelieWorks.Game.Core;

/// <summary>Release, or test mode with logging and the debug console.</summary>
public enum ExportModel
{
    Release = 0,
    Debug = 1,
}
