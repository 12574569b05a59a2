namespace WheelieWorks.Platform;

/// <summary>How a GUI control looks: text size in pixels, wrapping, where the text sits, and colours.</summary>
public sealed class GUIStyle
{
    public int fontSize = 16;
    public bool wordWrap;
    public AnchorPoint alignment = AnchorPoint.TopLeft;
    public Color textColor = Color.White;

    /// <summary>Fill behind the control; clear draws none.</summary>
    public Color background = Color.Clear;

    /// <summary>Height in pixels the text takes at the given width (wrapped when <see cref="wordWrap"/>).</summary>
    public float CalcHeight(string text, float width) =>
        text.Length == 0 ? TextLayout.LineHeight(fontSize) : TextLayout.Measure(text, fontSize, wordWrap ? width : 0).Y;
}

/// <summary>The styles of the GUI controls.</summary>
public sealed class GUISkin
{
    public GUIStyle label = new();
    public GUIStyle button = new() { alignment = AnchorPoint.Center, background = new Color(0.15f, 0.15f, 0.2f, 0.85f) };
    public GUIStyle box = new() { alignment = AnchorPoint.Top, background = new Color(0, 0, 0, 0.6f) };
}
