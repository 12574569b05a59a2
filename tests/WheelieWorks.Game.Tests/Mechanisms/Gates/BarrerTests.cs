/*
 * Runs real cars through one gate of level "Car07" and checks the whole passage: catch at the near
 * stop, opening swing, flight, second catch past the far stop and return of control. GateRun sets
 * up the level, finds the gate and puts the car before it; DriveIntoTheGate must come before
 * WaitForTheFlight, as the flight follows the catch. Progress is read from two states, the gate's
 * barrerstate, which is inBarrer outside a run, and the car's NOwCarMoveState. The tests vary the
 * vehicle, direction, switch taps and fingers, or disturb the run midway.
 */
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Mechanisms.Gates;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Tweens;

namespace WheelieWorks.Game.Tests.Mechanisms.Gates;

/// <summary>The first gate of the gates level, driven into from either side.</summary>
public sealed class BarrerTests
{
    /// <summary>
    /// Used both to pick the gate and to place the car, which starts at x 64 going right or 88
    /// going left.
    /// </summary>
    const float GateX = 76;

    sealed class GateRun : IDisposable
    {
        public GateRun(string car, bool goingRight)
        {
            Drive = new DriveHost(car: car, level: "Car07");
            GoingRight = goingRight;
            // The level may hold several gates, so the one nearest to GateX is taken.
            Gate = Behaviour.FindObjectsOfType<Barrer>().MinBy(g => MathF.Abs(g.Transform.Position.X - GateX))!;
            LeftStop = Gate.LeftBarrerRightCollider!.GetComponent<Collider2D>()!;
            RightStop = Gate.RightBarrerLeftCollider!.GetComponent<Collider2D>()!;
            // The car starts 12 units off on the side it comes from, and twenty steps let it come
            // to rest on the road before a finger goes down.
            Drive.MoveCarTo(goingRight ? GateX - 12 : GateX + 12);
            Drive.Game.Step(20);
        }

        public DriveHost Drive { get; }
        public bool GoingRight { get; }
        public Barrer Gate { get; }
        public Collider2D LeftStop { get; }
        public Collider2D RightStop { get; }
        public CardFigerMove Car => Drive.Car;
        /// <summary>
        /// The stop on the exit side, seen in the direction of travel.
        /// </summary>
        public Collider2D FarStop => GoingRight ? RightStop : LeftStop;

        /// <summary>
        /// The same finger is used for both directions and just the screen half changes, so a later
        /// release must name RightFinger with the half that was pressed.
        /// </summary>
        public void Hold() => Drive.Press(DriveHost.RightFinger, GoingRight ? DriveHost.RightHalf : DriveHost.LeftHalf);

        public void StepUntil(Func<bool> condition) => Drive.Game.StepUntil(condition, 900);

        /// <summary>
        /// Returns at the catch, with the finger still held. The gate leaves inBarrer at that
        /// moment and its new state must match the direction of travel.
        /// </summary>
        public void DriveIntoTheGate()
        {
            Hold();
            Drive.Game.StepUntil(() => Gate.barrerstate != BarrerDirection.inBarrer, 900);
            Assert.Equal(GoingRight ? BarrerDirection.LeftToRight : BarrerDirection.RightToLeft, Gate.barrerstate);
        }

        public void WaitForTheFlight() => StepUntil(() => Car.NOwCarMoveState == CarMoveState.BarrerState);

        /// <summary>Every body of the car, wheels and driver included, at one velocity.</summary>
        public void SetWholeCarVelocity(Vector2 velocity)
        {
            // The search starts at the parent of the car's own transform, since the wheels and
            // driver are not all below the car body.
            foreach (var body in Car.Transform.Parent!.GameObject.GetComponentsInChildren<Rigidbody2D>()) body.Velocity = velocity;
        }

        /// <summary>How far the body named so is past the far stop, its nearest corner against the stop's far face.</summary>
        public float PastFarStop(string bodyName)
        {
            var body = Car.CarBodyRigibody.First(b => b.GameObject.Name == bodyName);
            // The corners are turned into world positions first, so a tilted body is measured by
            // where its corners really are.
            var points = body.GetComponent<PolygonCollider2D>()!.Points.Select(p => body.Transform.TransformPoint(new Vector3(p, 0)).X);
            float stopX = FarStop.Transform.Position.X;
            // Positive means wholly past the stop, whose half width is taken as 0.15. Going right
            // with the stop at 78, a rearmost corner at 78.5 gives 0.35; going left with the stop
            // at 74, a corner at 73.5 gives 0.35 too.
            return GoingRight ? points.Min() - (stopX + 0.15f) : stopX - 0.15f - points.Max();
        }

