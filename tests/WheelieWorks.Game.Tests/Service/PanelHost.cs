using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Tests.Service;

/// <summary>A game host on a menu scene, with links recorded instead of opened, taps on UI widgets and the back key.</summary>
public sealed class PanelHost : IDisposable
{
    readonly Action<string> _launch = UrlOpener.Launch;

    public PanelHost(string scene = "title", ExportType edition = ExportType.GoogleFree, bool? kidLock = null,
        Language language = Language.English, Action<GameHost>? beforeLoad = null, bool withSound = false)
    {
        Host = new GameHost(overrides: new AppOverrides { ExportModel = ExportModel.Debug, ExportType = edition, UseKidLock = kidLock, Language = language },
            withSound: withSound);
        UrlOpener.Launch = Links.Add;
        Host.With(h =>
        {
            beforeLoad?.Invoke(h);
            h.Load(scene);
        });
    }

    public GameHost Host { get; }
    public List<string> Links { get; } = new();

    /// <summary>Where a widget is on the screen, through the UI camera that draws it.</summary>
    public static Vector2 ScreenOf(GameObject widget)
    {
        var camera = widget.Transform.Root.Find("Camera")!.GameObject.GetComponent<Camera>()!;
        var s = camera.WorldToScreenPoint(widget.Transform.Position);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Presses and releases on the widget, a frame apart, then lets the given seconds pass.</summary>
    public void Tap(GameObject widget, float settle = 0.1f) => Tap(ScreenOf(widget), settle);

    public void Tap(Vector2 at, float settle = 0.1f)
    {
        Input.InjectTouch(Input.MouseFinger, TouchPhase.Began, at);
        Host.Step();
        Input.InjectTouch(Input.MouseFinger, TouchPhase.Ended, at);
        Host.Step();
        Host.Seconds(settle);
    }

    public void Back(float settle = 0.1f)
    {
        Press(KeyCode.Escape);
        Host.Seconds(settle);
    }

    /// <summary>Presses the keys together and releases them a frame later.</summary>
    public void Press(params KeyCode[] keys)
    {
        foreach (var key in keys) Input.InjectKey(key, true);
        Host.Step();
        foreach (var key in keys) Input.InjectKey(key, false);
        Host.Step();
    }

    /// <summary>An object by its path from a scene root, hidden or not.</summary>
    public static GameObject Find(string path)
    {
        var parts = path.Split('/', 2);
        var root = GameObject.Find(parts[0]);
        var found = parts.Length == 1 ? root : root?.Transform.Find(parts[1])?.GameObject;
        return found ?? throw new InvalidOperationException($"no object '{path}'");
    }

    /// <summary>A point near the screen's corner, where only a backdrop lies.</summary>
    public static Vector2 Corner => new(20, 20);

    public bool Logged(string text) => Host.Messages.Any(m => m.Text == text);

    public void Dispose()
    {
        UrlOpener.Launch = _launch;
        Host.Dispose();
    }
}
