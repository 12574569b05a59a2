/*
 * Subscribes one shared handler to the collision-enter event of each prop in the list at start, so
 * a hit on any of them plays the same clip; null entries are skipped.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Switches;

/// <summary>Rolling props that clonk when something hits them.</summary>
public sealed class ToughAudio : Behaviour
{
    public GameObject[] RollingObjects = [];

    protected override void Start()
    {
        foreach (var prop in RollingObjects)
            if (prop is not null) Collider2DEvent.Get(prop).Event_ColliderEnter2D.Add(Clonk);
    }

    static void Clonk(GameObject prop, Collision2D hit) => App.Audio.PlayDetached("car_falldown_hit", 1, 1);
}