        public void Dispose() => Drive.Dispose();
    }

    /// <summary>
    /// The last body is the one trailing in the direction of travel, so the two-body car trails
    /// CarBodyBehing going right but CarBody going left.
    /// </summary>
    [Theory]
    [InlineData("racer02", true, "CarBody")]
    [InlineData("racer02", false, "CarBody")]
    [InlineData("doublecar02", true, "CarBodyBehing")]
    [InlineData("doublecar02", false, "CarBody")]
    public void The_gate_catches_the_car_fires_it_through_and_gives_it_back_once_its_last_body_is_past(string car, bool goingRight, string lastBody)
    {
        using var run = new GateRun(car, goingRight);
        // Slow enough that a car caught too early would still have a body in the far stop.
        run.Gate.Speed = 15;
        // A slow flight takes longer, so the time limit is raised to keep it from handing the car
        // back before the far stop is cleared.
        run.Gate.HandBackTime = 10;
        run.DriveIntoTheGate();
        Assert.Equal(CarMoveState.LoseControl, run.Car.NOwCarMoveState);
        Assert.True(MathF.Abs(run.Drive.Body.Velocity.X) < 3, $"not stopped at the stop: {run.Drive.Body.Velocity.X}");
        Assert.True(run.FarStop.IsTrigger, "the far stop still bars the way while the gate opens");

        run.WaitForTheFlight();
        Assert.Equal(CarMoveType.Barrer, run.Car.NowCardSate);
        Assert.True(run.LeftStop.IsTrigger && run.RightStop.IsTrigger);
        // Makes speed along the direction of travel positive for both directions.
        float sign = goingRight ? 1 : -1;
        float fastest = 0;
        // Samples before stepping, so the loop ends on the very step in which the car is caught
        // again and the position checks below see that moment.
        while (run.Car.NOwCarMoveState == CarMoveState.BarrerState)
        {
            fastest = MathF.Max(fastest, sign * run.Drive.Body.Velocity.X);
            run.Drive.Game.Step();
        }
        // With Speed set to 15 the car has to reach more than 9 at some point in the flight.
        Assert.True(fastest > run.Gate.Speed * 0.6f, $"fired at only {fastest} m/s");

        // Caught again: only once the last body has left the far stop.
        Assert.Equal(CarMoveState.LoseControl, run.Car.NOwCarMoveState);
        Assert.True(run.PastFarStop(lastBody) > 0, $"{lastBody} was still in the far stop when the gate caught the car");

        // The gate's return to inBarrer ends the run; control, card state and solid stops must all
        // be back by then.
        run.StepUntil(() => run.Gate.barrerstate == BarrerDirection.inBarrer);
        Assert.Equal(CarMoveState.NormalMove, run.Car.NOwCarMoveState);
        Assert.Equal(CarMoveType.Normal, run.Car.NowCardSate);
        Assert.False(run.LeftStop.IsTrigger || run.RightStop.IsTrigger, "the gate stands open");
        // A factor of 0 means both leaves have swung all the way back.
        Assert.All(new[] { run.Gate.LeftBarrerTr!, run.Gate.RightBarrerTr! }, swing => Assert.Equal(0, swing.Factor));
        Assert.True(run.PastFarStop(lastBody) > 0, "the car ended inside the gate");
    }

