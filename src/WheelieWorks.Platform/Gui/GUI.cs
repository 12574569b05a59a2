using System.Numerics;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.Gui;

/// <summary>Immediate-mode GUI for behaviours' OnGUI: each call draws its control at once (over everything
/// else, in window pixels with the origin at the top-left corner) and buttons say whether they were clicked
/// this frame. The engine calls OnGUI once per frame, a single pass that both reads input and draws. Without
/// a window nothing is drawn, but clicks from injected touches are still reported, so the overlays work in tests.</summary>
public static class GUI
{
    readonly record struct TextKey(string Text, int Size, int Wrap, TextAlignment Alignment);

    readonly record struct ScrollArea(Rect Position, Vector2 Offset);

    static readonly Stack<ScrollArea> Scrolls = new();
    static readonly Dictionary<TextKey, (Texture2D Texture, int Frame)> TextCache = new();
    static readonly List<TextKey> Stale = new();

    public static GUISkin skin = new();

    /// <summary>Tint applied to everything drawn.</summary>
    public static Color color = Color.White;

    static IDrawTarget? Target => GuiSystem.Instance.Target;

    /// <summary>Where the GUI point (0, 0) of the current scroll view lies.</summary>
    static Vector2 Offset => Scrolls.TryPeek(out var s) ? s.Offset : Vector2.Zero;

    public static bool Button(Rect position, string text) => Button(position, text, skin.button);

    public static bool Button(Rect position, string text, GUIStyle style)
    {
        var screenRect = ToWindow(position);
        Draw(screenRect, text, style);
        return Visible(screenRect) && GuiSystem.Instance.Clicked(screenRect);
    }

    public static void Label(Rect position, string text) => Label(position, text, skin.label);
    public static void Label(Rect position, string text, GUIStyle style) => Draw(ToWindow(position), text, style);

    public static void Box(Rect position, string text) => Draw(ToWindow(position), text, skin.box);

    public static void DrawTexture(Rect position, Texture2D texture) => DrawTexture(position, texture, Color.White);

    public static void DrawTexture(Rect position, Texture2D texture, Color tint)
    {
        var r = ToWindow(position);
        if (Target is { } target && Visible(r)) target.DrawQuad(texture, Quad.FromRect(r), tint * color);
    }

    const int CornerSteps = 8;
    static readonly Vector2[] FramePoints = new Vector2[2 * (4 * (CornerSteps + 1) + 1)];
    static readonly Color[] FrameColors = new Color[FramePoints.Length];

    /// <summary>A rounded frame drawn inside the rectangle: a band <paramref name="thickness"/> wide whose
    /// outer corners have the given radius.</summary>
    public static void DrawFrame(Rect position, float thickness, float radius, Color tint)
    {
        var r = ToWindow(position);
        if (Target is not { } target || !Visible(r)) return;
        radius = Math.Clamp(radius, thickness, MathF.Min(r.Width, r.Height) / 2);
        int n = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            // corners clockwise from the top-left, in window pixels (y down)
            var centre = corner switch
            {
                0 => new Vector2(r.X + radius, r.Y + radius),
                1 => new Vector2(r.XMax - radius, r.Y + radius),
                2 => new Vector2(r.XMax - radius, r.YMax - radius),
                _ => new Vector2(r.X + radius, r.YMax - radius),
            };
            for (int step = 0; step <= CornerSteps; step++)
            {
                float angle = MathF.PI * (1 + corner / 2f + step / (2f * CornerSteps));
                var way = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                FramePoints[n++] = centre + way * radius;
                FramePoints[n++] = centre + way * (radius - thickness);
            }
        }
        FramePoints[n++] = FramePoints[0];
        FramePoints[n++] = FramePoints[1];
        Array.Fill(FrameColors, tint * color);
        target.DrawTriangleStrip(FramePoints, FrameColors);
    }

    /// <summary>Starts a clipped view over a larger content rectangle; fingers dragged inside it scroll the
    /// content. Returns the new scroll position; controls until <see cref="EndScrollView"/> use content
    /// coordinates.</summary>
    public static Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect viewRect)
    {
        var window = ToWindow(position);
        foreach (var t in InputSystem.Instance.Touches)
        {
            if (t.Phase != TouchPhase.Moved || !window.Contains(GuiSystem.ToGui(t.Position - t.DeltaPosition))) continue;
            scrollPosition -= new Vector2(t.DeltaPosition.X, -t.DeltaPosition.Y);
        }
        float maxX = MathF.Max(0, viewRect.Width - position.Width), maxY = MathF.Max(0, viewRect.Height - position.Height);
        scrollPosition = new Vector2(Math.Clamp(scrollPosition.X, 0, maxX), Math.Clamp(scrollPosition.Y, 0, maxY));
        var clip = Scrolls.TryPeek(out var outer) ? window.Intersection(outer.Position) : window;
        Scrolls.Push(new ScrollArea(clip, window.Min - scrollPosition - viewRect.Min));
        Target?.PushClip(clip);
        return scrollPosition;
    }

    public static void EndScrollView()
    {
        if (!Scrolls.TryPop(out _)) return;
        Target?.PopClip();
    }

    static Rect ToWindow(Rect r) => r with { X = r.X + Offset.X, Y = r.Y + Offset.Y };

    static bool Visible(Rect windowRect) => !Scrolls.TryPeek(out var s) || s.Position.Overlaps(windowRect);

    static void Draw(Rect r, string text, GUIStyle style)
    {
        if (Target is not { } target || !Visible(r)) return;
        if (style.background.A > 0) target.DrawQuad(Texture2D.WhiteTexture, Quad.FromRect(r), style.background * color);
        if (text.Length == 0) return;
        var texture = TextTexture(text, style, r.Width);
        var f = style.alignment.ToFraction();
        float x = r.X + (r.Width - texture.Width) * f.X;
        float y = r.Y + (r.Height - texture.Height) * (1 - f.Y);
        target.DrawQuad(texture, Quad.FromRect(new Rect(MathF.Round(x), MathF.Round(y), texture.Width, texture.Height)), style.textColor * color);
    }

    static Texture2D TextTexture(string text, GUIStyle style, float width)
    {
        var key = new TextKey(text, style.fontSize, style.wordWrap ? (int)width : 0, style.alignment.ToAlignment());
        if (!TextCache.TryGetValue(key, out var entry))
            entry = (TextLayout.Rasterize(text, key.Size, key.Wrap, key.Alignment), 0);
        TextCache[key] = (entry.Texture, Time.FrameCount);
        return entry.Texture;
    }

    /// <summary>Drops unbalanced scroll views and texts not drawn in the last second or so.</summary>
    internal static void EndFrame()
    {
        while (Scrolls.TryPop(out _)) Target?.PopClip();
        if (Time.FrameCount % 60 != 0) return;
        foreach (var (key, entry) in TextCache)
            if (Time.FrameCount - entry.Frame > 60) Stale.Add(key);
        foreach (var key in Stale) TextCache.Remove(key);
        Stale.Clear();
    }
}
