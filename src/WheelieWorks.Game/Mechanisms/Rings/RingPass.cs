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

    /// <summary>Seconds after which a car still in the ring has stalled or fallen off the track: the ring lets
    /// it out as if it had gone round, so it never hangs there with the child's touches ignored.</summary>
    public float GiveUpTime = 6;

    Routine? _watch;
    Routine? _release;

    static readonly WaitForSeconds ReleaseDelay = new(0.5f);
    static readonly WaitForFixedUpdate Step = new();

    /// <summary>Under this speed a car braking after the ring counts as standing.</summary>
    const float StandingSpeed = 1f;

    /// <summary>Seconds the brake out of the ring is watched for: time to land, brake and stop.</summary>
    const float BrakeWatch = 4f;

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
        // A release still waiting from the last go must not let this one go.
        StopCoroutine(_release);
        _watch = StartCoroutine(GiveUpLater(car));
    }

    void Leave(CardFigerMove car)
    {
        StopCoroutine(_watch);
        car.EnableGravity();
        car.ResampleFingers();
        car.NowCardSate = CarMoveType.Normal;
        car.RestoreSuspension();
        IsGonging = true;
        _release = StartCoroutine(Release(car));
        MoveAside();
    }

    IEnumerator GiveUpLater(CardFigerMove car)
    {
        yield return new WaitForSeconds(GiveUpTime);
        _watch = null;
        if (!IsGonging) Leave(car);
    }

    /// <summary>Touches stay ignored for a moment after the ring, then the fingers down take over. Out of a
    /// ring run to the right, Left is set as well, so a side still held brakes the car.</summary>
    IEnumerator Release(CardFigerMove car)
    {
        yield return ReleaseDelay;
        TakeUpFingers(car);
        car.IsRing = false;
        if (!RunsRight) yield break;
        car.Left = true;
        // A brake lasts until the finger goes up, and a small child holding the screen never lifts it:
        // once the car has come to a stop the side still held drives on.
        for (float waited = 0; waited < BrakeWatch; waited += Time.FixedDeltaTime)
        {
            yield return Step;
            if (car.NOwCarMoveState != CarMoveState.DrafCar)
            {
                if (car.Left) continue;
                yield break;
            }
            if (MathF.Abs(car.CarSpeed) > StandingSpeed || !car.IsControl) continue;
            car.NOwCarMoveState = CarMoveState.Idel;
            car.Left = false;
            car.ResampleFingers();
            yield break;
        }
    }

    /// <summary>The finger re-sample, kept from being undone: a car standing in <see cref="CarMoveState.NormalMove"/>
    /// would clear the sides it gave and idle under the child's finger.</summary>
    static void TakeUpFingers(CardFigerMove car)
    {
        car.ResampleFingers();
        if (car.IsControl && car.NOwCarMoveState == CarMoveState.NormalMove) car.NOwCarMoveState = CarMoveState.Idel;
    }
}
