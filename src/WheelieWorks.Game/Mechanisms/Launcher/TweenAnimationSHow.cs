using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Mechanisms.Launcher;

/// <summary>The star collector's flash: it shows while stars come in, half a second and 0.1 s more for
/// each further star that arrives while it shows.</summary>
public sealed class TweenAnimationSHow : Behaviour
{
    const float ShowTime = 0.5f;
    const float PerStar = 0.1f;

    [NonSerialized] public float elapsed;
    public float CountTimer = ShowTime;
    [NonSerialized] public SpriteRenderer? Sprite;

    public bool Showing => Renderer is { Enabled: true };

    // Taken when first needed: a star may arrive in the collector's very first frame.
    SpriteRenderer? Renderer => Sprite ??= GetComponent<SpriteRenderer>();

    /// <summary>A star arrived: show the flash, or keep it showing a little longer.</summary>
    public void Flash()
    {
        if (Renderer is not { } sprite) return;
        if (sprite.Enabled) CountTimer += PerStar;
        else sprite.Enabled = true;
    }

    protected override void Update()
    {
        if (!Showing) return;
        elapsed += Time.DeltaTime;
        if (elapsed < CountTimer) return;
        Renderer!.Enabled = false;
        elapsed = 0;
        CountTimer = ShowTime;
    }
}
