using System.Numerics;

namespace WheelieWorks.Platform.Physics;

/// <summary>One contact point of a collision. The normal points from the other collider towards this one;
/// the impulse is what the solver applied along it in the step.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal, float NormalImpulse);
