using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Core;

/// <summary>A sprite that fades out and removes itself (puffs, splashes).</summary>
public sealed class AnimationPrefabSelf : Behaviour
{
    const float LifeSeconds = 3f;
    const float FadePerSecond = 70.5f / 255f;

    SpriteRenderer? _renderer;
    float _time;

    protected override void Start()
    {
        _renderer = GetComponent<SpriteRenderer>();
        // A global switch: every copy sets it again, which costs nothing.
        Physics2D.IgnoreLayerCollision(PhysicsLayers.Load, PhysicsLayers.LoosePart, true);
        Destroy(GameObject, LifeSeconds);
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        float alpha = 1f - FadePerSecond * _time;
        if (Exists(_renderer)) _renderer!.Color = Color.White.WithAlpha(alpha);
        if (alpha < 0.05f) DestroyImmediate(GameObject);
    }
}
