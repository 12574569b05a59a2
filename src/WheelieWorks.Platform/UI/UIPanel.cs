using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.UI;

/// <summary>Groups the widgets below it: panels with a higher depth draw (and are hit) over lower ones,
/// and the panel's alpha fades all its widgets. A clipping panel shows, and lets touches reach, only what
/// lies inside its rectangle (centre and size in the panel's own units).</summary>
public sealed class UIPanel : Component, IColored
{
    [SerializeField] int depth;
    [SerializeField] float alpha = 1f;
    [SerializeField] bool clipping;
    [SerializeField] Vector2 clipCenter;
    [SerializeField] Vector2 clipSize;

    public int Depth { get => depth; set => depth = value; }
    public float Alpha { get => alpha; set => alpha = MathUtil.Clamp01(value); }
    public bool Clipping { get => clipping; set => clipping = value; }

    /// <summary>The clipping rectangle in the panel's own units.</summary>
    public Rect ClipRect
    {
        get => new(clipCenter.X - clipSize.X / 2, clipCenter.Y - clipSize.Y / 2, clipSize.X, clipSize.Y);
        set
        {
            clipCenter = new Vector2(value.X + value.Width / 2, value.Y + value.Height / 2);
            clipSize = new Vector2(value.Width, value.Height);
        }
    }

    Color IColored.Color
    {
        get => Color.White.WithAlpha(alpha);
        set => Alpha = value.A;
    }

    /// <summary>The clipping rectangle in drawing pixels through a camera.</summary>
    internal Rect DrawClip(Camera camera)
    {
        var r = ClipRect;
        var m = Transform.LocalToWorld;
        Vector2 At(float x, float y) => camera.WorldToDraw(Vector3.Transform(new Vector3(x, y, 0), m));
        return Rect.Around(At(r.X, r.Y), At(r.XMax, r.Y), At(r.XMax, r.YMax), At(r.X, r.YMax));
    }

    /// <summary>Whether a screen point seen through the camera lies inside the clip (always, without clipping).</summary>
    internal bool Shows(Camera camera, Vector2 screenPoint)
    {
        if (!clipping) return true;
        var world = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0));
        var local = Transform.InverseTransformPoint(world with { Z = Transform.Position.Z });
        return ClipRect.Contains(new Vector2(local.X, local.Y));
    }
}
