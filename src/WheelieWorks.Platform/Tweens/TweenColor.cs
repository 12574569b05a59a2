/*
 * Fades a tint from its current colour to a given one: Begin reuses or adds the component and
 * restarts it, then Tweener.Update reaches OnUpdate through Sample.
 */
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.Tweens;

/// <summary>Tweens the whole tint, alpha included, of the object's widget, sprite renderer or text.</summary>
public sealed class TweenColor : Tweener
{
    public Color from = Color.White;
    public Color to = Color.White;

    IColored? _target;

    public IColored? Target => _target ??= GetComponent<IColored>();

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (Target is { } t) t.Color = Color.Lerp(from, to, factor);
    }

    public static TweenColor Begin(GameObject go, float duration, Color color)
    {
        var tween = go.GetComponent<TweenColor>() ?? go.AddComponent<TweenColor>();
        // Both ends must be set before Restart, which applies the end colour at once when the
        // duration is 0.
        tween.from = tween.Target?.Color ?? Color.White;
        tween.to = color;
        tween.Restart(duration);
        return tween;
    }
}
