using System.Numerics;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Mechanisms.Props;

/// <summary>The test scene of the props, opened headless, with a finger that drags in world units.</summary>
sealed class PropsScene : IDisposable
{
    public const int Finger = 0;
    public GameHost Game { get; }

    public PropsScene(bool withSound = false)
    {
        Game = new GameHost(withSound: withSound);
        Game.Load("PropsTest");
        Game.Step(2);
    }

    public static GameObject Named(string name) => GameObject.Find(name) ?? throw new InvalidOperationException("no " + name);

    public static Vector2 OnScreen(Vector3 world) => MechanismBench.OnScreen(Camera.Main!, Flat(world));

    static Vector2 Flat(Vector3 world) => new(world.X, world.Y);

    /// <summary>Presses at a world point and moves the finger by a world offset in small steps, then lifts it.</summary>
    public void DragBy(Vector3 from, Vector2 by, int steps = 20) => MechanismBench.Drag(Game, Camera.Main!, Finger, Flat(from), Flat(from) + by, steps);

    /// <summary>Presses at a world point, moves the finger to another and holds it there for a while.</summary>
    public void HoldAt(Vector3 from, Vector3 to, float seconds)
    {
        Input.InjectTouch(Finger, TouchPhase.Began, OnScreen(from));
        Game.Step();
        Input.InjectTouch(Finger, TouchPhase.Moved, OnScreen(to));
        Game.Seconds(seconds);
    }

    public void LetGo(Vector3 at)
    {
        Input.InjectTouch(Finger, TouchPhase.Ended, OnScreen(at));
        Game.Step(2);
    }

    public void Dispose() => Game.Dispose();
}
