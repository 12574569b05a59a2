/*
 * Start switches the collider off and schedules Drop, which adds a body if there is none and
 * switches the collider on. The first collision that counts as the road starts FadeAway, which
 * detaches the shaft, fades it, takes it off the controller's list and destroys it.
 */
using System.Collections;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.Tweens;

namespace WheelieWorks.Game.Shows;

/// <summary>One shaft of the shaft car's load: it settles on its mount for a second, then drops; once it
/// hits the road it fades and is gone.</summary>
public sealed class Shaft : Behaviour
{
    const float HoldSeconds = 1f;
    const float ShaftMass = 0.1f;
    const float FadeSeconds = 0.5f;
    static readonly WaitForSeconds Fade = new(FadeSeconds);

    public shaftController? Controller;
    public bool IsChangeApha;
    public bool IsBecomeKind = true;
    Collider2D? _collider;

    protected override void Start()
    {
        Controller = GetComponentInParent<shaftController>() ?? FindObjectOfType<shaftController>();
        _collider = GetComponent<Collider2D>();
        // With the collider off, the shaft cannot hit anything and start fading while it sits on
        // the mount.
        if (_collider is not null) _collider.Enabled = false;
        Physics2D.IgnoreLayerCollision(PhysicsLayers.LoosePart, PhysicsLayers.Driver);
        App.Tool.DelayCall(HoldSeconds, Drop);
    }

    void Drop()
    {
        // The delayed call may come after the shaft has been destroyed.
        if (!IsAlive || !GameObject.IsLive) return;
        if (GetComponent<Rigidbody2D>() is null) GameObject.AddComponent<Rigidbody2D>().Mass = ShaftMass;
        if (_collider is not null) _collider.Enabled = true;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.Collider;
        // IsChangeApha also makes this one-shot: later contacts during the fade do not start a
        // second FadeAway.
        if (IsChangeApha || other.CompareTag("Car") || other.CompareTag("Wheel") || other.CompareTag("Saw") || other.CompareTag("LeftBorder")) return;
        IsChangeApha = true;
        StartCoroutine(FadeAway());
    }

    IEnumerator FadeAway()
    {
        // Leaving the parent lowers the mount's ChildCount, by which shaftController finds an
        // empty mount. The shaft still counts towards MostShafts until Remove, so with three
        // listed no new one appears during the 0.5 s fade.
        Transform.SetParent(null, worldPositionStays: true);
        TweenAlpha.Begin(GameObject, FadeSeconds, 0);
        yield return Fade;
        Controller?.Remove(GameObject);
        Destroy(GameObject);
    }
}
