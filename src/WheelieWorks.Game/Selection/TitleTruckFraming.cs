using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Selection;

/// <summary>Keeps the title's truck, with the focus frame around it, clear of the menu shelf in the bottom-right
/// corner. Where the window is too narrow for the truck to stand beside the shelf (4:3, 5:4), the truck stands
/// higher, over the shelf's top, and smaller when the logo leaves it too little room.</summary>
public sealed class TitleTruckFraming : Behaviour
{
    /// <summary>How far the focus frame reaches past the truck's pictures, in screen pixels (its gap and breath).</summary>
    public const float FrameReachPixels = 14f;

    /// <summary>Clear space kept to the shelf and to the logo, in world units; more than the truck's bob.</summary>
    public const float Gap = 0.25f;

    [SerializeField] GameObject? _Shelf;
    [SerializeField] GameObject? _Logo;

    Vector3 _home;
    Vector3 _homeScale;
    int _placedWidth, _placedHeight;

    protected override void Awake()
    {
        _home = Transform.LocalPosition;
        _homeScale = Transform.LocalScale;
    }

    // After the shelf's anchor has put it in its corner (its Start), and again whenever the window changes size.
    protected override void LateUpdate()
    {
        if (Screen.Width == _placedWidth && Screen.Height == _placedHeight) return;
        _placedWidth = Screen.Width;
        _placedHeight = Screen.Height;
        Place();
    }

    public void Place()
    {
        Transform.LocalPosition = _home;
        Transform.LocalScale = _homeScale;
        if (Camera.Main is not { } camera || _Shelf is null || !PictureRects.TryGetWorldRect(GameObject, out var truck)
            || !PictureRects.TryGetRectIn(_Shelf, camera, out var shelf)) return;
        float reach = FrameReachPixels / camera.PixelsPerUnit;
        var framed = new Rect(truck.X - reach, truck.Y - reach, truck.Width + 2 * reach, truck.Height + 2 * reach);
        if (!framed.Overlaps(shelf)) return;

        float floor = shelf.YMax + Gap + reach;
        float ceiling = _Logo is not null && PictureRects.TryGetWorldRect(_Logo, out var logo) ? logo.Y - Gap - reach : camera.ViewRect.YMax - reach;
        float scale = Math.Clamp((ceiling - floor) / truck.Height, 0.5f, 1f);
        // scaled about the truck's own origin, then raised so its bottom stands on the floor
        float origin = Transform.Position.Y;
        float bottom = origin + (truck.Y - origin) * scale;
        Transform.LocalScale = _homeScale * scale;
        Transform.Position += new Vector3(0, floor - bottom, 0);
    }
}
