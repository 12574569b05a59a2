using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Mechanisms.Water;

/// <summary>The roar of a waterfall, heard only while the waterfall is on screen.</summary>
public sealed class WaterFullAudio : Behaviour
{
    [NonSerialized] public AudioSource? LoopSource;

    protected override void Start()
    {
        LoopSource = App.Audio.Play("water_fall_loop", true, 0.6f, 1);
        LoopSource?.Stop();
    }

    protected override void OnBecameVisible() => LoopSource?.Play();

    protected override void OnBecameInvisible() => LoopSource?.Stop();
}
