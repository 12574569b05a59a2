using System.Numerics;
using WheelieWorks.Game.Selection;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Tests.Selection;

/// <summary>The vehicle stage in a headless host, with its art and the scenes it leads to, and
/// finger helpers that go through <see cref="Input.InjectTouch"/>.</summary>
sealed class StageHost : IDisposable
{
    public GameHost Host { get; }

    /// <summary>Boots, lets the caller set progress and hand-over values, then opens "start".</summary>
    public StageHost(Action? before = null, bool withSound = false)
    {
        Host = new GameHost(withSound: withSound).With(h =>
        {
            before?.Invoke();
            h.Load("start");
            h.Step(2);
        });
    }

    public CameraController Controller => CameraController._instance!;
    public Transform Camera => WheelieWorks.Platform.Rendering.Camera.Main!.Transform;
    public float CameraX => Camera.Position.X;

    public GameObject Car(string key) => EngineObject.FindObjectOfType<MS_Start>()!.SelectCarGameobjects.Single(c => c.Name == key);
    public GameObject Driver(string name) => GameObject.FindGameObjectsWithTag("Player").Single(d => d.Name == name);
    public GameObject Button(string tag) => EngineObject.FindObjectsOfType<UISprite>(includeInactive: true).Single(s => s.GameObject.Tag == tag).GameObject;

    /// <summary>Where a world object's pictures are on the screen.</summary>
    public static Vector2 ScreenOf(GameObject go)
    {
        var rects = go.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Sprite is not null).Select(r => r.Bounds).ToList();
        var centre = rects.Count == 0 ? new Vector2(go.Transform.Position.X, go.Transform.Position.Y)
            : new Vector2((rects.Min(r => r.X) + rects.Max(r => r.XMax)) / 2, (rects.Min(r => r.Y) + rects.Max(r => r.YMax)) / 2);
        var s = WheelieWorks.Platform.Rendering.Camera.Main!.WorldToScreenPoint(new Vector3(centre, 0));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Where a widget is on the screen, through the UI camera.</summary>
    public static Vector2 ScreenOfWidget(GameObject widget)
    {
        var ui = GameObject.Find("UI Root/Camera")!.GetComponent<Camera>()!;
        var s = ui.WorldToScreenPoint(widget.Transform.Position);
        return new Vector2(s.X, s.Y);
    }

    public void Tap(Vector2 at, float settle = 0.2f)
    {
        Input.InjectTap(Input.MouseFinger, at);
        Host.Seconds(settle);
    }

    public void Tap(GameObject go, float settle = 0.2f) => Tap(go.GetComponent<UIWidget>() is null ? ScreenOf(go) : ScreenOfWidget(go), settle);

    /// <summary>Presses, moves the finger by dx pixels in even steps one frame apart, and lifts it unless told
    /// not to; calls back after every frame of the drag.</summary>
    public void Drag(Vector2 from, float dx, int steps, bool lift = true, Action? eachFrame = null)
    {
        Input.InjectTouch(Input.MouseFinger, TouchPhase.Began, from);
        Host.Step();
        for (int i = 1; i <= steps; i++)
        {
            Input.InjectTouch(Input.MouseFinger, TouchPhase.Moved, from + new Vector2(dx * i / steps, 0));
            Host.Step();
            eachFrame?.Invoke();
        }
        if (!lift) return;
        Input.InjectTouch(Input.MouseFinger, TouchPhase.Ended, from + new Vector2(dx, 0));
        Host.Step();
    }

    public static Vector2 ScreenMiddle => new(Screen.Width / 2f, Screen.Height / 2f);

    public void Dispose() => Host.Dispose();
}
