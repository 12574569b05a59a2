using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.Tweens;

/// <summary>Tweens the alpha of the object's widget, panel, sprite renderer or text.</summary>
public sealed class TweenAlpha : Tweener
{
    public float from = 1f;
    public float to = 1f;

    IColored? _target;

    /// <summary>The tinted component driven: the first one on the object.</summary>
    public IColored? Target => _target ??= GetComponent<IColored>();

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (Target is { } t) t.Color = t.Color.WithAlpha(MathUtil.LerpUnclamped(from, to, factor));
    }

    public static TweenAlpha Begin(GameObject go, float duration, float alpha)
    {
        var tween = go.GetComponent<TweenAlpha>() ?? go.AddComponent<TweenAlpha>();
        tween.from = tween.Target?.Color.A ?? 1f;
        tween.to = alpha;
        tween.Restart(duration);
        return tween;
    }
}
