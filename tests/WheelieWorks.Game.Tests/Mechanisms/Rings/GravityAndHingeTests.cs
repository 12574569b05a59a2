/*
 * Checks three trigger pieces of the ring levels on objects the tests build themselves: a zone
 * that sets gravity, a hinged ring piece and a road control for a handrail. Gravity zones stand
 * high above the road and act on bodies let go there. The other two are set off by putting the car
 * on them at a shared X. A new piece has its references filled in before the car arrives, because
 * it acts on them when it is triggered.
 */
using System.Numerics;
using WheelieWorks.Game.Mechanisms.Rings;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Mechanisms.Rings;

public sealed class GravityAndHingeTests
{
    /// <summary>
    /// The X where the car's triggers are placed and where the car is put to set them off.
    /// </summary>
    const float Flat = 98;

    /// <summary>A ball with a body of its own, let go at a point in the sky.</summary>
    static Rigidbody2D Ball(Vector2 at)
    {
        var go = new GameObject("Ball");
        go.Transform.Position = new Vector3(at, 0);
        var body = go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().Radius = 0.3f;
        return body;
    }

    /// <summary>
    /// Centres the zone's height on the given point: for a Y of 30 it reaches from 28 to 32.
    /// </summary>
    static GravityControl Zone(Vector2 at, bool useGravity)
    {
        var zone = RingTriggers.Place<GravityControl>(at.X, width: 4, height: 4, bottom: at.Y - 2);
        zone.IsUseGravity = useGravity;
        return zone;
    }

    [Theory]
    [InlineData(false, -1f)]
    [InlineData(true, 1f)]
    public void AGravityZoneGivesWhateverBodyComesInItsGravity(bool useGravity, float scale)
    {
        using var drive = new DriveHost();
        Zone(new Vector2(150, 30), useGravity);
        var ball = Ball(new Vector2(150, 30));
        // Starts at a value that neither case expects, so the result can only have come from the
        // zone.
        ball.GravityScale = 0.5f;
        drive.PhysicsSteps(2);
        Assert.Equal(scale, ball.GravityScale);
    }

    [Fact]
    public void AColliderWithoutABodyOfItsOwnIsLeftAlone()
    {
        using var drive = new DriveHost();
        Zone(new Vector2(150, 30), useGravity: false);
        var cart = new GameObject("Cart");
        cart.Transform.Position = new Vector3(150, 34, 0);
        var body = cart.AddComponent<Rigidbody2D>();
        var handle = new GameObject("Handle");
        // Without keeping its world position the handle sits at the cart's own origin, so the only
        // collider enters the zone as the cart falls.
        handle.Transform.SetParent(cart.Transform, worldPositionStays: false);
        handle.AddComponent<CircleCollider2D>().Radius = 0.3f;
        // This ball has a body beside its collider and falls through the same zone, which proves
        // that the zone works while it leaves the cart alone.
        var ball = Ball(new Vector2(151, 34));
        // Both fall into the zone; the cart only on its handle's collider, and the handle has no body to change.
        drive.Game.StepUntil(() => body.Position.Y < 26, 240);
        // The cart is now below 26 and the zone ends at 28, so it has passed right through with
        // its gravity unchanged.
        Assert.Equal(1, body.GravityScale);
        Assert.Equal(-1, ball.GravityScale);
    }

    [Fact]
    public void TheHingedRingPieceSwingsOutOnOnePassAndBackOnTheNext()
    {
        using var drive = new DriveHost();
        var piece = new GameObject("RingPiece");
        piece.Transform.Position = new Vector3(150, 20, 0);
        var body = piece.AddComponent<Rigidbody2D>();
        // The piece starts with its rotation frozen; the control has to free it before it can
        // swing.
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var rod = piece.AddComponent<BoxCollider2D>();
        rod.Size = new Vector2(0.3f, 2);
        rod.Offset = new Vector2(0, -1);
        var hinge = piece.AddComponent<HingeJoint2D>();
        hinge.Limits = new JointAngleLimits2D(-121, 0);
        hinge.UseLimits = true;
        var control = RingTriggers.Place<CircleRingControl>(Flat);
        control.CircleJoint2D = hinge;
        control.CircleRingRigibody = body;
        drive.PhysicsSteps(2);

        drive.PutCarAt(Flat);
        // Raising no more than the half degree from -121 to -120.5 as the allowed range forces the
        // hinge, which hangs near 0, to swing out.
        Assert.Equal(-120.5f, hinge.Limits.Max);
        Assert.Equal(-121, hinge.Limits.Min);
        Assert.Equal(RigidbodyConstraints2D.None, body.Constraints);
        drive.Game.Seconds(1.1f);
        // Once the swing is over the rotation is frozen again, so the piece holds its new angle.
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, body.Constraints);
        Assert.InRange(hinge.JointAngle, -122, -119);

        // The car has to leave the trigger and come back, since staying on it would not count as a
        // second pass.
        drive.PutCarAt(Flat - 10);
        drive.PutCarAt(Flat);
        Assert.Equal(0, hinge.Limits.Max);
        drive.Game.Seconds(1.1f);
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, body.Constraints);
        Assert.InRange(hinge.JointAngle, -3, 3);
    }

    [Theory]
    [InlineData(true, RigidbodyConstraints2D.FreezeRotation)]
    [InlineData(false, RigidbodyConstraints2D.None)]
    public void TheRoadControlHoldsOrFreesTheHandrailAsTheCarBodyPasses(bool isFixed, RigidbodyConstraints2D expected)
    {
        using var drive = new DriveHost();
        var rail = new GameObject("Handrail").AddComponent<Rigidbody2D>();
        rail.Transform.Position = new Vector3(150, 20, 0);
        // The rail starts in the opposite state to the expected one, so a control that did nothing
        // would fail both cases.
        rail.Constraints = isFixed ? RigidbodyConstraints2D.None : RigidbodyConstraints2D.FreezeRotation;
        var road = RingTriggers.Place<RoadControl>(Flat);
        road.Handrail = rail;
        road.IsFixed = isFixed;
        drive.PutCarAt(Flat);
        Assert.Equal(expected, rail.Constraints);
    }
}
