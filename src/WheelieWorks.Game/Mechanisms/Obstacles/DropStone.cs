using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Tweens;

namespace WheelieWorks.Game.Mechanisms.Obstacles;

/// <summary>A stone that hangs until its spawner lets it drop, and shatters on the first thing it hits: its
/// pieces fall apart, shrink and fade, and the stone is gone two seconds later. It never lies on the road.</summary>
public sealed class DropStone : Behaviour
{
    const float FadeTime = 2;
    const float ShakeReach = 0.2f;
    static readonly string[] ShatteredBy = ["Car", "Ground", "Saw", "Tool", "Wheel", "C1"];

    /// <summary>The stone's pieces; each has a body of its own, a scale tween and an alpha tween.</summary>
    public PolygonCollider2D[] StoneColliders = [];
    [NonSerialized] public bool Shattered;

    public void Release()
    {
        if (GetComponent<PolygonCollider2D>() is { } own) own.IsTrigger = false;
        if (GetComponent<Rigidbody2D>() is { } body) body.GravityScale = 1;
        foreach (var piece in StoneColliders)
            if (piece.AttachedRigidbody is { } pieceBody) pieceBody.GravityScale = 1;
    }

    /// <summary>The pieces part a little as the stone falls, each towards its own side.</summary>
    public void Shake()
    {
        foreach (var piece in StoneColliders)
        {
            var t = piece.Transform;
            var p = t.LocalPosition;
            p.X += p.X > 0 ? Rand.Range(0, ShakeReach) : Rand.Range(-ShakeReach, 0);
            t.LocalPosition = p;
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var tag = collision.Collider.Tag;
        if (Shattered || Array.IndexOf(ShatteredBy, tag) < 0) return;
        Shattered = true;
        if (tag == "Ground") App.Audio.PlayDetached("rocks_hit", 1, 1.3f);
        else App.Audio.PlayDetached("rocks_hit_1", 1, 1);
        foreach (var piece in StoneColliders)
        {
            piece.IsTrigger = false;
            if (piece.GetComponent<TweenScale>() is { } scale) Fade(scale);
            if (piece.GetComponent<TweenAlpha>() is { } alpha)
            {
                (alpha.from, alpha.to) = (1, 0);
                Fade(alpha);
            }
        }
        Destroy(GetComponent<Rigidbody2D>());
        if (GetComponent<PolygonCollider2D>() is { } own) own.IsTrigger = true;
        Destroy(GameObject, FadeTime);
    }

    static void Fade(Tweener tween)
    {
        tween.duration = FadeTime;
        tween.ResetToBeginning();
        tween.PlayForward();
    }
}
