using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Switches;

/// <summary>The lip of a jump ramp: a wheel going over it boings.</summary>
public sealed class JumpTrigonAudio : Behaviour
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Wheel")) App.Audio.Play("cartoon_hit_2", false, 1, 1);
    }
}
