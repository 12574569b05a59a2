namespace WheelieWorks.Platform.Physics;

/// <summary>Continuous sweeps the body against moving bodies too, so fast wheels do not tunnel.</summary>
public enum CollisionDetectionMode2D { Discrete, Continuous }
