using System.Numerics;

namespace WheelieWorks.Platform.Controls.Gestures;

/// <summary>A finger went down. Positions are screen pixels, origin bottom-left.</summary>
public readonly record struct FingerDownEvent(int FingerIndex, Vector2 Position);
