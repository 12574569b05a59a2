/*
 * Names a touch's stages; Touch.IsDown is false for the last two.
 */
namespace WheelieWorks.Platform.Controls;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }
