/*
 * Flies a character into a rope tied at its top only and checks grabbing, climbing and letting go.
 * Climber supplies what RopeControl needs from a character and records the calls it gets, while
 * keys are injected through Input. While hanging, the character is parented to the current link
 * and its Climber is disabled; letting go reverses both and switches its colliders off for a
 * while. The links being climbed are shared through static members of RopeControl.
 */
using System.Numerics;
using WheelieWorks.Game.Mechanisms.Ropes;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Mechanisms.Ropes;

/// <summary>A keyboard character that flies into a hanging rope grabs it, climbs it and lets go.</summary>
public sealed class RopeControlTests
{
    /// <summary>Stands in for the level's keyboard character: it only reports what the climber asks of it.</summary>
    sealed class Climber : Behaviour, IRopeClimber
    {
        /// <summary>
        /// Set only by the test; nothing here works it out from contacts.
        /// </summary>
        public bool IsGrounded { get; set; }
        public bool FacingRight { get; private set; } = true;
        public int Jumps { get; private set; }
        public void Flip() => FacingRight = !FacingRight;
        public void Jump() => Jumps++;
    }

    /// <summary>
    /// Starts 2 units left of the rope at speed 6 without gravity, so it arrives after about a
    /// third of a second, well within the second the tests wait. The Climber is added before
    /// RopeControl, so it is there when the control arrives.
    /// </summary>
    static (RopeControl Control, Climber Climber) Character(bool grounded)
    {
        var go = new GameObject("Player");
        go.Transform.Position = new Vector3(-2, 1, 0);
        go.AddComponent<CircleCollider2D>().Radius = 0.3f;
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        body.Velocity = new Vector2(6, 0);
        var climber = go.AddComponent<Climber>();
        climber.IsGrounded = grounded;
        return (go.AddComponent<RopeControl>(), climber);
    }

    static void Hold(RopeBench bench, KeyCode key, float seconds)
    {
        Input.InjectKey(key, true);
        bench.Game.Seconds(seconds);
        // The key is let go before the last two steps, so the release has been processed when the
        // caller checks.
        Input.InjectKey(key, false);
        bench.Game.Step(2);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_character_in_the_air_grabs_the_rope_it_runs_into_and_one_on_the_ground_does_not(bool grounded, bool grabs)
    {
        using var bench = new RopeBench();
        RopeBench.Rope(new Vector2(0, 4), new Vector2(0, -1), drawn: false, connectToB: false);
        var (control, climber) = Character(grounded);
        bench.Game.Seconds(1);
        Assert.Equal(grabs, control.Hanging);
        Assert.Equal(!grabs, climber.Enabled);
        if (grabs) Assert.Equal(RopeControl.CurrentLink, control.Transform.Parent);
    }

    [Fact]
    public void Up_climbs_link_by_link_down_climbs_off_the_end_and_the_character_grabs_again_only_after_a_pause()
    {
        using var bench = new RopeBench();
        RopeBench.Rope(new Vector2(0, 4), new Vector2(0, -1), drawn: false, connectToB: false);
        var (control, climber) = Character(grounded: false);
        bench.Game.Seconds(1);
        int grabbed = control.Link;

        Hold(bench, KeyCode.UpArrow, 0.2f);
        // Link numbers fall towards the top and 1 is the lowest accepted: after a grab at link 6,
        // the climb must end between 1 and 5.
        Assert.InRange(control.Link, 1, grabbed - 1);
        Assert.True(Vector3.Distance(RopeControl.ClimbLinks[control.Link].Position, control.Transform.Position) < 1e-3f);

        Input.InjectKey(KeyCode.DownArrow, true);
        // Climbing down past the last link is what lets go here, so the key stays down until that
        // happens.
        bench.Game.StepUntil(() => !control.Hanging, 600);
        Input.InjectKey(KeyCode.DownArrow, false);
        Assert.False(control.Hanging);
        Assert.True(climber.Enabled);
        Assert.Null(control.Transform.Parent);
        // With its colliders off, the character cannot grab the rope again at the spot where it
        // left it.
        Assert.All(control.GameObject.GetComponentsInChildren<Collider2D>(), c => Assert.False(c.Enabled));
        // Moved clear of the rope, so that it does not touch it when the colliders come back.
        control.Transform.Position = new Vector3(5, 0, 0);
        bench.Game.Seconds(control.delayBeforeSecondHang + 0.1f);
        Assert.All(control.GameObject.GetComponentsInChildren<Collider2D>(), c => Assert.True(c.Enabled));
    }

    [Fact]
    public void Space_lets_go_and_jumps()
    {
        using var bench = new RopeBench();
        RopeBench.Rope(new Vector2(0, 4), new Vector2(0, -1), drawn: false, connectToB: false);
        var (control, climber) = Character(grounded: false);
        bench.Game.Seconds(1);
        Assert.True(control.Hanging);
        // A short tap; the count below shows that it gives exactly one jump.
        Hold(bench, KeyCode.Space, 0.05f);
        Assert.False(control.Hanging);
        Assert.Equal(1, climber.Jumps);
    }
}
