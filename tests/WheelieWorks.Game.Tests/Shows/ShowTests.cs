/*
 * Runs each vehicle's show inside a headless level and judges it by what turns up in the scene:
 * clones counted by name, body speeds, colliders switched on or off. A test builds its own
 * ShowHost, finds the show under the car's root, uses Place to set the condition before anything
 * can trigger the show, then lifts, drives or fires and lets game time pass. Place hands the
 * stretch ends over through a lambda because each show holds its own Left and Right. Rows that
 * expect nothing matter as much as the others, since they prove that a pause holds.
 */
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Shows;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Shows;

/// <summary>The vehicles' shows on a real level: each appears on the road and pauses where it must.</summary>
public sealed class ShowTests
{
    [Theory]
    [InlineData(ShowPlace.Road, true)]
    [InlineData(ShowPlace.Stretch, false)]
    [InlineData(ShowPlace.NoTapZone, false)]
    [InlineData(ShowPlace.Ring, false)]
    public void An_ice_cream_falls_off_when_the_car_leaves_the_ground(ShowPlace place, bool expected)
    {
        using var host = new ShowHost("icecreamcar");
        var show = host.Show<IceCarAnimation>();
        host.Place(place, (l, r) => (show.Left, show.Right) = (l, r));
        // The place is set before the lift, because leaving the ground is what triggers the show;
        // the other way round, it could start on the open road.
        host.Lift(3);
        host.Drive.Game.Seconds(2.5f);
        Assert.Equal(expected, ShowHost.Clones("icecream") > 0);

        // A flag raised in the ring is used up there: once out of it, nothing follows.
        if (place != ShowPlace.Ring) return;
        host.Car.IsRing = false;
        host.Drive.Game.Seconds(2);
        // Only the Ring row gets here and its expected value is false, so this demands that there
        // is still no clone.
        Assert.Equal(expected, ShowHost.Clones("icecream") > 0);
    }

    [Theory]
    [InlineData(ShowPlace.Road, true)]
    [InlineData(ShowPlace.Stretch, false)]
    [InlineData(ShowPlace.Ring, false)]
    public void The_rubbish_car_spills_a_bag_backwards_when_it_leaves_the_ground(ShowPlace place, bool expected)
    {
        using var host = new ShowHost("rubbishcar");
        var show = host.Show<RubbishCarAniamtion>();
        host.Place(place, (l, r) => (show.Left, show.Right) = (l, r));
        host.Lift(3);
        Rigidbody2D? bag = null;
        // The bag is caught as soon as it exists, while its launch speed is still fresh. Where the
        // show pauses, the wait runs out at its limit and the bag stays null.
        HeadlessHost.RunUntil(() => (bag = GameObject.Find("rubbish(Clone)")?.GetComponent<Rigidbody2D>()) is not null, 150);
        Assert.Equal(expected, bag is not null);
        // Minus X is backwards for a car that drives right; the tolerance accepts -8.5 to -7.5.
        if (bag is not null) Assert.Equal(-8, bag.Velocity.X, 0.5f);
        host.Drive.Game.Seconds(2.5f);
        // A second look 2.5 seconds on: on the road the bag must still be there, and in a paused
        // place none may have come late.
        Assert.Equal(expected, ShowHost.Clones("rubbish") > 0);
        if (place != ShowPlace.Ring) return;
        host.Car.IsRing = false;
        host.Drive.Game.Seconds(2);
        Assert.Equal(0, ShowHost.Clones("rubbish"));
    }

    [Fact]
    public void The_rubbish_bin_tipped_far_back_spills_on_the_road()
    {
        using var host = new ShowHost("rubbishcar");
        var hinge = host.Show<RubbishCarAniamtion>().RubbishHoverJoint2D!;
        var bin = hinge.GetComponent<Rigidbody2D>()!;
        // The bin has to start level, or the 30 waited for below would not prove that it was
        // tipped.
        Assert.InRange(hinge.JointAngle, -1, 1);
        // The spin is set again inside the condition, so it is renewed at every check and the
        // joint and gravity cannot wear it down before the bin passes 30.
        host.Drive.Game.StepUntil(() =>
        {
            bin.AngularVelocity = 200;
            return hinge.JointAngle > 30;
        }, 60);
        // The spin is now held at zero in the same way, which keeps the bin from swinging on or
        // dropping back quickly while the spill is awaited.
        host.Drive.Game.StepUntil(() =>
        {
            bin.AngularVelocity = 0;
            return ShowHost.Clones("rubbish") > 0;
        }, 80);
        Assert.True(ShowHost.Clones("rubbish") > 0);
    }

