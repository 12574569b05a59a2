using System.Numerics;

namespace WheelieWorks.Platform.Controls;

/// <summary>One finger in one frame. Positions are screen pixels, origin bottom-left, y up; the delta is
/// the movement since the previous frame.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase)
{
    public bool IsDown => Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
}
