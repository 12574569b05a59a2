using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Rendering;

/// <summary>Base of everything cameras draw. Each frame, after the late update, the engine works out which
/// cameras see each renderer (from its world bounds, without drawing) and tells the object's behaviours
/// when it becomes visible to the first camera or invisible to the last. The bounds are kept between frames
/// and worked out again only after something they depend on changed (see <see cref="BoundsChanged"/>).</summary>
public abstract class Renderer : Component
{
    [SerializeField] bool enabled = true;
    [SerializeField] string sortingLayerName = SortingLayers.Default;
    [SerializeField] int sortingOrder;

    internal int RegistryIndex = -1;
    internal ulong VisibleMask;
    internal int SortMajor, SortMinor;
    internal int Sequence;

    // Bookkeeping of the visibility pass: cached world bounds, where the grid files them, the pass's mark.
    internal bool BoundsDirty = true;
    internal bool HasCachedBounds;
    internal Rect CachedBounds;
    internal VisibilityGrid? FiledIn;
    internal int FirstColumn, LastColumn = -1;
    internal bool InWideList;
    internal int PassMark;

    public bool Enabled { get => enabled; set => enabled = value; }
    public string SortingLayerName { get => sortingLayerName; set => sortingLayerName = value ?? SortingLayers.Default; }
    public int SortingOrder { get => sortingOrder; set => sortingOrder = value; }

    /// <summary>Seen by at least one camera as of the last drawing phase.</summary>
    public bool IsVisible => VisibleMask != 0;

    public bool IsVisibleFrom(Camera camera) => camera.Slot >= 0 && (VisibleMask & (1UL << camera.Slot)) != 0;

    /// <summary>The world rectangle covered; false when there is nothing to draw.</summary>
    public abstract bool TryGetWorldBounds(out Rect bounds);

    internal bool ShouldDraw => enabled && IsAlive && GameObject.ActiveInHierarchy;

    /// <summary>Whether a world point lies on what is drawn; the bounds unless a renderer knows its shape.</summary>
    internal virtual bool Covers(Vector2 world) => TryGetWorldBounds(out var b) && b.Contains(world);

    /// <summary>Whether a camera draws this renderer at all (its layers; widgets only on UI cameras).</summary>
    internal virtual bool DrawnBy(Camera camera) => camera.Sees(GameObject.Layer);

    /// <summary>Draws through the camera; called only for renderers that camera sees.</summary>
    internal abstract void Draw(IDrawTarget target, Camera camera);

    /// <summary>Renderers whose bounds change without a call telling so (particles, trails, meshes rewritten in
    /// place) are advanced and have their bounds worked out again every frame.</summary>
    internal virtual bool ChangesEveryFrame => false;

    /// <summary>Time-driven state (particles, trails), once per frame before visibility; called only for
    /// renderers that say they change every frame.</summary>
    internal virtual void Advance(float deltaTime) { }

    /// <summary>Tells the visibility pass that the bounds must be worked out again; every setter that can
    /// move or resize what is drawn calls it.</summary>
    protected void BoundsChanged()
    {
        if (BoundsDirty) return;
        BoundsDirty = true;
        if (RegistryIndex >= 0) RenderSystem.Instance.QueueBounds(this);
    }

    internal void RefreshBounds()
    {
        BoundsDirty = false;
        HasCachedBounds = TryGetWorldBounds(out CachedBounds);
    }

    /// <summary>The draw order keys: sorting layer then order; widgets use panel and widget depth.</summary>
    internal virtual void UpdateSortKey()
    {
        SortMajor = SortingLayers.IndexOf(sortingLayerName);
        SortMinor = sortingOrder;
    }

    protected internal override void OnAttachedToWorld() => RenderSystem.Instance.AddRenderer(this);
    protected internal override void OnDetachedFromWorld() => RenderSystem.Instance.RemoveRenderer(this);
    protected internal override void OnTransformChanged() => BoundsChanged();
    protected internal override void OnDeserialized() => BoundsChanged();
    // Renderers are filed by layer, so that a camera looks only at the layers it draws.
    protected internal override void OnLayerChanged() => BoundsChanged();

    /// <summary>The world rectangle of a local rectangle under the object's transform.</summary>
    protected Rect WorldRectOf(Rect local)
    {
        var m = Transform.LocalToWorld;
        return Rect.Around(Corner(m, local.X, local.Y), Corner(m, local.XMax, local.Y), Corner(m, local.XMax, local.YMax), Corner(m, local.X, local.YMax));
    }

    /// <summary>The drawing-pixel quad of a local rectangle through a camera.</summary>
    protected Quad DrawQuadOf(Rect local, Camera camera, bool flipX = false, bool flipY = false)
    {
        var m = Transform.LocalToWorld;
        float x0 = flipX ? local.XMax : local.X, x1 = flipX ? local.X : local.XMax;
        float y0 = flipY ? local.YMax : local.Y, y1 = flipY ? local.Y : local.YMax;
        return new Quad(Point(m, x0, y0, camera), Point(m, x1, y0, camera), Point(m, x1, y1, camera), Point(m, x0, y1, camera));
    }

    static Vector2 Corner(in Matrix4x4 m, float x, float y)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0), m);
        return new(p.X, p.Y);
    }

    static Vector2 Point(in Matrix4x4 m, float x, float y, Camera camera) => camera.WorldToDraw(Vector3.Transform(new Vector3(x, y, 0), m));
}
