using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Scenes;

/// <summary>A gentle life-like motion around the object's resting pose: it floats up and down by
/// <see cref="Height"/> and breathes in scale by <see cref="Squash"/>, once per <see cref="Period"/>.</summary>
public sealed class Bob : Behaviour
{
    public float Height = 0.15f;
    public float Squash = 0.03f;
    public float Period = 2f;
    /// <summary>Shifts the cycle so that neighbours do not move in step.</summary>
    public float Phase;

    Vector3 _rest;
    Vector3 _scale;
    float _time;

    protected override void Start()
    {
        _rest = Transform.LocalPosition;
        _scale = Transform.LocalScale;
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        float a = (_time / MathF.Max(Period, 0.01f) + Phase) * MathF.Tau;
        Transform.LocalPosition = _rest + new Vector3(0, MathF.Sin(a) * Height, 0);
        // a press effect may be scaling the object; breathe only while it is at rest
        if (!IsPressed()) Transform.LocalScale = new Vector3(_scale.X * (1 + MathF.Sin(a) * Squash), _scale.Y * (1 - MathF.Sin(a) * Squash), _scale.Z);
    }

    bool IsPressed() => _pressedUntil > _time;
    float _pressedUntil;

    /// <summary>Leaves the scale alone for a while, so that a press effect can play.</summary>
    public void Hold(float seconds)
    {
        _pressedUntil = _time + seconds;
    }
}
