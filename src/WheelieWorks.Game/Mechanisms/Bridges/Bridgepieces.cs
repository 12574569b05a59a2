using System.Collections;
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Mechanisms.Bridges;

/// <summary>One crumbling plank. The first wheel on it makes its sprite object sag and crack; a second later
/// that object drops away and fades, or, with no sprite object, the plank itself goes 4 s after that.</summary>
public sealed class Bridgepieces : Behaviour
{
    /// <summary>The plank the car drives on: a kinematic body with a sprite. May be empty.</summary>
    public GameObject? DropBridgePieces;
    public bool IsTriggered;

    SpriteRenderer? _sprite;
    bool _fading;
    float _fadeTime;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsTriggered || !other.CompareTag("Wheel")) return;
        float sag = Rand.Range(0.02f, 0.08f);
        if (DropBridgePieces is not null)
        {
            DropBridgePieces.Transform.Position -= new Vector3(0, sag, 0);
            App.Audio.PlayDetached("rock_crack", 1, 1);
        }
        IsTriggered = true;
        StartCoroutine(Crumble());
    }

    IEnumerator Crumble()
    {
        // The sinking plank must not cost the car its drive.
        if (BeWheelStayGround._instance is { } front) front.StayGround = true;
        if (BhWheelStayGround._instance is { } rear) rear.StayGround = true;
        yield return new WaitForSeconds(1);
        if (DropBridgePieces is not null)
        {
            if (DropBridgePieces.GetComponent<Rigidbody2D>() is { } body) body.BodyType = RigidbodyType2D.Dynamic;
            _sprite = DropBridgePieces.GetComponentInChildren<SpriteRenderer>();
            _fading = true;
        }
        else
        {
            yield return new WaitForSeconds(4);
            Destroy(GameObject);
        }
    }

    protected override void FixedUpdate()
    {
        if (!_fading) return;
        _fadeTime += Time.DeltaTime;
        BridgeFade.Apply(_sprite, _fadeTime);
    }
}
