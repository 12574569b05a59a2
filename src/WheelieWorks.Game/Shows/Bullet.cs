/*
 * Two flags drive Update: IsBecomeKind starts true and runs the fade-in, and IsChangeApha, raised
 * by a landing, runs the fade-out. Each phase adds up its own timer and turns it into an alpha.
 * The fade-in ends by setting the body's mass, the fade-out by destroying the shell. If the shell
 * lands while still fading in, both run in the same frame and the fade-out's alpha, set last, is
 * the one shown.
 */
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Shows;

/// <summary>A cannon shell: fades in as it flies, and once it lands fades out and is gone.</summary>
public sealed class Bullet : Behaviour
{
    /// <summary>
    /// About 0.353 alpha per second, so the 0.95 threshold is passed after roughly 2.7 s.
    /// </summary>
    const float FadeInPerSecond = 90f / 255f;
    /// <summary>
    /// About 0.198 alpha per second, so alpha falls below 0.05 roughly 4.8 s after landing.
    /// </summary>
    const float FadeOutPerSecond = 50.5f / 255f;
    const float HeavyMass = 0.0001f;

    public bool IsChangeApha;
    public bool IsBecomeKind = true;
    public float FadeInTime;
    public float FadeOutTime;
    SpriteRenderer? _sprite;

    protected override void Start()
    {
        Physics2D.IgnoreLayerCollision(PhysicsLayers.Car, PhysicsLayers.Load);
        Physics2D.IgnoreLayerCollision(PhysicsLayers.LoosePart, PhysicsLayers.Load);
        _sprite = GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        if (IsBecomeKind)
        {
            FadeInTime += Time.DeltaTime;
            float alpha = FadeInTime * FadeInPerSecond;
            SetAlpha(alpha);
            if (alpha > 0.95f)
            {
                IsBecomeKind = false;
                (GetComponent<Rigidbody2D>() ?? GameObject.AddComponent<Rigidbody2D>()).Mass = HeavyMass;
                FadeInTime = 0;
            }
        }
        if (IsChangeApha)
        {
            FadeOutTime += Time.DeltaTime;
            float alpha = 1 - FadeOutTime * FadeOutPerSecond;
            SetAlpha(alpha);
            if (alpha < 0.05f)
            {
                IsChangeApha = false;
                Destroy(GameObject);
            }
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.Collider;
        // Touching a car, wheel or saw is no landing, so the shell does not start to fade against
        // the truck that fired it.
        if (other.CompareTag("Car") || other.CompareTag("Wheel") || other.CompareTag("Saw")) return;
        IsChangeApha = true;
        Transform.SetParent(null, worldPositionStays: true);
    }

    void SetAlpha(float alpha)
    {
        if (_sprite is not null) _sprite.Color = Color.White.WithAlpha(Math.Clamp(alpha, 0, 1));
    }
}
