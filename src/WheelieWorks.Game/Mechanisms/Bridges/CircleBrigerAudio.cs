using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Bridges;

/// <summary>The creak of a turning bridge: starts when something runs into it on screen, stops when the
/// bridge leaves the screen.</summary>
public sealed class CircleBrigerAudio : BridgeAudio
{
    [NonSerialized] public AudioSource? RotateSource;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (IsVisible) RotateSource = App.Audio.Play("wood_rotate", false, 1, 1);
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        if (Exists(RotateSource)) RotateSource!.Stop();
    }
}
