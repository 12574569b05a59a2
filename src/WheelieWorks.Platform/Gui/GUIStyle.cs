using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.Gui;

/// <summary>How a GUI control looks: text size in pixels, wrapping, where the text sits, and colours.</summary>
public sealed class GUIStyle
{
    public int fontSize = 16;
    public bool wordWrap;
    public AnchorPoint alignment = AnchorPoint.TopLeft;
    public Color textColor = Color.White;

    /// <summary>Fill behind the control; clear draws none.</summary>
    public Color background = Color.Clear;

    /// <summary>Measured heights; overlays ask for the same texts every frame. Cleared when it grows large.</summary>
    static readonly Dictionary<(string, int, int), float> Heights = new();

    /// <summary>Height in pixels the text takes at the given width (wrapped when <see cref="wordWrap"/>).</summary>
    public float CalcHeight(string text, float width)
    {
        var key = (text, fontSize, wordWrap ? (int)width : 0);
        if (Heights.TryGetValue(key, out var h)) return h;
        if (Heights.Count > 4096) Heights.Clear();
        h = text.Length == 0 ? TextLayout.LineHeight(fontSize) : TextLayout.Measure(text, fontSize, key.Item3).Y;
        Heights[key] = h;
        return h;
    }
}