    [Fact]
    public void Driving_over_the_hills_lets_patients_roll_out_of_the_ambulance_and_away()
    {
        using var host = new ShowHost("ambulance");
        // The finger is never lifted, so the car keeps driving right over the hills for the whole
        // test.
        host.Drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        Rigidbody2D? patient = null;
        HeadlessHost.RunUntil(() => (patient = GameObject.Find("PatientPrefab(Clone)")?.GetComponent<Rigidbody2D>()) is not null, 60 * 30);
        Assert.NotNull(patient);
        // The patient was caught the moment it existed, so one more frame runs before its parent
        // and speed are read.
        host.Drive.Game.Step();
        Assert.Null(patient.Transform.Parent);
        Assert.True(patient.Velocity.X < -1, $"the patient rolls backwards, not at {patient.Velocity}");
        host.Drive.Game.Seconds(5.1f);
        // The C# reference stays non-null after the engine object is destroyed, so its end is
        // asked of Exists and not with a null check.
        Assert.False(EngineObject.Exists(patient.GameObject));
    }

    [Theory]
    [InlineData(ShowPlace.Road, 1)]
    [InlineData(ShowPlace.Ring, 0)]
    public void A_knock_at_the_back_lets_one_patient_out_a_second_later_but_not_in_a_ring(ShowPlace place, int patients)
    {
        using var host = new ShowHost("ambulance");
        var doors = host.Show<AmbulanceAnimationController>();
        // Place calls the setter only for the Stretch case, which has no row here, so an empty
        // lambda will do.
        host.Place(place, (_, _) => { });
        // In the air, a stone touches the sensor once and is gone at once: a fresh contact that no stay takes back.
        host.Lift(4);
        var stone = new GameObject("Stone");
        stone.Transform.Position = doors.Transform.Position;
        var hit = stone.AddComponent<CircleCollider2D>();
        hit.Radius = 0.1f;
        // The helper sits on the sensor's own object, so it receives the same trigger contact as
        // the doors do.
        doors.GameObject.AddComponent<GoneOnTouch>().Stone = hit;
        // The collider going off marks the moment of the knock, and the waits below are counted
        // from it.
        HeadlessHost.RunUntil(() => !hit.Enabled, 10);
        Assert.False(hit.Enabled, "the stone reaches the sensor");
        // The two waits bracket the one second delay: nobody is out at 0.9 seconds, and at 0.9 +
        // 0.3 = 1.2 seconds the patient must be.
        host.Drive.Game.Seconds(0.9f);
        Assert.Equal(0, ShowHost.Clones("PatientPrefab"));
        host.Drive.Game.Seconds(0.3f);
        Assert.Equal(patients, ShowHost.Clones("PatientPrefab"));
    }

    /// <summary>Switches the stone's collider off the moment it touches the object.</summary>
    sealed class GoneOnTouch : Behaviour
    {
        /// <summary>
        /// Null until the test assigns it; a contact before that matches nothing.
        /// </summary>
        public Collider2D? Stone;

