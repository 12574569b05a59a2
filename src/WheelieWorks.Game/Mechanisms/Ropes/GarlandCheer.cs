using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Mechanisms.Ropes;

/// <summary>A garland that is cut rings a bell and lets confetti rain from the cut.</summary>
public sealed class GarlandCheer : Behaviour
{
    public const string Clip = "garland_ring";
    /// <summary>How long the confetti stays before it is cleared away.</summary>
    public const float ConfettiTime = 3;

    public GameObject? Confetti;

    public void Cut(Vector3 at)
    {
        App.Audio.PlayDetached(Clip, 1, 1);
        if (Confetti is not null) Destroy(Instantiate(Confetti, at), ConfettiTime);
    }
}
