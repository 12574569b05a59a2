namespace WheelieWorks.Platform.Controls.Gestures;

/// <summary>Tells its object's behaviours of each step of a finger's drag.</summary>
public sealed class DragRecognizer : GestureDetector<DragGesture>
{
    protected override string MessageName => "OnDrag";
}
