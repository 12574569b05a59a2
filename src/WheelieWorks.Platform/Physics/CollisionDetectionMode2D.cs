namespace WheelieWorks.Platform.Physics;

/// <summary>How early a body is swept along its step, so that it cannot pass through a wall: a body is swept
/// (against still and moving bodies alike) once a step may carry it half its thinnest shape's half-thickness when
/// Continuous, three quarters of it when Discrete. Slower bodies are left to the discrete solver.</summary>
public enum CollisionDetectionMode2D { Discrete, Continuous }
