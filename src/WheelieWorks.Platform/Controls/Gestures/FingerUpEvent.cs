using System.Numerics;

namespace WheelieWorks.Platform.Controls.Gestures;

/// <summary>A finger was lifted after being held for the given seconds (real time).</summary>
public readonly record struct FingerUpEvent(int FingerIndex, Vector2 Position, float TimeHeldDown);
