/*
 * Follows trigger contacts through their enter, stay and exit callbacks, including bodies created
 * inside a zone, bodies asleep in one and triggers that turn solid. Zone builds a trigger box with
 * a ContactLog, and the tests compare the recorded events with the steps run. Where callbacks are
 * counted, the host is stepped by Time.FixedDeltaTime so that one frame stands for one physics
 * step.
 */
using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Platform.Tests.Physics;

public class TriggerOverlapTests
{
    static (GameObject Zone, ContactLog Log) Zone(Vector2 at, Vector2 size, int layer = 0)
    {
        var zone = new GameObject("Zone") { Layer = layer };
        zone.Transform.Position = new Vector3(at, 0);
        var box = zone.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return (zone, zone.AddComponent<ContactLog>());
    }

    [Fact]
    public void A_body_made_inside_a_trigger_is_heard_entering_on_the_first_step()
    {
        using var host = new EngineHost();
        Physics2D.Gravity = Vector2.Zero;
        var (_, zoneLog) = Zone(Vector2.Zero, new Vector2(4, 4));
        // The zone runs alone for a while, so the ball appears in a world that is already being
        // simulated.
        host.Seconds(0.2f);

        var ball = Scenery.Ball("Ball", new Vector2(0.5f, 0), 0.25f);
        var ballLog = ball.GameObject.AddComponent<ContactLog>();
        host.Step(1, Time.FixedDeltaTime);
        // The whole list is compared, so a stay in the same step as the enter would fail. Stays
        // begin with the next step, and five steps give five.
        Assert.Equal(new[] { "TriggerEnter:Ball" }, zoneLog.Events);
        Assert.Equal(new[] { "TriggerEnter:Zone" }, ballLog.Events);

        host.Step(5, Time.FixedDeltaTime);
        Assert.Equal(5, zoneLog.Count("TriggerStay"));
    }

    [Fact]
    public void A_body_asleep_in_a_trigger_stays_in_it()
    {
        using var host = new EngineHost();
        Scenery.Ground();
        // The zone spans heights 0 to 2, so the box resting on the ground at 0.5 lies wholly
        // inside it.
        var (_, zoneLog) = Zone(new Vector2(0, 1), new Vector2(4, 2));
        var box = Scenery.Box("Box", new Vector2(0, 0.5f));
        host.StepUntil(() => !box.IsAwake);

        // Counted once the box is asleep, so the ten stays added below can owe nothing to its
        // movement.
        int stays = zoneLog.Count("TriggerStay");
        host.Step(10, Time.FixedDeltaTime);
        Assert.False(box.IsAwake);
        Assert.Equal(stays + 10, zoneLog.Count("TriggerStay"));
        Assert.Equal(0, zoneLog.Count("TriggerExit"));
    }

    [Fact]
    public void A_trigger_turned_solid_while_overlapping_collides_in_the_same_step()
    {
        using var host = new EngineHost();
        Physics2D.Gravity = Vector2.Zero;
        var (zone, zoneLog) = Zone(Vector2.Zero, new Vector2(1, 1));
        // The ball's near side is at 0.6 - 0.25 = 0.35, overlapping the zone's edge at 0.5 by
        // 0.15. To be clear of the solid box its centre must reach 0.5 + 0.25 = 0.75.
        var ball = Scenery.Ball("Ball", new Vector2(0.6f, 0), 0.25f);
        host.Seconds(0.2f);
        Assert.Equal("TriggerStay:Ball", zoneLog.Events[^1]);

        zone.GetComponent<BoxCollider2D>()!.IsTrigger = false;
        host.Step(1, Time.FixedDeltaTime);
        // Order matters: the trigger contact ends before the solid one begins, both within one
        // step.
        Assert.Equal(new[] { "TriggerExit:Ball", "CollisionEnter:Ball" }, zoneLog.Events.TakeLast(2));
        host.Seconds(0.5f);
        Assert.True(ball.Transform.Position.X > 0.75f, "the solid box pushes the ball out");
    }

    public static TheoryData<string> Partings => new() { "ignore the layers", "join without collision", "destroy the trigger" };

    [Theory]
    [MemberData(nameof(Partings))]
    public void What_ends_a_solid_contact_ends_a_trigger_contact(string parting)
    {
        using var host = new EngineHost();
        Physics2D.Gravity = Vector2.Zero;
        var (zone, zoneLog) = Zone(Vector2.Zero, new Vector2(2, 2), layer: 8);
        // The hinge case needs a body on the zone to connect to; a kinematic one is not pushed
        // about by the joint.
        var zoneBody = zone.AddComponent<Rigidbody2D>();
        zoneBody.BodyType = RigidbodyType2D.Kinematic;
        var ball = Scenery.Ball("Ball", Vector2.Zero, 0.25f);
        var ballLog = ball.GameObject.AddComponent<ContactLog>();
        host.Seconds(0.2f);
        Assert.Equal("TriggerStay:Zone", ballLog.Events[^1]);

        switch (parting)
        {
            case "ignore the layers": Physics2D.IgnoreLayerCollision(8, 0); break;
            case "join without collision":
                var hinge = ball.GameObject.AddComponent<HingeJoint2D>();
                hinge.ConnectedBody = zoneBody;
                break;
            case "destroy the trigger": EngineObject.Destroy(zone); break;
        }
        host.Seconds(0.2f);
        // The exit is read from the ball's log because the ball outlives the zone in all three
        // cases. The single enter on the zone's side shows that the contact did not start again
        // after the parting.
        Assert.Equal(1, ballLog.Count("TriggerExit"));
        Assert.Equal("TriggerExit:Zone", ballLog.Events[^1]);
        Assert.Equal(1, zoneLog.Count("TriggerEnter"));
    }
}
