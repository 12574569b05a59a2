using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Mechanisms.Obstacles;

/// <summary>The windy glass road: a car driving into the trigger at either end sets off that end's gust,
/// with a howl of wind, unless the gust is still blowing.</summary>
public sealed class GlassRode : Behaviour
{
    public ParticleSystem? LeftPt;
    public ParticleSystem? RightPt;
    public GameObject? LeftTr;
    public GameObject? RightTr;

    protected override void Start()
    {
        if (LeftTr is not null) Collider2DEvent.Get(LeftTr).Event_TriggerEnter2D.Add((_, other) => Gust(other, LeftPt));
        if (RightTr is not null) Collider2DEvent.Get(RightTr).Event_TriggerEnter2D.Add((_, other) => Gust(other, RightPt));
    }

    static void Gust(Collider2D other, ParticleSystem? gust)
    {
        if (gust is null || gust.IsPlaying || !other.CompareTag("Car")) return;
        gust.Play();
        App.Audio.PlayDetached("strong_wind", 1, 1);
    }
}
