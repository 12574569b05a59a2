using System.Numerics;
using WheelieWorks.Game.Mechanisms.Ropes;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Mechanisms.Ropes;

/// <summary>An empty world with a camera over the origin, ropes tied between end points, and a finger to swipe.</summary>
sealed class RopeBench : MechanismBench
{
    public static GameObject Template(string name) => Template("Ropes", name);

    public static Transform Point(float x, float y)
    {
        var go = Thing("Point", x, y);
        go.AddComponent<Rigidbody2D>();
        return go.Transform;
    }

    /// <summary>A rope built at once between two new end points.</summary>
    public static RuntimeRope Rope(Vector2 a, Vector2 b, string link = "RopeLink", bool drawn = true, bool connectToB = true, Action<RuntimeRope>? setUp = null)
    {
        var go = new GameObject("Rope");
        var rope = go.AddComponent<RuntimeRope>();
        rope.chainObject = Template(link);
        rope.pointA = Point(a.X, a.Y);
        rope.pointB = Point(b.X, b.Y);
        rope.useLineRenderer = drawn;
        rope.connectToB = connectToB;
        rope.buildOnStart = true;
        setUp?.Invoke(rope);
        return rope;
    }

    public static List<Transform> Links(GameObject holder) => holder.Transform.Children.ToList();

    public static RopeCutter Cutter() =>
        EngineObject.Instantiate(Template("RopeCutter"), Vector3.Zero).GetComponent<RopeCutter>()!;

    public void Swipe(Vector2 from, Vector2 to, int frames = 12) => Swipe(Game, Camera, from, to, frames);

    /// <summary>The mouse pressed at one world point, dragged to another in even steps, and let go.</summary>
    public static void Swipe(GameHost game, Camera camera, Vector2 from, Vector2 to, int frames)
    {
        Drag(game, camera, Input.MouseFinger, from, to, frames);
        game.Step();
    }
}
