using System.Numerics;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.Gui;

/// <summary>State of the immediate-mode GUI between behaviours' OnGUI calls: where to draw (null without a
/// window, when the calls only report clicks) and where each finger went down, so a button counts a
/// click only when the finger went down and came up on it.</summary>
sealed class GuiSystem : IFrameSystem
{
    public static readonly GuiSystem Instance = new();

    readonly Dictionary<int, Vector2> _pressedAt = new();

    public IDrawTarget? Target { get; set; }

    public void Boot() => _pressedAt.Clear();

    public void BeforeFrame()
    {
        foreach (var t in InputSystem.Instance.Touches)
            if (t.Phase == TouchPhase.Began) _pressedAt[t.FingerId] = ToGui(t.Position);
    }

    public void AfterFrame()
    {
        foreach (var t in InputSystem.Instance.Touches)
            if (!t.IsDown) _pressedAt.Remove(t.FingerId);
        GUI.EndFrame();
    }

    /// <summary>True when a finger was lifted in the rectangle this frame after going down in it.</summary>
    public bool Clicked(Rect guiRect)
    {
        foreach (var t in InputSystem.Instance.Touches)
            if (t.Phase == TouchPhase.Ended && guiRect.Contains(ToGui(t.Position))
                && _pressedAt.TryGetValue(t.FingerId, out var at) && guiRect.Contains(at)) return true;
        return false;
    }

    /// <summary>GUI points have their origin at the top-left corner, y down.</summary>
    public static Vector2 ToGui(Vector2 screen) => new(screen.X, Screen.Height - screen.Y);
}
