/*
 * Marks which step of a drag a DragGesture reports.
 */
namespace WheelieWorks.Platform.Controls.Gestures;

/// <summary>
/// Ended can follow Started directly, without any Updated.
/// </summary>
public enum GesturePhase { Started, Updated, Ended }
