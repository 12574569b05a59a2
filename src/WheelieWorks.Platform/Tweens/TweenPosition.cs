/*
 * Moves an object in a straight line from where it stands: Begin sets the ends and restarts the
 * tween, then Tweener.Update reaches OnUpdate through Sample.
 */
using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Tweens;

/// <summary>Tweens the local position, or the world position when worldSpace is set.</summary>
public sealed class TweenPosition : Tweener
{
    public Vector3 from;
    public Vector3 to;
    public bool worldSpace;

    protected override void OnUpdate(float factor, bool isFinished)
    {
        // Vector3.Lerp does not clamp, so a factor above 1, as OutBack gives, carries the object
        // past the target.
        var p = Vector3.Lerp(from, to, factor);
        if (worldSpace) Transform.Position = p; else Transform.LocalPosition = p;
    }

    public static TweenPosition Begin(GameObject go, float duration, Vector3 position, bool worldSpace = false)
    {
        var from = worldSpace ? go.Transform.Position : go.Transform.LocalPosition;
        var tween = go.GetComponent<TweenPosition>() ?? go.AddComponent<TweenPosition>();
        // Must match the space from was read in, and be set before Restart, which may apply the
        // end at once.
        tween.worldSpace = worldSpace;
        tween.from = from;
        tween.to = position;
        tween.Restart(duration);
        return tween;
    }
}
