/*
 * Checks which enter, stay and exit messages colliders produce, to whom they go and in what order.
 * A ContactLog on an object notes each message as its kind and the other object's name, and the
 * tests compare counts or the exact tail of that record. Stay messages follow fixed physics steps,
 * not frames, so tests that count them pass frames of FixedDeltaTime or work out the ratio. The
 * last test measures memory instead of messages.
 */
using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Platform.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_body_passing_through_a_trigger_reports_enter_stays_and_one_exit()
    {
        using var host = new EngineHost();
        Physics2D.Gravity = Vector2.Zero;
        var zone = new GameObject("Zone");
        zone.AddComponent<BoxCollider2D>().IsTrigger = true;
        var zoneLog = zone.AddComponent<ContactLog>();
        var ball = Scenery.Ball("Ball", new Vector2(-3, 0), 0.25f);
        var ballLog = ball.GameObject.AddComponent<ContactLog>();
        ball.Velocity = new Vector2(5, 0);
        host.Seconds(2);

        // Both objects must hear the same story, each naming the other, so the checks run once
        // from either side.
        foreach (var (log, other) in new[] { (zoneLog, "Ball"), (ballLog, "Zone") })
        {
            Assert.Equal(1, log.Count("TriggerEnter"));
            Assert.Equal(1, log.Count("TriggerExit"));
            // With a zone 1 wide, the ball overlaps it for (1 + 0.5) / 5 = 0.3 seconds, or 15
            // steps of 0.02 seconds. One of those is the enter, and the lower bound leaves room
            // for the steps at the edges.
            Assert.InRange(log.Count("TriggerStay"), 5, 15);
            Assert.Equal("TriggerEnter:" + other, log.Events[0]);
            Assert.Equal("TriggerExit:" + other, log.Events[^1]);
            Assert.Equal(0, log.Count("CollisionEnter"));
        }
        // A trigger only reports: the ball must leave at the speed it came in with.
        Assert.Equal(5, ball.Velocity.X, 3);
    }

    [Fact]
    public void A_resting_box_reports_a_collision_with_upward_normal_and_stays_each_step()
    {
        using var host = new EngineHost();
        Scenery.Ground();
        var box = Scenery.Box("Box", new Vector2(0, 2));
        var log = box.GameObject.AddComponent<ContactLog>();
        host.Seconds(1);
        Assert.Equal(1, log.Count("CollisionEnter"));
        Assert.Equal(0, log.Count("CollisionExit"));
        int stays = log.Count("CollisionStay");
        host.Step(30);
        // Thirty frames of 1/60 second make half a second, which holds 25 fixed steps of 0.02
        // seconds, so 25 more stays and not 30.
        Assert.Equal(stays + 25, log.Count("CollisionStay"));

        var c = log.LastCollision!;
        Assert.Equal("Ground", c.GameObject.Name);
        // The collision is seen from the box: GameObject is the ground it hit, while OtherCollider
        // is the box's own collider. Rigidbody is null because the ground has no body.
        Assert.Same(box.GetComponent<BoxCollider2D>(), c.OtherCollider);
        Assert.Null(c.Rigidbody);
        // A flat box touches flat ground at its two lower corners. Their normals point up, from
        // the ground towards the box that receives the message.
        Assert.Equal(2, c.ContactCount);
        Assert.All(c.Contacts, p => Assert.Equal(1, p.Normal.Y, 3));
        Assert.All(c.Contacts, p => Assert.Equal(0, p.Point.Y, 1));
    }

    [Fact]
    public void Ignoring_a_layer_pair_ends_a_resting_contact_and_the_box_falls_through()
    {
        using var host = new EngineHost();
        Scenery.Ground(layer: 8);
        var box = Scenery.Box("Box", new Vector2(0, 1), layer: 9);
        var log = box.GameObject.AddComponent<ContactLog>();
        host.Seconds(1);
        Assert.Equal(1, log.Count("CollisionEnter"));

        // The pair is set as (9, 8) and read as (8, 9), so the order of layers must not matter.
        // The change also has to reach a contact that already exists, not just new ones.
        Physics2D.IgnoreLayerCollision(9, 8);
        Assert.True(Physics2D.GetIgnoreLayerCollision(8, 9));
        host.Seconds(1);
        Assert.Equal(1, log.Count("CollisionExit"));
        Assert.True(box.Transform.Position.Y < -1);

        Physics2D.IgnoreLayerCollision(8, 9, false);
        Assert.False(Physics2D.GetIgnoreLayerCollision(9, 8));
    }

    /// <summary>
    /// Each entry names a way for the box to stop touching the ground without moving away; the
    /// strings must match the switch labels, or a case would change nothing and fail.
    /// </summary>
    public static TheoryData<string> Endings => new() { "destroy object", "destroy collider", "disable collider", "deactivate object", "unsimulate body" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Ending_a_collider_mid_contact_gives_the_other_side_an_exit(string ending)
    {
        using var host = new EngineHost();
        var ground = Scenery.Ground();
        // The log sits on the ground because that side survives every ending and must be told,
        // even when the box is destroyed.
        var groundLog = ground.AddComponent<ContactLog>();
        var box = Scenery.Box("Box", new Vector2(0, 1));
        host.Seconds(1);
        Assert.Equal(1, groundLog.Count("CollisionEnter"));

        switch (ending)
        {
            case "destroy object": EngineObject.Destroy(box.GameObject); break;
            case "destroy collider": EngineObject.Destroy(box.GetComponent<BoxCollider2D>()); break;
            case "disable collider": box.GetComponent<BoxCollider2D>()!.Enabled = false; break;
            case "deactivate object": box.GameObject.SetActive(false); break;
            case "unsimulate body": box.Simulated = false; break;
        }
        host.Seconds(0.5f);
        Assert.Equal(1, groundLog.Count("CollisionExit"));
        Assert.Equal("CollisionExit:Box", groundLog.Events[^1]);
    }

    [Fact]
    public void A_collider_on_a_child_moves_with_the_parent_body_and_tells_both_objects()
    {
        using var host = new EngineHost();
        Scenery.Ground();
        var car = new GameObject("Car");
        car.Transform.Position = new Vector3(0, 3, 0);
        var body = car.AddComponent<Rigidbody2D>();
        var carLog = car.AddComponent<ContactLog>();
        var wheel = new GameObject("Wheel");
        // With worldPositionStays false, the wheel's local values set below are taken relative to
        // the car, and its centre starts at height 2.
        wheel.Transform.SetParent(car.Transform, false);
        wheel.Transform.LocalPosition = new Vector3(0, -1, 0);
        wheel.Transform.LocalScale = new Vector3(2, 2, 1);
        var circle = wheel.AddComponent<CircleCollider2D>();
        var wheelLog = wheel.AddComponent<ContactLog>();
        host.Seconds(2);

        Assert.Same(body, circle.AttachedRigidbody);
        // Radius 0.5 scaled by 2 rests its centre 1 above the ground; the car sits 1 higher.
        Assert.Equal(2, car.Transform.Position.Y, 1);
        // One touch gives one enter on the object that holds the collider and one on the object
        // that holds its body.
        Assert.Equal(1, wheelLog.Count("CollisionEnter"));
        Assert.Equal(1, carLog.Count("CollisionEnter"));
    }

    [Fact]
    public void Switching_to_trigger_while_touching_ends_the_collision_and_starts_a_trigger_contact()
    {
        using var host = new EngineHost();
        Scenery.Ground();
        var box = Scenery.Box("Box", new Vector2(0, 1));
        var log = box.GameObject.AddComponent<ContactLog>();
        host.Seconds(1);
        box.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        // One fixed step must deliver both messages, with the old collision closed before the
        // trigger contact opens, so a listener is never inside both.
        host.Step(1, Time.FixedDeltaTime);
        Assert.Equal(new[] { "CollisionExit:Ground", "TriggerEnter:Ground" }, log.Events.TakeLast(2));
        host.Seconds(1);
        Assert.True(box.Transform.Position.Y < -1);
        Assert.Equal("TriggerExit:Ground", log.Events[^1]);
    }

    [Fact]
    public void A_listener_added_to_a_resting_pair_hears_the_contact_begin_and_then_stay()
    {
        using var host = new EngineHost();
        Scenery.Ground();
        var box = Scenery.Box("Box", new Vector2(0, 0.5f));
        host.Seconds(0.5f);

        // The contact is already half a second old when the listener arrives. It still gets an
        // enter first, so code that pairs enter with exit works for late components.
        var log = box.GameObject.AddComponent<ContactLog>();
        host.Step(3, Time.FixedDeltaTime);
        Assert.Equal(new[] { "CollisionEnter:Ground", "CollisionStay:Ground", "CollisionStay:Ground" }, log.Events);
    }

    [Fact]
    public void A_chain_touching_a_ball_on_several_edges_is_one_contact()
    {
        using var host = new EngineHost();
        var terrain = new GameObject("Terrain");
        var edge = terrain.AddComponent<EdgeCollider2D>();
        // Forty edges, each 0.1 long, run from x -2 to 2. The ball rests across several at once
        // and keeps crossing corners, which must not show up as repeated enters or exits. At speed
        // 1 for 1.5 seconds it gets no further than 1.55, so it stays on the chain.
        edge.Points = Enumerable.Range(-20, 41).Select(i => new Vector2(i * 0.1f, 0)).ToArray();
        var ball = Scenery.Ball("Ball", new Vector2(0.05f, 1));
        var log = ball.GameObject.AddComponent<ContactLog>();
        ball.Velocity = new Vector2(1, 0);
        host.Seconds(1.5f);
        Assert.Equal(1, log.Count("CollisionEnter"));
        Assert.Equal(0, log.Count("CollisionExit"));
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_still_hear()
    {
        using var host = new EngineHost();
        Scenery.Ground();
        var box = Scenery.Box("Box", new Vector2(0, 1));
        // The throwing component is added ahead of the log, so an exception that escaped its
        // handler could keep the log from hearing the same contact.
        box.GameObject.AddComponent<Thrower>();
        var log = box.GameObject.AddComponent<ContactLog>();
        host.Seconds(0.5f);
        Assert.Equal(1, log.Count("CollisionEnter"));
        Assert.Contains(host.Messages, m => m.Type == LogType.Exception && m.Text.Contains("boom"));
    }

    sealed class Thrower : Behaviour
    {
        protected internal override void OnCollisionEnter2D(Collision2D collision) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void The_whole_step_allocates_nothing_with_balls_rolling_through_a_trigger()
    {
        using var host = new EngineHost();
        Scenery.Ground(width: 100);
        var zone = new GameObject("Zone");
        zone.Transform.Position = new Vector3(0, 0.5f, 0);
        zone.AddComponent<BoxCollider2D>().Size = new Vector2(100, 1);
        zone.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var balls = new List<Rigidbody2D>();
        for (int i = 0; i < 10; i++)
        {
            var ball = Scenery.Ball("Ball" + i, new Vector2(i * 4 - 20, 0.5f));
            // The log is disabled so that recording events does not add allocations of its own to
            // the measurement.
            ball.GameObject.AddComponent<ContactLog>().Enabled = false;
            balls.Add(ball);
        }
        host.Step();
        foreach (var ball in balls) ball.Velocity = new Vector2(1, 0);
        // A warm-up: contacts form and buffers grow to their working size before counting starts.
        host.Seconds(0.5f);

        // Aether's own step included: trigger tests keep their shape proxies, and slow balls are not swept.
        var physics = PhysicsSystem.Instance;
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Calls the physics step directly, so the rest of the frame stays out of the count, which
        // covers the current thread only.
        for (int i = 0; i < 100; i++) physics.FixedStep(Time.FixedDeltaTime);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Sleeping balls would make the zero meaningless, since the step would have had little to
        // do.
        Assert.All(balls, b => Assert.True(b.IsAwake));
    }
}
