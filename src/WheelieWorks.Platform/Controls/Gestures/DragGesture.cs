using System.Numerics;

namespace WheelieWorks.Platform.Controls.Gestures;

/// <summary>One step of a drag: started once the finger moved past the threshold (its delta is the whole
/// movement so far), updated on each further move, ended when the finger is lifted.</summary>
public readonly record struct DragGesture(int FingerIndex, GesturePhase Phase, Vector2 Position, Vector2 StartPosition, Vector2 DeltaMove)
{
    public Vector2 TotalMove => Position - StartPosition;
}
