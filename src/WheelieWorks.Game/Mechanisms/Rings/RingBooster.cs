using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Rings;

/// <summary>A rocket pad before a ring: the car that touches it is shot into the ring at ring speed, a piece
/// of the ring is put in place, and the pad is spent.</summary>
public abstract class RingBooster : Behaviour
{
    protected abstract CarMoveType Boost { get; }

    /// <summary>Puts the ring piece in place.</summary>
    protected abstract void ShowRingPiece();

    /// <summary>The car controller the touching collider stands for, if any.</summary>
    protected abstract CardFigerMove? CarOf(Collider2D other);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Car") || CarOf(other) is not { } car) return;
        car.NowCardSate = Boost;
        App.Audio.PlayDetached("car_accelerate", 1, 1);
        ShowRingPiece();
        GameObject.SetActive(false);
    }
}
