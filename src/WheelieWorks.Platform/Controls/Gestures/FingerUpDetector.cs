namespace WheelieWorks.Platform.Controls.Gestures;

/// <summary>Tells its object's behaviours when a finger is lifted.</summary>
public sealed class FingerUpDetector : GestureDetector<FingerUpEvent>
{
    protected override string MessageName => "OnFingerUp";
}
