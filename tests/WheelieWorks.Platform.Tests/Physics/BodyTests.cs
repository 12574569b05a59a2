/*
 * Checks how rigid bodies move under gravity, drag, forces, constraints and direct changes to
 * their transform. Each test opens an EngineHost, places bodies with the Scenery helpers or by
 * hand, runs simulated time and compares the result with simple mechanics. Tests that study one
 * effect alone set gravity to zero first. Tolerances leave room for the error of stepping in fixed
 * slices, while exact comparisons mark values that must not drift at all.
 */
using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Platform.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void Heavy_drag_stops_a_moving_body()
    {
        using var host = new EngineHost();
        Physics2D.Gravity = Vector2.Zero;
        var body = Scenery.Box("Puck", Vector2.Zero);
        // At a step of 0.02 seconds, drag times step is 2, so scaling the speed by one minus that
        // product would flip its sign each step and never slow the body. The damping has to stay
        // stable here.
        body.Drag = 100;
        host.Step();
        body.Velocity = new Vector2(20, 0);
        host.Seconds(0.5f);
        Assert.True(body.Velocity.Length() < 0.01f, $"still moving at {body.Velocity}");
        // Smooth damping from speed 20 at drag 100 covers about 20 / 100 = 0.2 units, well inside
        // the limit.
        Assert.True(body.Transform.Position.X < 1f);
    }

    [Theory]
    [InlineData(1f, -1)]
    [InlineData(2f, -1)]
    [InlineData(0f, 0)]
    [InlineData(-1f, 1)]
    public void Gravity_scale_sets_how_a_body_falls(float scale, int direction)
    {
        using var host = new EngineHost();
        var body = Scenery.Box("Box", new Vector2(0, 10));
        body.GravityScale = scale;
        host.Seconds(1);
        // Distance fallen in one second is half of g times t squared: 4.905 units at scale 1 and
        // 9.81 at scale 2. Fixed steps add a little to this, which the 0.3 margin absorbs.
        float expected = 0.5f * 9.81f * scale;
        float moved = body.Transform.Position.Y - 10;
        // Rounding first keeps a tiny drift from counting as a direction when the scale is 0.
        Assert.Equal(direction, MathF.Sign(MathF.Round(moved, 3)));
        Assert.InRange(moved, -expected - 0.3f, -expected + 0.3f);
        Assert.InRange(body.Velocity.Y, -9.81f * scale - 0.2f, -9.81f * scale + 0.2f);
    }

    [Theory]
    [InlineData(RigidbodyConstraints2D.FreezeRotation, true, false)]
    [InlineData(RigidbodyConstraints2D.FreezeAll, true, true)]
    [InlineData(RigidbodyConstraints2D.None, false, false)]
    public void Constraints_hold_against_torque_and_force(RigidbodyConstraints2D constraints, bool holdsAngle, bool holdsPlace)
    {
        using var host = new EngineHost();
        Physics2D.Gravity = Vector2.Zero;
        var body = Scenery.Box("Box", new Vector2(3, 4));
        body.Constraints = constraints;
        for (int i = 0; i < 60; i++)
        {
            body.AddTorque(50);
            body.AddForce(new Vector2(10, 0));
            host.Step();
        }
        // Both flags are compared with an exact test, so the False cases matter too: an
        // unconstrained body must really have turned, and one with only its rotation frozen must
        // really have moved along X.
        Assert.Equal(holdsAngle, body.AngularVelocity == 0 && body.Transform.Angle == 0);
        Assert.Equal(holdsPlace, body.Transform.Position.X == 3);
        Assert.Equal(4, body.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(1f, 4f)]
    [InlineData(4f, 1f)]
    public void An_impulse_changes_velocity_by_impulse_over_mass(float mass, float expectedSpeed)
    {
        using var host = new EngineHost();
        Physics2D.Gravity = Vector2.Zero;
        var body = Scenery.Box("Box", Vector2.Zero, size: 2);
        body.Mass = mass;
        host.Step(3);
        body.AddForce(new Vector2(4, 0), ForceMode2D.Impulse);
        host.Step(3);
        // An impulse of 4 gives speed 4 at mass 1 and speed 1 at mass 4. Both boxes have the same
        // size, so the difference can only come from Mass.
        Assert.Equal(expectedSpeed, body.Velocity.X, 3);
    }

    [Fact]
    public void Force_off_the_centre_of_mass_turns_the_body_and_a_moved_centre_changes_which_way()
    {
        using var host = new EngineHost();
        Physics2D.Gravity = Vector2.Zero;
        var body = Scenery.Box("Box", Vector2.Zero, size: 2);
        body.CenterOfMass = new Vector2(0, 0.5f);
        host.Step(2);
        Assert.Equal(new Vector2(0, 0.5f), body.WorldCenterOfMass);
        // Pushing right through the geometric middle passes below the moved centre: the box tips counter-clockwise.
        body.AddForceAtPosition(new Vector2(5, 0), Vector2.Zero, ForceMode2D.Impulse);
        host.Step(2);
        // The lever arm from the moved centre to the point of push is (0, -0.5). Its cross product
        // with (5, 0) is 2.5, and a positive value turns the body counter-clockwise.
        Assert.True(body.AngularVelocity > 0);
    }

    [Fact]
    public void Setting_the_transform_teleports_the_body_and_keeps_its_velocity()
    {
        using var host = new EngineHost();
        Physics2D.Gravity = Vector2.Zero;
        var body = Scenery.Box("Box", Vector2.Zero);
        body.Velocity = new Vector2(1, 0);
        host.Step(6);
        body.Transform.Position = new Vector3(50, 7, 2);
        body.Transform.Angle = 30;
        // Read before any step runs: the body must report the new pose at once, not after the next
        // simulation step.
        Assert.Equal(new Vector2(50, 7), body.Position);
        Assert.Equal(30, body.Rotation, 3);
        host.Step(6);
        // Six default frames last about 0.1 seconds, so a kept speed of 1 carries the box about
        // 0.1 past the place it was put. Z plays no part in the 2D simulation and must survive the
        // write-back.
        Assert.InRange(body.Transform.Position.X, 50.05f, 50.2f);
        Assert.Equal(2, body.Transform.Position.Z);
        Assert.Equal(30, body.Transform.Angle, 2);
    }

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Static)]
    public void Kinematic_and_static_bodies_ignore_gravity_but_kinematic_ones_keep_their_velocity(RigidbodyType2D type)
    {
        using var host = new EngineHost();
        var body = Scenery.Box("Box", new Vector2(0, 5));
        body.BodyType = type;
        body.Velocity = new Vector2(2, 0);
        host.Seconds(1);
        Assert.Equal(5, body.Transform.Position.Y, 3);
        // The kinematic box travels 2 units in one second, while the static one stays put even
        // though a velocity was assigned to it.
        Assert.Equal(type == RigidbodyType2D.Kinematic ? 2 : 0, body.Transform.Position.X, 1);
    }

    [Fact]
    public void A_body_added_to_a_live_object_takes_over_its_collider_and_removing_it_leaves_the_collider_static()
    {
        using var host = new EngineHost();
        var go = new GameObject("Crate");
        go.Transform.Position = new Vector3(0, 5, 0);
        var box = go.AddComponent<BoxCollider2D>();
        host.Step(5);
        Assert.Null(box.AttachedRigidbody);
        var body = go.AddComponent<Rigidbody2D>();
        host.Seconds(0.5f);
        Assert.Same(body, box.AttachedRigidbody);
        // Half a second of free fall from 5 is about 1.2 units, enough to show that the collider
        // now moves with the new body.
        Assert.True(go.Transform.Position.Y < 4);
        EngineObject.Destroy(body);
        // Destruction waits for the end of the frame, so this step has to finish before the height
        // is sampled as the resting place.
        host.Step();
        float y = go.Transform.Position.Y;
        host.Seconds(0.5f);
        Assert.Null(box.AttachedRigidbody);
        Assert.Equal(y, go.Transform.Position.Y);
        // The collider must still be found by a query at that height, which shows it was rebuilt
        // without the body and not lost with it.
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(0, y)));
    }

    [Fact]
    public void An_instantiated_copy_keeps_its_body_settings_and_joint()
    {
        using var host = new EngineHost();
        var balloon = Scenery.Box("Balloon", new Vector2(0, 0));
        balloon.GravityScale = -1;
        balloon.Mass = 3;
        var tether = balloon.GameObject.AddComponent<DistanceJoint2D>();
        tether.AutoConfigureDistance = false;
        tether.Distance = 2;
        tether.MaxDistanceOnly = true;
        var copy = EngineObject.Instantiate(balloon.GameObject, new Vector3(10, 0, 0)).GetComponent<Rigidbody2D>()!;
        host.Seconds(2);
        // Two seconds of free rise would carry the copy almost 20 units, so stopping near 2 shows
        // that the joint was copied along with the plain settings.
        Assert.Equal(3, copy.Mass);
        Assert.Equal(-1, copy.GravityScale);
        // The copy's tether was made where the copy stood, so it floats up to 2 above x 10.
        Assert.Equal(2, copy.Transform.Position.Y, 1);
        Assert.Equal(10, copy.Transform.Position.X, 1);
    }

    [Fact]
    public void Unsimulated_and_inactive_bodies_stand_still()
    {
        using var host = new EngineHost();
        var off = Scenery.Box("Off", new Vector2(0, 5));
        var hidden = Scenery.Box("Hidden", new Vector2(5, 5));
        off.Simulated = false;
        hidden.GameObject.SetActive(false);
        host.Seconds(0.5f);
        Assert.Equal(5, off.Transform.Position.Y);
        Assert.Equal(5, hidden.Transform.Position.Y);
        hidden.GameObject.SetActive(true);
        host.Seconds(0.5f);
        // The reactivated box falls about 1.2 units in half a second, so it picks up simulation
        // again from where it stood.
        Assert.True(hidden.Transform.Position.Y < 4.5f);
    }

    [Fact]
    public void Hitting_the_speed_cap_warns_once_per_body()
    {
        using var host = new EngineHost();
        Physics2D.Gravity = Vector2.Zero;
        var body = Scenery.Ball("Bullet", Vector2.Zero, 0.1f);
        host.Step();
        body.AddForce(new Vector2(1000, 0), ForceMode2D.Impulse);
        host.Seconds(0.5f);
        // The second impulse drives the body into the cap again, which must not add a second
        // warning.
        body.AddForce(new Vector2(1000, 0), ForceMode2D.Impulse);
        host.Seconds(0.5f);
        Assert.InRange(body.Velocity.X, 99, 100.01f);
        Assert.Single(host.Messages, m => m.Type == LogType.Warning && m.Text.Contains("speed cap"));
    }

    [Fact]
    public void MovePosition_reaches_the_target_in_one_step_without_keeping_speed()
    {
        using var host = new EngineHost();
        var body = Scenery.Box("Lift", Vector2.Zero);
        body.BodyType = RigidbodyType2D.Kinematic;
        host.Step(2);
        body.MovePosition(new Vector2(0, 1));
        body.MoveRotation(45);
        // A frame as long as the fixed step runs one physics step, so both targets have to be met
        // in that single step. The zero velocity afterwards shows the move leaves no speed behind
        // to carry the body on.
        host.Step(1, Time.FixedDeltaTime);
        Assert.Equal(1, body.Transform.Position.Y, 3);
        Assert.Equal(45, body.Rotation, 2);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void Bad_values_are_refused_with_an_error()
    {
        using var host = new EngineHost();
        var body = Scenery.Box("Box", Vector2.Zero);
        body.Mass = -1;
        // A NaN force would spread into velocity and position, so it has to be dropped before the
        // step. With the refused mass, that makes the two errors counted below.
        body.AddForce(new Vector2(float.NaN, 0));
        host.Step();
        Assert.Equal(1, body.Mass);
        Assert.Equal(2, host.Messages.Count(m => m.Type == LogType.Error));
        Assert.True(float.IsFinite(body.Transform.Position.X));
    }
}
