/*
 * Takes cars through ring gates, booster pads and gravity zones and checks what each leaves behind
 * in the car: its move type, gravity, ring flag, sampled sides and drive state. Two tests drive up
 * to the first ring of level Car04, while the rest put single triggers at Flat and set the car
 * down on them. A trigger reacts when the car enters it, so a second pass needs the car moved 10
 * units off and back. PutCarAt includes the physics step that delivers the contact; MoveCarTo does
 * not, which leaves room to set a speed first. Once a gate lets the car out, IsRing stays set for
 * about half a second, and several tests wait for it to clear.
 */
using System.Numerics;
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Mechanisms.Rings;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Mechanisms.Rings;

public sealed class RingPassTests
{
    /// <summary>The middle of a flat stretch of the first level's road.</summary>
    const float Flat = 98;

    /// <summary>
    /// Gravity must agree on the listed bodies and on the Player's own body. Assert.All passes on
    /// an empty list, so the second check is the one that is sure to look at a body.
    /// </summary>
    static void AssertGravity(CardFigerMove car, float scale)
    {
        Assert.All(car.CarBodyRigibody, b => Assert.Equal(scale, b.GravityScale));
        Assert.Equal(scale, car.Player!.GetComponent<Rigidbody2D>()!.GravityScale);
    }

    /// <summary>
    /// Compares angles around the circle: the remainder folds the difference into -180 to 180, so
    /// an expected -10 against an actual 350 gives 360, which folds to 0 and passes.
    /// </summary>
    static void AssertAngle(float expected, float actual) => Assert.Equal(0, MathF.IEEERemainder(actual - expected, 360), 0.01f);

    /// <summary>Holds the right half and lets the car take it up, as a child does before a ring.</summary>
    static void DriveRight(DriveHost drive)
    {
        // The finger is not lifted here, so the right half stays held for the rest of the test
        // that calls this.
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.StepUntil(() => drive.Car.NOwCarMoveState == CarMoveState.RightMove, 30);
    }

    static void Roll(DriveHost drive, float speed)
    {
        // Starts from the car's parent so that bodies beside the car, such as a trailer's, get the
        // same speed and do not drag on it. Vertical speed is set to zero too.
        foreach (var b in drive.Car.Transform.Parent!.GameObject.GetComponentsInChildren<Rigidbody2D>()) b.Velocity = new Vector2(speed, 0);
    }

    /// <summary>
    /// Looks for a source named after the clip, not for one that is playing, so it holds only while
    /// that source object exists.
    /// </summary>
    static bool Heard(string clip) => EngineObject.FindObjectsOfType<AudioSource>().Any(s => s.Name == "Audio:" + clip);

    [Theory]
    [InlineData("racer02")]
    [InlineData("doublecar02")]
    public void TheBoosterShootsTheCarIntoTheRingAndTheTriggerTakesItInAndOut(string carKey)
    {
        using var drive = new DriveHost(withSound: true, car: carKey, level: "Car04");
        var (ring, gate) = drive.ApproachFirstRing();
        // The pad may still be switched off at this point, and without includeInactive the search
        // would pass over it and give null.
        var booster = ring.GetComponentInChildren<RockAddSpeed>(includeInactive: true)!;
        var car = drive.Car;

        drive.Game.StepUntil(() => car.NowCardSate == CarMoveType.AddRightRingSpeed, 600);
        // The move type changes on contact; the flag, fire and speed below are read one physics
        // step later.
        drive.PhysicsSteps(1);
        Assert.True(car.IsRing);
        Assert.False(booster.GameObject.ActiveSelf);
        Assert.Equal(booster.ShowPosition, booster.RingLeftShow!.Transform.LocalPosition);
        Assert.True(Heard("car_accelerate"));
        Assert.True(car.ForwardFireAnimation!.ActiveSelf);
        Assert.True(drive.Body.Velocity.X > car.Maxspeed + 5, $"boosted to only {drive.Body.Velocity.X}");

        drive.Game.StepUntil(() => car.NowCardSate == CarMoveType.Ring, 60);
        AssertGravity(car, 0);
        Assert.True(car.RingForward);
        // IsGonging is false while the car is inside and true once the gate has let it out; the
        // tests below read it the same way.
        Assert.False(gate.IsGonging);

        drive.Game.StepUntil(() => car.NowCardSate == CarMoveType.Normal, 300);
        // Taken in the frame the car is let out. Leaving at 12.00, for example, IsRing has to
        // clear between 12.45 and 12.55.
        float outAt = Time.GameTime;
        AssertGravity(car, 1);
        Assert.True(gate.IsGonging);
        Assert.True(car.IsRing, "touches stay ignored just after the ring");
        Assert.Equal(gate.AsidePosition, gate.Transform.LocalPosition);
        AssertAngle(gate.AsideAngle, gate.Transform.LocalAngle);
        drive.Game.StepUntil(() => !car.IsRing, 60);
        Assert.InRange(Time.GameTime - outAt, 0.45f, 0.55f);
    }

