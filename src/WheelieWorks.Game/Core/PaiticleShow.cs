using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Core;

/// <summary>Puts the object's particles at a sorting order, so that they draw over or under the sprites
/// around them.</summary>
public sealed class PaiticleShow : Behaviour
{
    public int sortingOrder;

    protected override void Start()
    {
        if (GetComponent<ParticleSystem>() is { } particles) particles.SortingOrder = sortingOrder;
    }
}
