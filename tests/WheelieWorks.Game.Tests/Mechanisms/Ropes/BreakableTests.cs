/*
 * Checks when a Breakable link tears: by bend angle, by distance to the next link, and not during
 * its first second. Each test ties a rope between two posts, steps two frames so that its links
 * exist, and only then adds a Breakable to each. Waits of 1.2 seconds get past the untested first
 * second before the load or the tight limit is applied.
 */
using System.Numerics;
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Mechanisms.Ropes;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Mechanisms.Ropes;

/// <summary>Links that tear when bent or stretched too far, and a drawn rope that splits where one tore.</summary>
public sealed class BreakableTests
{
    /// <summary>
    /// Needs a rope that is already built, since Holder is null before. The list keeps the links'
    /// order along the rope.
    /// </summary>
    static List<Breakable> Tearing(RuntimeRope rope) =>
        RopeBench.Links(rope.Holder!).Select(l => l.GameObject.AddComponent<Breakable>()).ToList();

    /// <summary>
    /// The default height of 3 drops the weight from one unit above a rope tied at 2.
    /// </summary>
    static Rigidbody2D Weight(float mass, float y = 3)
    {
        var go = new GameObject("Weight") { Layer = PhysicsLayers.HangingRope };
        go.Transform.Position = new Vector3(0, y, 0);
        go.AddComponent<CircleCollider2D>().Radius = 0.4f;
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        return body;
    }

    [Theory]
    [InlineData(40f, true)]
    [InlineData(0.02f, false)]
    public void A_weight_that_bends_the_rope_past_its_break_angle_tears_it_and_the_line_splits_there(float mass, bool tears)
    {
        using var bench = new RopeBench();
        var rope = RopeBench.Rope(new Vector2(-3, 2), new Vector2(3, 2));
        bench.Game.Step(2);
        var links = Tearing(rope);
        bench.Game.Seconds(1.2f);
        var weight = Weight(mass);
        bench.Game.Seconds(3);

        var torn = links.Where(l => l.IsBroken).ToList();
        Assert.Equal(tears, torn.Count > 0);
        Assert.Equal(tears, GameObject.Find(UseLineRenderer.NewPartName) is not null);
        if (!tears)
        {
            // The light weight has come to rest on the sagging rope instead of falling through.
            Assert.InRange(weight.Position.Y, 1, 3);
            return;
        }
        Assert.True(weight.Position.Y < -2, $"the weight stayed at {weight.Position.Y}");
        Assert.Contains(torn, l => l.Transform.Parent?.Name == UseLineRenderer.BrokenHolderName);
        // A torn link becomes a trigger, so it no longer holds anything up.
        Assert.All(torn, l => Assert.True(l.GetComponent<Collider2D>()!.IsTrigger));
    }

    [Fact]
    public void A_rope_just_built_is_not_tested_for_its_first_second_so_a_weight_already_on_it_tears_it_only_then()
    {
        using var bench = new RopeBench();
        var rope = RopeBench.Rope(new Vector2(-3, 2), new Vector2(3, 2), drawn: false);
        bench.Game.Step(2);
        var links = Tearing(rope);
        foreach (var link in links) link.breakAngle = 10;
        Weight(40, 2.6f);
        // Two frames and 0.8 seconds are still inside the first second, so even a limit of 10
        // degrees tears nothing yet.
        bench.Game.Seconds(0.8f);
        Assert.DoesNotContain(links, l => l.IsBroken);
        bench.Game.Seconds(4);
        Assert.Contains(links, l => l.IsBroken);
    }

    [Fact]
    public void Pulled_too_far_from_the_next_link_that_link_tears_and_no_other()
    {
        using var bench = new RopeBench();
        var rope = RopeBench.Rope(new Vector2(-3, 2), new Vector2(3, 2), drawn: false);
        bench.Game.Step(2);
        var links = Tearing(rope);
        // No bend between two links can exceed 180 degrees, which leaves distance as the only
        // cause of tearing.
        foreach (var l in links) l.breakAngle = 180;
        bench.Game.Seconds(1.2f);
        var middle = links[links.Count / 2];
        // Neighbouring links lie further apart than 0.01, so this one link is over its limit at
        // once while the others keep theirs.
        middle.breakDistance = 0.01f;
        bench.Game.Step(2);
        Assert.True(middle.IsBroken);
        Assert.Single(links, l => l.IsBroken);
    }
}
