namespace WheelieWorks.Platform.Physics;

/// <summary>Force acts over the step (newtons); impulse changes momentum at once (newton-seconds).</summary>
public enum ForceMode2D { Force, Impulse }
