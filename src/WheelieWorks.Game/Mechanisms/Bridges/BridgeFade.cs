using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Mechanisms.Bridges;

/// <summary>How a falling bridge part fades: white, losing 100 of 255 alpha steps a second, clear after 2.55 s.
/// A second fade begun on a part already fading never brings it back.</summary>
public static class BridgeFade
{
    public static void Apply(SpriteRenderer? sprite, float seconds)
    {
        if (sprite is null) return;
        sprite.Color = Color.White.WithAlpha(Math.Clamp(MathF.Min(sprite.Color.A, (255 - 100 * seconds) / 255), 0, 1));
    }
}
