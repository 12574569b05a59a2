/*
 * Names the steps of a drag, as DragGesture reports them.
 */
namespace WheelieWorks.Platform;

public enum GesturePhase { Started, Updated, Ended }
