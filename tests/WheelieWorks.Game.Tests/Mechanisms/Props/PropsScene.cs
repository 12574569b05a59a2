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

    public static Vector2 OnScreen(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Presses at a world point and moves the finger by a world offset in small steps, then lifts it.</summary>
    public void DragBy(Vector3 from, Vector2 by, int steps = 20)
    {
        var start = OnScreen(from);
        var end = OnScreen(from + new Vector3(by, 0));
        Input.InjectTouch(Finger, TouchPhase.Began, start);
        Game.Step();
        for (int i = 1; i <= steps; i++)
        {
            Input.InjectTouch(Finger, TouchPhase.Moved, Vector2.Lerp(start, end, i / (float)steps));
            Game.Step();
        }
        Input.InjectTouch(Finger, TouchPhase.Ended, end);
        Game.Step();
    }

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
