/*
 * Holds the default styles that GUI reads from its shared skin: Label and Button use theirs when
 * the caller passes none, Box uses box directly.
 */
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.Gui;

/// <summary>The styles of the GUI controls.</summary>
public sealed class GUISkin
{
    public GUIStyle label = new();
    public GUIStyle button = new() { alignment = AnchorPoint.Center, background = new Color(0.15f, 0.15f, 0.2f, 0.85f) };
    public GUIStyle box = new() { alignment = AnchorPoint.Top, background = new Color(0, 0, 0, 0.6f) };
}