        /// <summary>
        /// Compares by reference, so touching the road or the car leaves the stone as it is.
        /// </summary>
        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (other == Stone) Stone.Enabled = false;
        }
    }

    [Fact]
    public void Shafts_come_one_at_a_time_three_at_most_and_never_sooner_than_one_and_a_half_seconds_apart()
    {
        using var host = new ShowHost("shaftcar");
        var rack = host.Show<shaftController>();
        var made = new List<float>();
        // The rack may already hold shafts, so both counters start from its present load and only
        // later growth counts as a spawn.
        int seen = rack.ShaftsList.Count, most = seen;
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            host.Drive.Game.Step();
            // Only a rise in the count is timed. A fall lowers seen below, so the replacement for
            // a lost shaft is timed too.
            if (rack.ShaftsList.Count > seen) made.Add(Time.GameTime);
            seen = rack.ShaftsList.Count;
            most = Math.Max(most, seen);
        }
        Assert.Equal(shaftController.MostShafts, most);
        // Starts at 1 because each time is compared with the one before it; a single spawn leaves
        // nothing to compare.
        for (int i = 1; i < made.Count; i++)
            Assert.True(made[i] - made[i - 1] >= shaftController.SpawnSeconds, $"shafts at {made[i - 1]} and {made[i]}");

        // One that lands on the road fades, leaves the load, and another takes its place.
        var shaft = rack.ShaftsList[0];
        var ahead = host.Car.Transform.Position + new Vector3(6, 1, 0);
        // The shaft is taken off the car before it is moved, so that it stays at the spot ahead
        // and does not travel along with its parent.
        shaft.Transform.SetParent(null, worldPositionStays: true);
        shaft.Transform.Position = ahead;
        host.Drive.Game.StepUntil(() => !EngineObject.Exists(shaft), 180);
        Assert.False(EngineObject.Exists(shaft));
        // The list has to fill up again, which shows both that the faded shaft left it and that
        // spawning went on.
        host.Drive.Game.StepUntil(() => rack.ShaftsList.Count == shaftController.MostShafts, 180);
        Assert.Equal(shaftController.MostShafts, rack.ShaftsList.Count);
    }

    [Theory]
    [InlineData(ShowPlace.Stretch)]
    [InlineData(ShowPlace.NoTapZone)]
    public void No_shafts_appear_where_the_show_pauses(ShowPlace place)
    {
        using var host = new ShowHost("shaftcar");
        var rack = host.Show<shaftController>();
        // Both halves are needed: destroying clears the scene for the clone count, and Clear
        // empties the list for the Empty check. Clearing waits until the loop ends, as a list may
        // not change while it is enumerated.
        foreach (var shaft in rack.ShaftsList) EngineObject.DestroyImmediate(shaft);
        rack.ShaftsList.Clear();
        host.Place(place, (l, r) => (rack.Left, rack.Right) = (l, r));
        host.Drive.Game.Seconds(4);
        Assert.Empty(rack.ShaftsList);
        Assert.Equal(0, ShowHost.Clones("shaft"));
    }

    [Theory]
    [InlineData(ShowPlace.Road, 1)]
    [InlineData(ShowPlace.Stretch, 0)]
    [InlineData(ShowPlace.NoTapZone, 0)]
    [InlineData(ShowPlace.Ring, 0)]
    public void The_cannon_fires_only_on_the_open_road(ShowPlace place, int shells)
    {
        using var host = new ShowHost("cannontruck");
        var cannon = GunCarFire._instance!;
        // Shells that are already in the scene are subtracted, so only the one from this shot
        // counts.
        int before = ShowHost.Clones("shell");
        host.Place(place, (l, r) => (cannon.Left, cannon.Right) = (l, r));
        // Fire is called directly and checked without a step in between, so the result is the
        // shot's own and the shell's speed has not yet been changed by physics.
        cannon.Fire();
        Assert.Equal(shells, ShowHost.Clones("shell") - before);
        if (shells == 0) return;
        var shell = EngineObject.FindObjectsOfType<Bullet>().Last().GetComponent<Rigidbody2D>()!;
        // The shell must leave along the cannon's own right axis, so a tilted barrel shares the
        // speed between X and Y.
        var along = cannon.Transform.Right;
        Assert.Equal(GunCarFire.ShellSpeed * along.X, shell.Velocity.X, 0.01f);
        Assert.Equal(GunCarFire.ShellSpeed * along.Y, shell.Velocity.Y, 0.01f);
    }

    /// <summary>
    /// The limit itself still belongs to the weaker kick: 12 takes Recoil, and the first row above
    /// it, 12.5, takes FastRecoil.
    /// </summary>
    [Theory]
    [InlineData(6, GunCarFire.Recoil)]
    [InlineData(12, GunCarFire.Recoil)]
    [InlineData(12.5, GunCarFire.FastRecoil)]
    public void The_recoil_doubles_above_a_speed_of_twelve(float speed, float kick)
    {
        using var host = new ShowHost("cannontruck");
        var bodies = host.Car.CarBodyRigibody;
        foreach (var body in bodies) body.Velocity = new Vector2(speed, 0);
        GunCarFire._instance!.Fire();
        // The kick acts as an impulse on each body, so the loss is kick divided by mass: a body of
        // mass 2 slows by half the kick, one of mass 1 by all of it.
        foreach (var body in bodies)
            Assert.Equal(speed - kick / body.Mass, body.Velocity.X, 0.01f);
    }

    [Fact]
    public void A_shell_fades_in_as_it_flies_then_fades_out_where_it_lands_and_is_gone()
    {
        using var host = new ShowHost("cannontruck");
        GunCarFire._instance!.Fire();
        // Single also fails the test if one shot leaves more than one shell.
        var shell = EngineObject.FindObjectsOfType<Bullet>().Single();
        var sprite = shell.GetComponent<SpriteRenderer>()!;
        host.Drive.Game.Seconds(0.5f);
        Assert.InRange(sprite.Color.A, 0.1f, 0.3f);
        // This flag is taken as the sign of landing; the fade-out is only awaited once it is up.
        host.Drive.Game.StepUntil(() => shell.IsChangeApha, 600);
        Assert.True(shell.IsChangeApha, "the shell lands");
        host.Drive.Game.StepUntil(() => !EngineObject.Exists(shell.GameObject), 60 * 6);
        Assert.False(EngineObject.Exists(shell.GameObject));
    }

    [Fact]
    public void The_propeller_idles_round_and_whirls_while_the_boat_car_drives_forward()
    {
        using var host = new ShowHost("boatcar");
        var propeller = host.Show<PropellerRotate>();
        float angle = propeller.Transform.LocalAngle;
        host.Drive.Game.Step(10);
        Assert.Equal(PropellerRotate.IdleSpeed, propeller.TurnSpeed);
        Assert.NotEqual(angle, propeller.Transform.LocalAngle);
        host.Drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        host.Drive.Game.StepUntil(() => host.Car.NOwCarMoveState == CarMoveState.RightMove, 120);
        // One step more after the car reports that it moves right, so the propeller sees the new
        // state whichever of the two updates first.
        host.Drive.Game.Step();
        Assert.Equal(PropellerRotate.DriveSpeed, propeller.TurnSpeed);
    }

    [Fact]
    public void The_log_ends_let_the_wood_car_back_up_at_the_start_and_are_solid_down_the_road()
    {
        using var host = new ShowHost("woodcar");
        var logEnds = host.Show<WoodCarBehindColliderCarBodyCollider>().GetComponent<BoxCollider2D>()!;
        // Checked before any driving, so that the switch to enabled below is known to come from
        // moving down the road.
        Assert.False(logEnds.Enabled);
        host.Drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        host.Drive.Game.StepUntil(() => logEnds.Enabled, 60 * 6);
        Assert.True(logEnds.Enabled);
    }

    [Fact]
    public void The_ice_cream_car_has_its_belly_on_the_road_and_loses_it_inside_the_stretch()
    {
        using var host = new ShowHost("icecreamcar");
        var belly = host.Show<IceCarBottomColliderController>();
        host.Drive.Game.Seconds(0.6f);
        Assert.True(belly.IsHaveCollider);
        // Kept in a local, so that this same object can be checked after the show has dropped it.
        var collider = belly.SpawnedCollider!;
        Assert.Same(belly.Transform, collider.Transform.Parent);
        // The collider hangs under the belly but has to count as part of the car's first body, or
        // it would not move and collide as one with the car.
        Assert.Same(host.Car.CarBodyRigibody[0], collider.GetComponent<BoxCollider2D>()!.AttachedRigidbody);
        (belly.Left, belly.Right) = host.StretchAroundCar();
        host.Drive.Game.Seconds(0.6f);
        Assert.False(belly.IsHaveCollider);
        Assert.False(EngineObject.Exists(collider));
    }

    [Fact]
    public void Shows_find_the_stretch_by_name_on_their_first_frame()
    {
        using var host = new ShowHost("icecreamcar");
        var (left, right) = host.StretchAroundCar();
        // This show stands on a bare object and its ends are not set by hand, so they can only
        // come from its own search.
        var late = new GameObject("LateShow").AddComponent<IceCarAnimation>();
        host.Drive.Game.Step();
        Assert.Same(left, late.Left);
        Assert.Same(right, late.Right);
        // Both ends belong to the stretch: with the car at x it runs from x - 20 to x + 20
        // inclusive, and 0.01 further is outside. A missing end means there is no stretch.
        Assert.True(AnimationStretch.Contains(left, right, left.Position.X));
        Assert.True(AnimationStretch.Contains(left, right, right.Position.X));
        Assert.False(AnimationStretch.Contains(left, right, right.Position.X + 0.01f));
        Assert.False(AnimationStretch.Contains(null, right, 0));
    }
}
