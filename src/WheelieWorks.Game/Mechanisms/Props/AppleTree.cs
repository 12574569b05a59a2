using System.Collections;
using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.Tweens;

namespace WheelieWorks.Game.Mechanisms.Props;

/// <summary>A tree whose apples drop half a second after it comes into view. Out of view again, the apples
/// that faded away after a hit show on their branches once more.</summary>
public sealed class AppleTree : Behaviour
{
    public const float DropDelay = 0.5f;

    /// <summary>One entry per apple in each list.</summary>
    public PolygonCollider2D[] AppleColliders = [];
    public Rigidbody2D[] AppleBodys = [];
    public TweenAlpha[] AppleTweens = [];

    protected override void OnBecameVisible() => StartCoroutine(DropApples());

    IEnumerator DropApples()
    {
        yield return new WaitForSeconds(DropDelay);
        foreach (var body in AppleBodys)
        {
            body.BodyType = RigidbodyType2D.Dynamic;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0;
        }
        foreach (var collider in AppleColliders) collider.IsTrigger = false;
    }

    protected override void OnBecameInvisible()
    {
        StopAllCoroutines();
        foreach (var tween in AppleTweens)
        {
            tween.Rewind();
            tween.Enabled = false;
            if (tween.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = Color.White;
        }
    }
}
