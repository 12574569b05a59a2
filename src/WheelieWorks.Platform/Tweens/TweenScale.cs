using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Tweens;

/// <summary>Tweens the local scale.</summary>
public sealed class TweenScale : Tweener
{
    public Vector3 from = Vector3.One;
    public Vector3 to = Vector3.One;

    protected override void OnUpdate(float factor, bool isFinished) => Transform.LocalScale = Vector3.Lerp(from, to, factor);

    /// <summary>Tweens from the current local scale to the given one; replaces a running scale tween.</summary>
    public static TweenScale Begin(GameObject go, float duration, Vector3 scale)
    {
        var tween = go.GetComponent<TweenScale>() ?? go.AddComponent<TweenScale>();
        tween.from = go.Transform.LocalScale;
        tween.to = scale;
        tween.Restart(duration);
        return tween;
    }
}
