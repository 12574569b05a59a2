using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Bridges;

/// <summary>Sounds of a tipping bridge: a bump whenever the car runs into it, a creak the first time
/// anything lands on it.</summary>
public sealed class SingleBridgeAudio : BridgeAudio
{
    public bool IsPlayedOnce;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!IsVisible) return;
        if (IsHitTag(collision.GameObject)) App.Audio.Play("cartoon_hit", false, 1, 1);
        if (IsPlayedOnce) return;
        IsPlayedOnce = true;
        App.Audio.Play("rotate_down", false, 1, 1);
    }
}