    [Fact]
    public void OutOfARightRingTheLeftFlagBrakesAHeldRightThenTheCarDrivesOn()
    {
        using var drive = new DriveHost();
        var car = drive.Car;
        var gate = RingTriggers.Place<CarRingController>(Flat);
        // The right side must be held before the car enters, because touches are ignored while
        // IsRing is set.
        DriveRight(drive);
        drive.PutCarAt(Flat);
        Assert.Equal(CarMoveType.Ring, car.NowCardSate);
        drive.PutCarAt(Flat - 10);
        // MoveCarTo runs no physics step, so the speed set next is already there when the contact
        // that lets the car out is delivered. It gives the brake something to stop.
        drive.MoveCarTo(Flat);
        Roll(drive, 8);
        drive.PhysicsSteps(1);
        Assert.Equal(CarMoveType.Normal, car.NowCardSate);
        drive.Game.StepUntil(() => !car.IsRing, 60);
        Assert.True(car.Left);
        Assert.True(car.Right, "the held side was sampled again");
        // With both Left and Right set, the next physics step chooses the brake, DrafCar, over
        // driving right.
        drive.PhysicsSteps(1);
        Assert.Equal(CarMoveState.DrafCar, car.NOwCarMoveState);

        // Still holding, never lifting: the brake gives way once the car stands.
        drive.Game.StepUntil(() => car.NOwCarMoveState == CarMoveState.RightMove, 180);
        // Measured once the drive is back, so the 2 units within a second come from the held
        // finger and not from the roll of 8.
        float from = drive.Body.Position.X;
        drive.Game.Seconds(1);
        Assert.True(drive.Body.Position.X > from + 2, $"the car stayed at {drive.Body.Position.X}");
        Assert.True(gate.IsGonging);
    }

    [Fact]
    public void ARingRunToTheLeftTakesTheCarInBackwardsAndLetsItGoWithoutBraking()
    {
        using var drive = new DriveHost();
        var car = drive.Car;
        var gate = RingTriggers.Place<CarRingControllerRight>(Flat);
        // A tilt other than zero shows that this gate moves aside without turning: the angle is
        // still 10 at the end, while CarRingController turns to its AsideAngle.
        gate.Transform.LocalAngle = 10;
        Assert.Same(gate, CarRingControllerRight._instance);
        DriveRight(drive);
        drive.PutCarAt(Flat);
        Assert.Equal(CarMoveType.Ring, car.NowCardSate);
        Assert.False(car.RingForward);
        AssertGravity(car, 0);
        drive.PutCarAt(Flat - 10);
        drive.PutCarAt(Flat);
        Assert.Equal(CarMoveType.Normal, car.NowCardSate);
        AssertGravity(car, 1);
        Assert.Equal(gate.AsidePosition, gate.Transform.LocalPosition);
        AssertAngle(10, gate.Transform.LocalAngle);
        drive.Game.StepUntil(() => !car.IsRing, 60);
        // Unlike the right-hand ring, this one leaves the Left flag clear, so the held right side
        // goes straight back to RightMove.
        Assert.False(car.Left);
        drive.PhysicsSteps(2);
        Assert.Equal(CarMoveState.RightMove, car.NOwCarMoveState);
    }

    [Fact]
    public void TheLeftBoosterShootsTheCarLeftAndPutsItsRingPieceInPlace()
    {
        using var drive = new DriveHost(withSound: true);
        var car = drive.Car;
        var piece = new GameObject("RingRightShow");
        var booster = RingTriggers.Place<LeftRockAddSpeed>(Flat);
        // Must be assigned before the car arrives, since touching the pad moves this piece to
        // ShowPosition and ShowAngle.
        booster.RingRightShow = piece;
        drive.PutCarAt(Flat);
        Assert.Equal(CarMoveType.AddLeftRingSpeed, car.NowCardSate);
        Assert.False(booster.GameObject.ActiveSelf);
        Assert.Equal(booster.ShowPosition, piece.Transform.LocalPosition);
        AssertAngle(booster.ShowAngle, piece.Transform.LocalAngle);
        Assert.True(Heard("car_accelerate"));
        drive.PhysicsSteps(1);
        Assert.True(car.IsRing);
        Assert.True(car.BackFireAnimation!.ActiveSelf);
        Assert.False(car.ForwardFireAnimation!.ActiveSelf);
        // The mirror of the right booster's check: with a Maxspeed of 10, say, the velocity would
        // have to be below -15.
        Assert.True(drive.Body.Velocity.X < -car.Maxspeed - 5, $"boosted to only {drive.Body.Velocity.X}");
    }

