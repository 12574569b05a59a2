/*
 * Copies vectors component by component between System.Numerics and Aether, whose vector is a
 * separate type; a Vector3 loses its z on the way.
 */
using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace WheelieWorks.Platform.Physics;

/// <summary>Conversions between the engine's vectors and Aether's.</summary>
static class AetherMath
{
    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);
    public static AVector2 ToAether2(this Vector3 v) => new(v.X, v.Y);
    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);
}
