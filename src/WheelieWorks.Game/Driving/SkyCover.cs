using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Driving;

/// <summary>The sky behind a level, on its camera: grown evenly (a sun or a star on it stays round) until
/// it covers the whole view, so a window wider than 21:9 never sees its ends.</summary>
public sealed class SkyCover : Behaviour
{
    /// <summary>How far past the view's edges the sky reaches, in world units.</summary>
    public const float Overlap = 0.5f;

    System.Numerics.Vector3 _authored;
    int _placedWidth, _placedHeight;

    protected override void Awake() => _authored = Transform.LocalScale;

    protected override void LateUpdate()
    {
        if (Screen.Width == _placedWidth && Screen.Height == _placedHeight) return;
        _placedWidth = Screen.Width;
        _placedHeight = Screen.Height;
        Transform.LocalScale = _authored;
        if (Camera.Main is not { } camera || GetComponent<Renderer>() is not { } sky || !sky.TryGetWorldBounds(out var b) || b.Width <= 0 || b.Height <= 0) return;
        var view = camera.ViewRect;
        float grow = MathF.Max((view.Width + 2 * Overlap) / b.Width, (view.Height + 2 * Overlap) / b.Height);
        if (grow > 1) Transform.LocalScale = _authored * grow;
    }
}
