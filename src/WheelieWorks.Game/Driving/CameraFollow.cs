/*
 * Awake settles the box once, then LateUpdate moves the camera towards the target within it,
 * keeping the camera's own z.
 */
using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Driving;

/// <summary>A follower that eases onto its target over the first second and may be held in a box, whose
/// sides are widened for screens wider than 4:3.</summary>
public sealed class CameraFollow : Behaviour
{
    public Vector2 DefaultResolution = new(1024, 768);
    public float XSmooth = 1;
    public float YSmooth = 1;
    public Vector2 MaxXAndY;
    public Vector2 MinXAndY;
    public Transform? Target;
    public float XOffset;
    public float YOffset;
    [NonSerialized] public Transform? CameraTransform;
    [NonSerialized] public bool Bounded;

    protected override void Awake()
    {
        CameraTransform = Transform;
        // An all-zero box means no limits; this is decided before the sides shift below.
        Bounded = MaxXAndY != Vector2.Zero || MinXAndY != Vector2.Zero;
        if (!Bounded || GetComponent<Camera>() is not { } camera) return;
        // Half-width beyond 4:3: at aspect 1.78 and size 5, k is about 2.2, so the centre's range
        // loses 2.2 on each side and the view's edges stay put.
        float k = (camera.Aspect - 1024f / 768f) * camera.OrthographicSize;
        MaxXAndY.X -= k;
        MinXAndY.X += k;
    }

    protected override void LateUpdate()
    {
        if (Target is null || CameraTransform is null) return;
        var p = CameraTransform.Position;
        // The lerp factor grows with game time, not frame time.
        float x = MathUtil.Lerp(p.X, Target.Position.X, Time.GameTime * XSmooth) + XOffset;
        float y = MathUtil.Lerp(p.Y, Target.Position.Y, Time.GameTime * YSmooth) + YOffset;
        if (Bounded)
        {
            y = MathF.Min(y, MaxXAndY.Y);
            x = MathF.Min(x, MaxXAndY.X);
            // The minimum is applied last on both axes, so it wins if the sides have crossed.
            x = MathF.Max(x, MinXAndY.X);
            y = MathF.Max(y, MinXAndY.Y);
        }
        CameraTransform.Position = new Vector3(x, y, p.Z);
    }
}
