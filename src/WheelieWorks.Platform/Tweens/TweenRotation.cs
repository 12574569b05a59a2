using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Tweens;

/// <summary>Tweens the local rotation between two sets of Euler angles (degrees), so a turn of more than
/// 180 degrees goes the long way as written.</summary>
public sealed class TweenRotation : Tweener
{
    public Vector3 from;
    public Vector3 to;

    protected override void OnUpdate(float factor, bool isFinished) =>
        Transform.LocalRotation = MathUtil.FromEuler(Vector3.Lerp(from, to, factor));

    /// <summary>Tweens from the current local rotation to the given angles; replaces a running rotation tween.</summary>
    public static TweenRotation Begin(GameObject go, float duration, Vector3 eulerAngles)
    {
        var tween = go.GetComponent<TweenRotation>() ?? go.AddComponent<TweenRotation>();
        tween.from = go.Transform.LocalEulerAngles;
        tween.to = eulerAngles;
        tween.Restart(duration);
        return tween;
    }
}