    /// <summary>
    /// Three cases: no tap, a tap after the catch, and a tap before the car sets off. An early flag
    /// without a tap would mean nothing, so that row is left out.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_caught_car_waits_a_moment_for_the_switch_a_tap_opens_the_gate_at_once_even_before_the_car_comes(bool tap, bool early)
    {
        using var run = new GateRun("racer02", goingRight: true);
        var button = run.Gate.GetComponentInChildren<GateSwitch>()!;
        void TapTheSwitch()
        {
            // The screen point is worked out at the time of the tap, because the switch's place on
            // the screen depends on the camera.
            var p = Camera.Main!.WorldToScreenPoint(button.Transform.Position);
            Input.InjectTap(DriveHost.TapFinger, new Vector2(p.X, p.Y));
        }
        if (tap && early)
        {
            TapTheSwitch();
            // Lets the early tap be handled while the car still stands 12 units away.
            run.Drive.Game.Step(2);
        }
        run.DriveIntoTheGate();
        float caught = Time.GameTime;
        if (tap && !early) TapTheSwitch();
        // The first factor above 0 is the moment the leaf starts to open.
        run.StepUntil(() => run.Gate.LeftBarrerTr!.Factor > 0);
        float waited = Time.GameTime - caught;
        // A tapped gate must open within a tenth of a second of the catch; an untapped one waits
        // for OpenWait, give or take a few frames.
        if (tap) Assert.InRange(waited, 0, 0.1f);
        else Assert.InRange(waited, run.Gate.OpenWait - 0.05f, run.Gate.OpenWait + 0.1f);
        run.StepUntil(() => run.Gate.barrerstate == BarrerDirection.inBarrer);
        Assert.True(run.PastFarStop("CarBody") > 0, "the car ended inside the gate");
    }

