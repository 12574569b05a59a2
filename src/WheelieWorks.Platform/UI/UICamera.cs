using System.Numerics;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.UI;

/// <summary>Marks its camera as a UI camera (it draws widgets) and answers what lies under a touch. The
/// hit test goes through the UI cameras from the highest depth down and takes the topmost widget with an
/// enabled 2D collider under the touch or within <see cref="TouchMargin"/> of it (panel depth, then widget
/// depth); when no widget is hit it asks the main camera's world. The touched object gets OnPress(bool),
/// OnClick(), OnDragStart(), OnDrag(Vector2 delta in pixels) and OnDragEnd() on its behaviours.</summary>
public sealed class UICamera : Behaviour
{
    /// <summary>Finds the world object under a point through a camera: the colliders' own shapes at the
    /// point, the one drawn on top winning (by the sorting of the renderer on its object or above it,
    /// then by nearness in z).</summary>
    public static Func<Camera, Vector2, GameObject?> WorldPicker { get; set; } = PickCollider;

    static readonly List<Collider2D> Overlaps = new();

    /// <summary>The touch of the event being delivered.</summary>
    public static Touch CurrentTouch { get; internal set; }

    /// <summary>The camera through which the current event's object was hit.</summary>
    public static Camera? CurrentCamera { get; internal set; }

    /// <summary>The object found by the last hit test, and the camera it was found through.</summary>
    public static GameObject? LastHit { get; private set; }
    public static Camera? LastHitCamera { get; private set; }

    /// <summary>How far past its edge, in UI units, a touchable widget still takes a touch: small fingers land
    /// a little off their button.</summary>
    public const float TouchMargin = 20f;

    /// <summary>Movement in pixels after which a press becomes a drag instead of a click.</summary>
    public static float DragThreshold { get; set; } = 12f;

    protected internal override void OnEnable()
    {
        if (GetComponent<Camera>() is { } c) c.IsUICamera = true;
    }

    protected internal override void OnDisable()
    {
        if (GetComponent<Camera>() is { } c) c.IsUICamera = false;
    }

    /// <summary>The object under a screen point: the topmost touchable widget, else a world object.</summary>
    public static GameObject? Raycast(Vector2 screenPoint)
    {
        var cameras = RenderSystem.Instance.Cameras;
        LastHit = null;
        LastHitCamera = null;
        for (int i = cameras.Count - 1; i >= 0 && LastHit is null; i--)
        {
            var c = cameras[i];
            if (c.IsUICamera && PickWidget(c, screenPoint) is { } hit) (LastHit, LastHitCamera) = (hit, c);
        }
        if (LastHit is null && Camera.Main is { } main && WorldPicker(main, screenPoint) is { } world)
            (LastHit, LastHitCamera) = (world, main);
        return LastHit;
    }

    static GameObject? PickWidget(Camera camera, Vector2 screenPoint)
    {
        UIWidget? best = null;
        foreach (var r in RenderSystem.Instance.Renderers)
        {
            if (r is not UIWidget w || !w.ShouldDraw || !w.DrawnBy(camera) || !HasEnabledCollider(w.GameObject)) continue;
            if (!w.Contains(camera, screenPoint, TouchMargin) || w.Panel is { } panel && !panel.Shows(camera, screenPoint)) continue;
            w.UpdateSortKey();
            if (best is null || Above(w, best)) best = w;
        }
        return best?.GameObject;
    }

    static GameObject? PickCollider(Camera camera, Vector2 screenPoint)
    {
        var world = camera.ScreenToWorldPoint(screenPoint);
        Overlaps.Clear();
        Physics2D.OverlapPointAll(new Vector2(world.X, world.Y), Overlaps, camera.CullingMask);
        Collider2D? best = null;
        Renderer? bestRenderer = null;
        foreach (var c in Overlaps)
        {
            var r = c.GetComponentInParent<Renderer>();
            r?.UpdateSortKey();
            if (best is null || OnTop(c, r, best, bestRenderer)) (best, bestRenderer) = (c, r);
        }
        Overlaps.Clear();
        return best?.GameObject;
    }

    static bool OnTop(Collider2D a, Renderer? ra, Collider2D b, Renderer? rb)
    {
        if (ra is not null && rb is not null && (ra.SortMajor != rb.SortMajor || ra.SortMinor != rb.SortMinor)) return Above(ra, rb);
        if ((ra is null) != (rb is null)) return ra is not null;
        return a.Transform.Position.Z < b.Transform.Position.Z;
    }

    static bool Above(Renderer a, Renderer b) =>
        a.SortMajor != b.SortMajor ? a.SortMajor > b.SortMajor
        : a.SortMinor != b.SortMinor ? a.SortMinor > b.SortMinor
        : a.Sequence > b.Sequence;

    static bool HasEnabledCollider(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider2D { Enabled: true }) return true;
        return false;
    }
}
