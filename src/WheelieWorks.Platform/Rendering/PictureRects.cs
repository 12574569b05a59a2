using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Rendering;

/// <summary>Where an object's pictures are: the rectangle around every picture it and its children show, in
/// the world and on screen, as the camera that draws its layer sees it.</summary>
public static class PictureRects
{
    static readonly List<Renderer> Pictures = new(16);

    /// <summary>The enabled camera of the highest depth that draws a layer (the UI camera over the world).</summary>
    public static Camera? CameraDrawing(int layer)
    {
        Camera? best = null;
        foreach (var c in Camera.AllCameras)
            if (c.Enabled && c.Sees(layer) && (best is null || c.Depth > best.Depth)) best = c;
        return best;
    }

    public static bool TryGetWorldRect(GameObject go, out Rect rect)
    {
        rect = default;
        Pictures.Clear();
        go.GetComponentsInChildren(Pictures);
        bool any = false;
        foreach (var r in Pictures)
        {
            if (!r.Enabled || !r.GameObject.ActiveInHierarchy || !r.TryGetWorldBounds(out var b)) continue;
            rect = any ? Rect.MinMax(Vector2.Min(rect.Min, b.Min), Vector2.Max(rect.Max, b.Max)) : b;
            any = true;
        }
        Pictures.Clear();
        return any;
    }

    /// <summary>Screen pixels, y up, seen by <paramref name="camera"/> (by default the one drawing the object's layer).</summary>
    public static bool TryGetScreenRect(GameObject go, out Rect rect, Camera? camera = null)
    {
        rect = default;
        if ((camera ?? CameraDrawing(go.Layer)) is not { } seen || !TryGetWorldRect(go, out var world)) return false;
        float z = go.Transform.Position.Z;
        rect = Rect.MinMax(Flat(seen.WorldToScreenPoint(new Vector3(world.Min, z))), Flat(seen.WorldToScreenPoint(new Vector3(world.Max, z))));
        return true;
    }

    /// <summary>The screen rectangle of an object seen through its own camera, in another camera's world.</summary>
    public static bool TryGetRectIn(GameObject go, Camera camera, out Rect rect)
    {
        rect = default;
        if (!TryGetScreenRect(go, out var screen)) return false;
        rect = Rect.MinMax(camera.ScreenToWorldPoint(screen.Min), camera.ScreenToWorldPoint(screen.Max));
        return true;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
