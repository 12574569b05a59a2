using System.Collections;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Shows;

/// <summary>The flag a show's triggers raise, and the routine that acts on it: every poll, once the show is
/// ready, it waits the show's delay, makes the show's thing unless the car loops a ring, and lowers the flag,
/// so a flag raised in a ring is used up with nothing made.</summary>
public sealed class ShowFlag(WaitForSeconds poll, WaitForSeconds? delay = null)
{
    public bool IsRaised { get; private set; }

    public void Raise() => IsRaised = true;

    public void Lower() => IsRaised = false;

    public IEnumerator Watch(VehicleShow show, Func<bool> isReady, Action make)
    {
        while (true)
        {
            yield return poll;
            if (!isReady()) continue;
            if (delay is not null) yield return delay;
            if (!show.InRing) make();
            Lower();
        }
    }
}
