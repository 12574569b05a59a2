using System.Buffers;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Tweens;

/// <summary>Base of the tweens: a factor from 0 to 1 over a duration after a delay, forward or reverse,
/// eased, in scaled or real time. A finished Once tween disables itself and calls its listeners.</summary>
public abstract class Tweener : Behaviour
{
    public float duration = 1f;
    public float delay;
    public TweenStyle style = TweenStyle.Once;
    public Ease method = Ease.Linear;
    public AnimationCurve? animationCurve;
    public bool ignoreTimeScale;

    float _factor;
    float _direction = 1f;
    float _delayLeft;
    bool _started;

    /// <summary>Called when a Once tween reaches its end, in the order added.</summary>
    public readonly List<Action> onFinished = new();

    public float Factor => _factor;
    public bool IsForward => _direction > 0;

    protected internal override void Update()
    {
        float dt = ignoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (!_started)
        {
            _started = true;
            _delayLeft = delay;
        }
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0) return;
            dt = -_delayLeft;
        }
        float perSecond = duration > 0 ? 1f / duration : 1000f;
        _factor += perSecond * dt * _direction;
        bool finished = false;
        switch (style)
        {
            case TweenStyle.Loop:
                if (_factor > 1f) _factor -= MathF.Floor(_factor);
                else if (_factor < 0f) _factor += 1 - MathF.Floor(_factor + 1);
                break;
            case TweenStyle.PingPong:
                if (_factor > 1f) { _factor = 2f - _factor; _direction = -1; }
                else if (_factor < 0f) { _factor = -_factor; _direction = 1; }
                break;
            default:
                // Only the end it is heading for finishes it: a paused or zero-length frame at the start does not.
                if (_direction > 0 ? _factor >= 1f : _factor <= 0f)
                {
                    _factor = MathUtil.Clamp01(_factor);
                    finished = true;
                }
                break;
        }
        Sample(_factor, finished);
        if (!finished) return;
        Enabled = false;
        NotifyFinished();
    }

    /// <summary>Calls the listeners as they stood when the tween finished, even if one of them changes the list;
    /// the copy is rented, so that a finish allocates nothing.</summary>
    void NotifyFinished()
    {
        int count = onFinished.Count;
        if (count == 0) return;
        var listeners = ArrayPool<Action>.Shared.Rent(count);
        onFinished.CopyTo(listeners);
        try
        {
            for (int i = 0; i < count; i++) listeners[i]();
        }
        finally
        {
            Array.Clear(listeners, 0, count);
            ArrayPool<Action>.Shared.Return(listeners);
        }
    }

    /// <summary>Applies the tween at a factor in 0..1.</summary>
    public void Sample(float factor, bool isFinished)
    {
        float eased = Easing.Apply(method, factor);
        if (animationCurve is not null) eased = animationCurve.Evaluate(eased);
        OnUpdate(eased, isFinished);
    }

    protected abstract void OnUpdate(float factor, bool isFinished);

    /// <summary>Plays from where it stands towards the end (forward) or the start (reverse).</summary>
    public void Play(bool forward)
    {
        _direction = forward ? 1 : -1;
        _started = false;
        Enabled = true;
        Update();
    }

    public void PlayForward() => Play(true);
    public void PlayReverse() => Play(false);

    /// <summary>Goes back to the start of the current direction, without applying it.</summary>
    public void ResetToBeginning()
    {
        _started = false;
        _factor = _direction > 0 ? 0f : 1f;
    }

    /// <summary>Rewinds and applies the start of the current direction.</summary>
    public void Rewind()
    {
        ResetToBeginning();
        Sample(_factor, false);
    }

    public void Toggle()
    {
        _direction = -_direction;
        Enabled = true;
    }

    /// <summary>Starts again from the beginning towards the end over the duration, as a plain
    /// linear Once tween; a duration of 0 jumps to the end.</summary>
    protected void Restart(float newDuration)
    {
        style = TweenStyle.Once;
        duration = newDuration;
        delay = 0;
        method = Ease.Linear;
        animationCurve = null;
        _direction = 1;
        _factor = 0;
        _started = false;
        onFinished.Clear();
        Enabled = true;
        if (newDuration > 0) return;
        _factor = 1;
        Sample(1f, true);
        Enabled = false;
    }
}
