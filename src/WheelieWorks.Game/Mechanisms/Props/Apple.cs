using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Tweens;

namespace WheelieWorks.Game.Mechanisms.Props;

/// <summary>An apple of an <see cref="AppleTree"/>: the first thing it hits makes it boing and fade away, and
/// once faded it hangs on its branch again, unseen until the tree shows it. A finger on it boings it too.</summary>
public sealed class Apple : Behaviour, IFingerTapped
{
    public const string BoingClip = "apple_boing";

    /// <summary>Fallen to the ground, it lies with the car's bodies.</summary>
    public const int LyingLayer = PhysicsLayers.Car;
    /// <summary>Back on the branch it is part of the backdrop: the car passes it by.</summary>
    public const int HangingLayer = PhysicsLayers.Backdrop;

    [NonSerialized] public Vector3 HangPosition;
    public TweenAlpha? FadeTween;

    protected override void Start()
    {
        HangPosition = Transform.LocalPosition;
        FadeTween?.onFinished.Add(BeMiss);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        // A car pushing a fallen apple touches it again and again: only the first bump sounds and starts
        // the fade, else the fade would start over at each touch and the apple never go.
        if (FadeTween is { Enabled: false })
        {
            App.Audio.PlayDetached(BoingClip, 1, 1);
            FadeTween.PlayForward();
        }
        if (collision.Collider.CompareTag("Ground")) GameObject.Layer = LyingLayer;
    }

    public void Tapped()
    {
        // an apple faded out on its branch is not there for a finger
        if (GetComponent<SpriteRenderer>() is { Color.A: < 0.1f }) return;
        App.Audio.PlayDetached(BoingClip, 1, 1);
        App.Tool.Jelly(GameObject);
    }

    public void BeMiss()
    {
        if (GetComponent<PolygonCollider2D>() is { } collider) collider.IsTrigger = true;
        if (GetComponent<Rigidbody2D>() is { } body)
        {
            body.BodyType = RigidbodyType2D.Kinematic;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0;
        }
        Transform.LocalPosition = HangPosition;
        Transform.LocalRotation = Quaternion.Identity;
        GameObject.Layer = HangingLayer;
    }
}
