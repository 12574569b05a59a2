namespace WheelieWorks.Platform.Controls.Gestures;

/// <summary>Tells its object's behaviours when a finger goes down anywhere on the screen.</summary>
public sealed class FingerDownDetector : GestureDetector<FingerDownEvent>
{
    protected override string MessageName => "OnFingerDown";
}
