using System.Collections;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Mechanisms.Rings;

/// <summary>The one trigger of a ring that the car body passes twice: the first pass takes the car into the
/// ring (gravity off, the controller drives it round), the second takes it out again.</summary>
public abstract class RingPass : Behaviour
{
    /// <summary>True: the next pass is the entry.</summary>
    public bool IsGonging = true;

    static readonly WaitForSeconds ReleaseDelay = new(0.5f);
    static readonly WaitForFixedUpdate Step = new();

    /// <summary>Under this speed a car braking after the ring counts as standing.</summary>
    const float StandingSpeed = 1f;

    /// <summary>The direction the ring is run in: true to the right.</summary>
    protected abstract bool RunsRight { get; }

    /// <summary>Moves the trigger aside once the car is out, in its parent's frame.</summary>
    protected abstract void MoveAside();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Name != "CarBody" || CardFigerMove._instance is not { } car) return;
        if (IsGonging) Enter(car);
        else Leave(car);
    }

    void Enter(CardFigerMove car)
    {
        car.DisableGravity();
        car.NowCardSate = CarMoveType.Ring;
        car.RingForward = RunsRight;
        car.IsRing = true;
        IsGonging = false;
    }

    void Leave(CardFigerMove car)
    {
        car.EnableGravity();
        car.ResampleFingers();
        car.NowCardSate = CarMoveType.Normal;
        car.RestoreSuspension();
        IsGonging = true;
        StartCoroutine(Release(car));
        MoveAside();
    }

    /// <summary>Touches stay ignored for a moment after the ring, then the fingers down take over. A ring run
    /// to the right sets Left as well, so a side still held brakes the car out of the ring.</summary>
    IEnumerator Release(CardFigerMove car)
    {
        yield return ReleaseDelay;
        car.ResampleFingers();
        car.IsRing = false;
        if (!RunsRight) yield break;
        car.Left = true;
        yield return Step;
        yield return Step;
        while (car.NOwCarMoveState == CarMoveState.DrafCar && MathF.Abs(car.CarSpeed) > StandingSpeed) yield return Step;
        // A brake lasts until the finger goes up, and a small child holding the screen never lifts it:
        // once the car has come to a stop the side still held drives on.
        if (car.NOwCarMoveState != CarMoveState.DrafCar || !car.IsControl) yield break;
        car.NOwCarMoveState = CarMoveState.Idel;
        car.ResampleFingers();
    }
}
