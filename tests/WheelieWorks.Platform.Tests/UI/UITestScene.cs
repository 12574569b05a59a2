using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Platform.Tests.UI;

/// <summary>Records the UI notifications its object receives.</summary>
sealed class UIRecorder : Behaviour
{
    public readonly List<string> Calls = new();
    void OnPress(bool pressed) => Calls.Add(pressed ? "press" : "release");
    void OnClick() => Calls.Add("click");
    void OnDragStart() => Calls.Add("dragstart");
    void OnDrag(Vector2 delta) => Calls.Add($"drag {delta.X},{delta.Y}");
    void OnDragEnd() => Calls.Add("dragend");
}

static class UITestScene
{
    /// <summary>A touchable sprite widget on the UI root, centred at a UI point (UI units are pixels at 1280×720).</summary>
    public static UISprite Button(UIRoot root, string name, Vector2 at, int depth = 0, int size = 100)
    {
        var go = new GameObject(name) { Layer = UIRoot.UILayer };
        go.Transform.SetParent(root.Transform, false);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var widget = go.AddComponent<UISprite>();
        widget.Width = widget.Height = size;
        widget.Depth = depth;
        go.AddComponent<BoxCollider2D>();
        return widget;
    }

    /// <summary>The screen point of a UI point when the root sits at the origin.</summary>
    public static Vector2 Screen(Vector2 ui) => ui + new Vector2(WheelieWorks.Platform.Core.Screen.Width / 2f, WheelieWorks.Platform.Core.Screen.Height / 2f);
}
