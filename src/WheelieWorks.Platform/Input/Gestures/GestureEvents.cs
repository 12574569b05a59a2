using System.Numerics;

namespace WheelieWorks.Platform;

public enum GesturePhase { Started, Updated, Ended }

/// <summary>A finger went down. Positions are screen pixels, origin bottom-left.</summary>
public readonly record struct FingerDownEvent(int FingerIndex, Vector2 Position);

/// <summary>A finger was lifted after being held for the given seconds (real time).</summary>
public readonly record struct FingerUpEvent(int FingerIndex, Vector2 Position, float TimeHeldDown);

/// <summary>One step of a drag: started once the finger moved past the threshold (its delta is the whole
/// movement so far), updated on each further move, ended when the finger is lifted.</summary>
public readonly record struct DragGesture(int FingerIndex, GesturePhase Phase, Vector2 Position, Vector2 StartPosition, Vector2 DeltaMove)
{
    public Vector2 TotalMove => Position - StartPosition;
}
