namespace WheelieWorks.Platform.Physics;

/// <summary>How a body is swept along its step, so that it cannot pass through a wall. Any body is swept (against
/// still and moving bodies alike) once a step may carry it half its thinnest shape's half-thickness when
/// Continuous, three quarters of it when Discrete; a Continuous body is also swept whenever another moving body
/// is near, so fast wheels do not tunnel through what moves. Slower bodies are left to the discrete solver.</summary>
public enum CollisionDetectionMode2D { Discrete, Continuous }
