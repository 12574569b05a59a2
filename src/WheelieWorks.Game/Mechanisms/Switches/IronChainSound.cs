/*
 * Subscribes one shared handler to the collision-enter event of each listed link; the handler
 * plays a clink picked at random, whichever link was hit.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Switches;

/// <summary>Hanging iron chains: every link clinks when something runs into it.</summary>
public sealed class IronChainSound : Behaviour
{
    static readonly string[] Clinks = ["chain_1", "chain_2"];

    public GameObject[] Iron = [];

    protected override void Start()
    {
        // Empty slots in the list are skipped.
        foreach (var link in Iron)
            if (link is not null) Collider2DEvent.Get(link).Event_ColliderEnter2D.Add(Clink);
    }

    static void Clink(GameObject link, Collision2D hit) => App.Audio.PlayDetached(Clinks[Rand.Range(0, Clinks.Length)], 1, 1);
}
