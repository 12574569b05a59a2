using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Mechanisms.Ropes;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Mechanisms.Ropes;

/// <summary>An empty world with a camera over the origin, ropes tied between end points, and a finger to swipe.</summary>
sealed class RopeBench : IDisposable
{
    public RopeBench()
    {
        Game = new GameHost(withSound: true);
        Camera = TestStage.MainCamera();
    }

    public GameHost Game { get; }
    public Camera Camera { get; }

    public static GameObject Template(string name) =>
        App.Resource.Load<GameObject>("Mechanisms/Ropes/" + name, ResourceRoot.PrefabRoot) ?? throw new InvalidOperationException("no template " + name);

    public static Transform Point(float x, float y)
    {
        var go = new GameObject("Point");
        go.Transform.Position = new Vector3(x, y, 0);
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
        Vector2 Screen(Vector2 world)
        {
            var s = camera.WorldToScreenPoint(new Vector3(world, 0));
            return new Vector2(s.X, s.Y);
        }
        Input.InjectTouch(Input.MouseFinger, TouchPhase.Began, Screen(from));
        game.Step();
        for (int k = 1; k <= frames; k++)
        {
            Input.InjectTouch(Input.MouseFinger, TouchPhase.Moved, Screen(Vector2.Lerp(from, to, k / (float)frames)));
            game.Step();
        }
        Input.InjectTouch(Input.MouseFinger, TouchPhase.Ended, Screen(to));
        game.Step(2);
    }

    public void Dispose() => Game.Dispose();
}
