using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Bridges;

/// <summary>Sounds of a tilting bridge, from its trigger: a bump for the car, a creak as anything comes on.</summary>
public sealed class XieBianqiaoAudio : BridgeAudio
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!IsVisible) return;
        if (IsHitTag(other.GameObject)) App.Audio.Play("cartoon_hit", false, 1, 1);
        if (!other.CompareTag("StartCollider")) App.Audio.Play("rotate_down", false, 1, 1);
    }
}
