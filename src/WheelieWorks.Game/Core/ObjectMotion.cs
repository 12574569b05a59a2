using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Core;

/// <summary>Bounded steps toward a goal, and scale moves that let an unset object pass, for the behaviours
/// that glide things along a frame at a time.</summary>
static class ObjectMotion
{
    /// <summary>The point at most maxStep nearer to the goal, or the goal itself once it is that close.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var gap = to - from;
        float length = gap.Length();
        return length <= maxStep || length == 0 ? to : from + gap / length * maxStep;
    }

    /// <summary>A step toward the goal in x and y; z is kept, as the drawing order lives there.</summary>
    public static Vector3 MoveTowardsInPlane(Vector3 from, Vector3 to, float maxStep) => MoveTowards(from, to with { Z = from.Z }, maxStep);

    public static float PlanarDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    public static void MoveScale(GameObject? o, Vector3 aim, float maxStep)
    {
        if (o is not null) o.Transform.LocalScale = MoveTowards(o.Transform.LocalScale, aim, maxStep);
    }

    public static void SetScale(GameObject? o, Vector3 scale)
    {
        if (o is not null) o.Transform.LocalScale = scale;
    }
}
