using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Tweens;

/// <summary>Moves an object by an offset from where it stands, with an easing curve. Several may run at
/// once on one object; each adds only its own share of the movement, and removes itself when done.</summary>
public sealed class TweenMoveBy : Behaviour
{
    Vector3 _offset;
    float _duration;
    float _elapsed;
    float _applied;
    Ease _ease;
    bool _realtime;

    public static TweenMoveBy Start(GameObject go, Vector3 offset, float duration, Ease ease, bool realtime = false)
    {
        var tween = go.AddComponent<TweenMoveBy>();
        tween._offset = offset;
        tween._duration = duration;
        tween._ease = ease;
        tween._realtime = realtime;
        if (duration <= 0) tween.Step(1f);
        return tween;
    }

    public bool IsDone => _applied >= 1f;

    protected internal override void Update()
    {
        _elapsed += _realtime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        Step(_duration <= 0 ? 1f : _elapsed / _duration);
    }

    void Step(float t)
    {
        float eased = t >= 1f ? 1f : Easing.Apply(_ease, t);
        Transform.LocalPosition += _offset * (eased - _applied);
        _applied = eased;
        if (t >= 1f)
        {
            _applied = 1f;
            Destroy(this);
        }
    }
}