    [Fact]
    public void TheShowTriggerBringsOutThePadAndOnlyTheCarsOwnBodySetsItOff()
    {
        using var drive = new DriveHost(car: "doublecar02");
        var car = drive.Car;
        // At 0.4 wide the pad covers only 97.8 to 98.2, narrow enough for the trailer to lie on it
        // while the car's own body is already past.
        var booster = RingTriggers.Place<RockAddSpeed>(Flat, width: 0.4f);
        booster.GameObject.SetActive(false);
        var show = RingTriggers.Place<RightRocketShow>(Flat - 8);
        show.RightRocket = booster.GameObject;
        drive.PutCarAt(Flat - 8);
        Assert.True(booster.GameObject.ActiveSelf);
        // The trailer, tagged "Car" but without the controller, reaches the pad first: nothing happens.
        drive.MoveCarTo(Flat + 0.5f);
        drive.PhysicsSteps(1);
        Assert.Equal(CarMoveType.Normal, car.NowCardSate);
        Assert.True(booster.GameObject.ActiveSelf);
        // From 97.2 the car's own body reaches the pad's near edge at 97.8, and this time the
        // boost starts.
        drive.PutCarAt(Flat - 0.8f);
        Assert.Equal(CarMoveType.AddRightRingSpeed, car.NowCardSate);
    }

    [Fact]
    public void AGravityRingTriggerTurnsTheCarsGravityOffAndOnByTurns()
    {
        using var drive = new DriveHost();
        var car = drive.Car;
        var zone = RingTriggers.Place<RingGravityControl>(Flat);
        drive.PutCarAt(Flat);
        AssertGravity(car, 0);
        Assert.False(zone.IsGonging);
        // Ends the contact, so that the next line counts as a second entry and switches gravity
        // back on.
        drive.PutCarAt(Flat - 10);
        drive.PutCarAt(Flat);
        AssertGravity(car, 1);
        Assert.True(zone.IsGonging);
    }

    [Theory]
    [InlineData("racer02")]
    [InlineData("doublecar02")]
    public void ACarThatSlidesBackDownTheRingIsLetOutAndDrivesOn(string carKey)
    {
        using var drive = new DriveHost(car: carKey, level: "Car04");
        var (ring, gate) = drive.ApproachFirstRing();
        var car = drive.Car;
        drive.Game.StepUntil(() => car.NowCardSate == CarMoveType.Ring, 600);
        // Halfway up the wall the car loses its drive, its speed and its hold on the track.
        drive.Game.StepUntil(() => drive.Body.Position.Y > 3, 120);
        // All three are needed: with the drive, the speed or zero gravity left in place, the car
        // could go on around instead of sliding back.
        car.velocitySpeed = 0;
        car.EnableGravity();
        Roll(drive, 0);
        drive.Game.StepUntil(() => car.NowCardSate == CarMoveType.Normal, 180);
        // The car was stopped above a height of 3, so being let out below it shows that it came
        // back down the way it went up.
        Assert.True(drive.Body.Position.Y < 3, "the car had not slid back");
        Assert.True(gate.IsGonging);
        // The right half is still held from the approach, which began 16 units before the ring; 14
        // units beyond it means the car got past.
        drive.Game.StepUntil(() => drive.Body.Position.X > ring.Position.X + 14, 60 * 10);
        Assert.False(car.IsRing);
    }

    [Fact]
    public void ACarStillInTheRingAfterItsTimeIsLetOut()
    {
        using var drive = new DriveHost();
        var car = drive.Car;
        var gate = RingTriggers.Place<CarRingController>(Flat);
        gate.GiveUpTime = 1;
        drive.PutCarAt(Flat);
        Assert.True(car.IsRing);
        // Together the two waits straddle the limit of 1 second: still inside at 0.9, out at 1.1.
        drive.Game.Seconds(0.9f);
        Assert.Equal(CarMoveType.Ring, car.NowCardSate);
        drive.Game.Seconds(0.2f);
        Assert.Equal(CarMoveType.Normal, car.NowCardSate);
        AssertGravity(car, 1);
        Assert.True(gate.IsGonging);
        Assert.Equal(gate.AsidePosition, gate.Transform.LocalPosition);
        // Brings the total to 1.7 seconds, past the half second for which IsRing outlasts the exit
        // at about 1.
        drive.Game.Seconds(0.6f);
        Assert.False(car.IsRing);
    }
}
