using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.UI;

/// <summary>Base of the UI widgets: a rectangle of width × height UI units around its pivot, a tint with
/// alpha, and a depth inside its panel. Widgets are drawn only by UI cameras, ordered by panel depth then
/// widget depth; a widget with an enabled 2D collider on its object receives touches.</summary>
public abstract class UIWidget : Renderer, IColored
{
    [SerializeField] Color color = Color.White;
    [SerializeField] int width = 100;
    [SerializeField] int height = 100;
    [SerializeField] int depth;
    [SerializeField] AnchorPoint pivot = AnchorPoint.Center;

    public Color Color { get => color; set => color = value; }
    public float Alpha { get => color.A; set => color = color.WithAlpha(MathUtil.Clamp01(value)); }
    public int Width { get => width; set { width = Math.Max(0, value); BoundsChanged(); } }
    public int Height { get => height; set { height = Math.Max(0, value); BoundsChanged(); } }
    public int Depth { get => depth; set => depth = value; }
    public AnchorPoint Pivot { get => pivot; set { pivot = value; BoundsChanged(); } }

    public UIPanel? Panel => GetComponentInParent<UIPanel>();

    /// <summary>The widget's rectangle in its own space.</summary>
    public Rect LocalRect
    {
        get
        {
            var f = pivot.ToFraction();
            return new Rect(-f.X * width, -f.Y * height, width, height);
        }
    }

    /// <summary>Whether a screen point seen through the camera lies on the widget (rotation and scale included),
    /// or within <paramref name="margin"/> of its edge, in the widget's own units.</summary>
    public bool Contains(Camera camera, Vector2 screenPoint, float margin = 0)
    {
        var world = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0));
        var local = Transform.InverseTransformPoint(world with { Z = Transform.Position.Z });
        var r = LocalRect;
        return new Rect(r.X - margin, r.Y - margin, r.Width + 2 * margin, r.Height + 2 * margin).Contains(new Vector2(local.X, local.Y));
    }

    public override bool TryGetWorldBounds(out Rect bounds)
    {
        bounds = WorldRectOf(LocalRect);
        return true;
    }

    internal override bool DrawnBy(Camera camera) => camera.IsUICamera && base.DrawnBy(camera);

    internal override void UpdateSortKey()
    {
        SortMajor = Panel?.Depth ?? 0;
        SortMinor = depth;
    }

    internal override void Draw(IDrawTarget target, Camera camera)
    {
        var tint = color;
        var panel = Panel;
        if (panel is not null) tint = tint.WithAlpha(tint.A * panel.Alpha);
        if (tint.A <= 0 || width == 0 || height == 0) return;
        if (panel is not { Clipping: true })
        {
            DrawWidget(target, DrawQuadOf(LocalRect, camera), tint);
            return;
        }
        target.PushClip(panel.DrawClip(camera));
        DrawWidget(target, DrawQuadOf(LocalRect, camera), tint);
        target.PopClip();
    }

    private protected abstract void DrawWidget(IDrawTarget target, in Quad quad, Color tint);

    /// <summary>Sizes the widget to its picture's own pixel size.</summary>
    public virtual void MakePixelPerfect() { }
}