    [Theory]
    [InlineData("racer02")]
    [InlineData("doublecar02")]
    [InlineData("ambulance02")]
    [InlineData("firetruck02")]
    [InlineData("greendiggercar02")]
    [InlineData("policecar02")]
    public void Every_vehicle_held_right_comes_out_of_the_gate_on_its_wheels_and_drives_on(string car)
    {
        using var run = new GateRun(car, goingRight: true);
        run.DriveIntoTheGate();
        run.StepUntil(() => run.Gate.barrerstate == BarrerDirection.inBarrer);
        Assert.True(MathF.Abs(run.Car.Transform.Rotation.Z) < 0.2f, $"tipped over to {run.Car.Transform.Rotation.Z}");
        // The finger has been down since the approach and is not pressed again, so the 5 units
        // gained in two seconds show that the old press still drives the car.
        float caughtAt = run.Drive.Body.Position.X;
        run.Drive.Game.Seconds(2);
        Assert.True(run.Drive.Body.Position.X > caughtAt + 5, $"stands at x {run.Drive.Body.Position.X} after the gate");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_gate_the_fingers_still_down_drive_on_and_none_leave_the_car_rolling_out(bool holding)
    {
        using var run = new GateRun("racer02", goingRight: true);
        run.DriveIntoTheGate();
        run.WaitForTheFlight();
        // Lifted in mid-flight, while the gate has the car, so the release has to be noticed even
        // though the car is not under the player's control.
        if (!holding) run.Drive.Release(DriveHost.RightFinger, DriveHost.RightHalf);
        run.StepUntil(() => run.Gate.barrerstate == BarrerDirection.inBarrer);
        // Still rolling when the fingers are looked at, standing at the next step: the roll-out must not drop
        // the side just taken up.
        for (int frame = 0; frame < 30 && !run.Car.IsControl; frame++)
        {
            // The speed is set anew before each step so that drag or the wheels cannot stop the
            // car early; the loop ends as soon as a finger has taken control, or after 30 frames
            // when none does.
            run.SetWholeCarVelocity(new Vector2(2, 0));
            run.Drive.Game.Step();
        }
        run.SetWholeCarVelocity(Vector2.Zero);
        run.Drive.Game.Seconds(0.3f);
        Assert.Equal(holding, run.Car.IsControl);
        if (holding) Assert.Equal(CarMoveState.RightMove, run.Car.NOwCarMoveState);
        else Assert.NotEqual(CarMoveState.RightMove, run.Car.NOwCarMoveState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Coming_up_to_the_gate_the_leaf_that_swings_past_the_car_lets_it_be_and_the_far_leaf_stays_a_door(bool goingRight)
    {
        using var run = new GateRun("racer02", goingRight);
        var leftLeaf = run.Gate.LeftBarrerTr!.GetComponentInChildren<Collider2D>()!;
        var rightLeaf = run.Gate.RightBarrerTr!.GetComponentInChildren<Collider2D>()!;
        // Both leaves are solid before the run, so the trigger flag found afterwards comes from
        // the catch.
        Assert.False(leftLeaf.IsTrigger || rightLeaf.IsTrigger);
        run.DriveIntoTheGate();
        // The near leaf opens past the car and must not strike it, while the far one stays solid:
        // going right these are the left and the right leaf.
        Assert.Equal(goingRight, leftLeaf.IsTrigger);
        Assert.Equal(!goingRight, rightLeaf.IsTrigger);
    }

    [Fact]
    public void A_second_hit_on_the_stop_during_the_run_starts_nothing()
    {
        using var run = new GateRun("racer02", goingRight: true);
        int hits = 0;
        // Registered before the approach so that the catch itself counts as hit one. The name
        // filter keeps wheels and other bodies out of the count.
        Collider2DEvent.Get(run.LeftStop.GameObject).Event_ColliderEnter2D.Add((_, c) => { if (c.GameObject.Name == "CarBody") hits++; });
        run.DriveIntoTheGate();
        // Back the locked car off the stop and run it in again while the gate is still opening.
        var root = run.Car.Transform.Parent!;
        // A shift of 0.6 parts the body from the stop, without which there would be no new enter
        // event; the speed of 6 then carries it back in.
        root.Position -= new Vector3(0.6f, 0, 0);
        run.SetWholeCarVelocity(new Vector2(6, 0));
        run.StepUntil(() => hits >= 2);
        Assert.Equal(2, hits);

        int flights = 0;
        var last = run.Car.NOwCarMoveState;
        for (int frame = 0; frame < 360; frame++)
        {
            run.Drive.Game.Step();
            // Counts changes into BarrerState and not frames spent in it, so one long flight
            // counts as one.
            if (run.Car.NOwCarMoveState == CarMoveState.BarrerState && last != CarMoveState.BarrerState) flights++;
            last = run.Car.NOwCarMoveState;
        }
        Assert.Equal(1, flights);
        Assert.Equal(BarrerDirection.inBarrer, run.Gate.barrerstate);
        Assert.Equal(CarMoveType.Normal, run.Car.NowCardSate);
    }

    [Fact]
    public void A_stop_left_in_the_wrong_direction_does_not_close_the_gate()
    {
        using var run = new GateRun("racer02", goingRight: true);
        run.DriveIntoTheGate();
        // The exit handlers are called directly with the car's collider, so the event arrives
        // without any body having moved.
        var carBody = run.Drive.Body.GetComponent<Collider2D>()!;
        // A right-to-left run ends at the left stop; this run goes the other way.
        foreach (var handler in Collider2DEvent.Get(run.LeftStop.GameObject).Event_TriggerExit2D) handler(run.LeftStop.GameObject, carBody);
        run.Drive.Game.Seconds(0.2f);
        // IsForward on both swings means they are still opening; a closing gate would have turned
        // them back.
        Assert.True(run.Gate.LeftBarrerTr!.IsForward && run.Gate.RightBarrerTr!.IsForward, "the gate began to close");
        run.WaitForTheFlight();
        Assert.Equal(BarrerDirection.LeftToRight, run.Gate.barrerstate);
    }

    [Fact]
    public void A_car_fired_but_held_inside_gets_control_back_and_holding_right_takes_it_out()
    {
        using var run = new GateRun("racer02", goingRight: false);
        run.DriveIntoTheGate();
        run.WaitForTheFlight();
        // Caught in mid-flight, as if it had hit something: it stands inside the open gate.
        run.SetWholeCarVelocity(Vector2.Zero);
        // The finger was pressed on the left half for this right-to-left run, so it is released
        // there before going down on the other side.
        run.Drive.Release(DriveHost.RightFinger, DriveHost.LeftHalf);
        run.Drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        // The time limit gives the car back after HandBackTime; the 3 seconds on top are for
        // driving out.
        run.Drive.Game.Seconds(run.Gate.HandBackTime + 3);
        Assert.Equal(CarMoveType.Normal, run.Car.NowCardSate);
        // The car came from the right, so holding right takes it back out past the stop it entered
        // by.
        Assert.True(run.Drive.Body.Position.X > run.RightStop.Transform.Position.X + 2, $"still at x {run.Drive.Body.Position.X}");
    }
}
