using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Mechanisms;

/// <summary>How the mechanism tests build their levels: an empty world with a camera over the origin (or a
/// level of their own), a mechanism's templates put into it, bare things at a point, and a finger dragged
/// in world units.</summary>
class MechanismBench : IDisposable
{
    public MechanismBench(bool withSound = true)
    {
        Game = new GameHost(withSound: withSound);
        Camera = TestStage.MainCamera();
    }

    public GameHost Game { get; }
    public Camera Camera { get; }

    /// <summary>A template of the mechanism's folder under Prefabs/Mechanisms.</summary>
    public static GameObject Template(string folder, string name) =>
        App.Resource.Load<GameObject>($"Mechanisms/{folder}/{name}", ResourceRoot.PrefabRoot)
        ?? throw new InvalidOperationException("no template " + name);

    public static GameObject Place(string folder, string name, float x, float y) =>
        EngineObject.Instantiate(Template(folder, name), new Vector3(x, y, 0));

    /// <summary>A bare object at a point, to give a collider, a body or a behaviour.</summary>
    public static GameObject Thing(string name, float x, float y, string? tag = null, int layer = 0)
    {
        var thing = new GameObject(name) { Layer = layer };
        if (tag is not null) thing.Tag = tag;
        thing.Transform.Position = new Vector3(x, y, 0);
        return thing;
    }

    public static Vector2 OnScreen(Camera camera, Vector2 world)
    {
        var s = camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A finger pressed at one world point, moved to another in even steps and lifted, a frame after each.</summary>
    public static void Drag(GameHost game, Camera camera, int finger, Vector2 from, Vector2 to, int moves)
    {
        Input.InjectTouch(finger, TouchPhase.Began, OnScreen(camera, from));
        game.Step();
        for (int k = 1; k <= moves; k++)
        {
            Input.InjectTouch(finger, TouchPhase.Moved, OnScreen(camera, Vector2.Lerp(from, to, k / (float)moves)));
            game.Step();
        }
        Input.InjectTouch(finger, TouchPhase.Ended, OnScreen(camera, to));
        game.Step();
    }

    public void Dispose() => Game.Dispose();
}
