using System.Numerics;

namespace WheelieWorks.Game;

/// <summary>Step-by-step moves of the assembly scene: a bounded step toward a goal in the plane.</summary>
static class Glide
{
    /// <summary>The point at most maxStep nearer to the goal in x and y; z is kept.</summary>
    public static Vector3 Toward(Vector3 start, Vector3 goal, float maxStep)
    {
        var delta = new Vector2(goal.X - start.X, goal.Y - start.Y);
        float length = delta.Length();
        if (length <= maxStep || length == 0) return start with { X = goal.X, Y = goal.Y };
        var step = delta * (maxStep / length);
        return start with { X = start.X + step.X, Y = start.Y + step.Y };
    }

    public static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
