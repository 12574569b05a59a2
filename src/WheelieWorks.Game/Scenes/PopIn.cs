using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Scenes;

/// <summary>Each time its object is switched on it grows from nothing to its own size with a little
/// overshoot, like a bubble popping into view.</summary>
public sealed class PopIn : Behaviour
{
    public float Duration = 0.45f;
    public float Delay;

    Vector3 _size;
    bool _sized;
    float _time;

    protected override void OnEnable()
    {
        if (!_sized)
        {
            _size = Transform.LocalScale;
            _sized = true;
        }
        _time = 0;
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void Update()
    {
        if (_time > Delay + Duration) return;
        _time += Time.DeltaTime;
        float t = MathUtil.Clamp01((_time - Delay) / MathF.Max(Duration, 0.01f));
        // back-out easing: past full size, then settle
        const float s = 1.9f;
        float u = t - 1;
        float k = 1 + u * u * ((s + 1) * u + s);
        Transform.LocalScale = _size * k;
    }
}
