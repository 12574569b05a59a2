/*
 * Swipes the mouse across ropes with a RopeCutter in the world and checks which links leave them.
 * A cut link moves to a shared holder named BrokenHolderName, links before it stay in the rope's
 * holder, and links after it go to a new part with its own line. Counting the children of the
 * broken holder therefore counts the cuts. Ropes get time to settle before a swipe, because they
 * start straight and sag afterwards.
 */
using System.Numerics;
using WheelieWorks.Game.Mechanisms.Ropes;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Mechanisms.Ropes;

/// <summary>A swipe across a rope cuts it at the link it crosses; the drawn line splits with it.</summary>
public sealed class RopeCutTests
{
    [Fact]
    public void A_swipe_cuts_the_rope_at_the_link_it_crosses_and_each_piece_hangs_from_its_post_with_its_own_line()
    {
        using var bench = new RopeBench();
        var rope = RopeBench.Rope(new Vector2(-3, 2), new Vector2(3, 2));
        RopeBench.Cutter();
        bench.Game.Seconds(2);
        var holder = rope.Holder!;
        // The order is saved before the swipe, since cutting moves links to other holders.
        var before = RopeBench.Links(holder);

        bench.Swipe(new Vector2(0.05f, 3.5f), new Vector2(0.05f, -1.5f));

        var broken = GameObject.Find(UseLineRenderer.BrokenHolderName)!;
        var cut = Assert.Single(RopeBench.Links(broken));
        // The cut link's index fixes both pieces: in a rope of 20 cut at index 10, the holder
        // keeps 10 links and the new part gets 9.
        int at = before.IndexOf(cut);
        Assert.InRange(at, before.Count / 2 - 2, before.Count / 2 + 2);
        Assert.True(cut.GetComponent<Collider2D>()!.IsTrigger);
        // With its hinge off, the link no longer ties the two pieces together.
        Assert.False(cut.GetComponent<HingeJoint2D>()!.Enabled);

        var part = GameObject.Find(UseLineRenderer.NewPartName)!;
        Assert.Equal(before.Take(at), RopeBench.Links(holder));
        Assert.Equal(before.Skip(at + 1), RopeBench.Links(part));
        // Lets both pieces stop swinging, so that their free ends can be checked below the posts.
        bench.Game.Seconds(8);
        Assert.Equal(at, holder.GetComponent<LineRenderer>()!.PositionCount);
        Assert.Equal(before.Count - at - 1, part.GetComponent<LineRenderer>()!.PositionCount);

        var left = RopeBench.Links(holder);
        var right = RopeBench.Links(part);
        // The free ends are the last link on the left and the first on the right, because the new
        // part keeps the original order.
        Assert.InRange(left[^1].Position.Y, -2f, 0f);
        Assert.InRange(right[0].Position.Y, -2f, 0f);
        Assert.Equal(-3, left[^1].Position.X, 0.8);
        Assert.Equal(3, right[0].Position.X, 0.8);
    }

    [Fact]
    public void A_finger_held_still_on_a_rope_or_a_swipe_beside_it_cuts_nothing()
    {
        using var bench = new RopeBench();
        var rope = RopeBench.Rope(new Vector2(-3, 2), new Vector2(3, 2));
        RopeBench.Cutter();
        bench.Game.Seconds(2);
        int links = rope.Holder!.Transform.ChildCount;

        // A press without movement, right on the line between the posts.
        bench.Swipe(new Vector2(0, 2), new Vector2(0, 2));
        // The stroke passes at x 5, two units beyond the rope's end at 3.
        bench.Swipe(new Vector2(5, 3.5f), new Vector2(5, -1.5f));
        bench.Game.Seconds(1);
        Assert.Equal(links, rope.Holder.Transform.ChildCount);
        Assert.Null(GameObject.Find(UseLineRenderer.NewPartName));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(30)]
    public void A_stroke_of_any_speed_across_a_rope_cuts_it_once(int frames)
    {
        using var bench = new RopeBench();
        RopeBench.Rope(new Vector2(-3, 2), new Vector2(3, 2));
        RopeBench.Cutter();
        bench.Game.Seconds(2);
        // With one frame the finger covers about 7 units at once, so the cut has to come from the
        // path between two positions, not from the finger resting on a link.
        bench.Swipe(new Vector2(-0.5f, 4.5f), new Vector2(0.5f, -2.5f), frames);
        Assert.Single(RopeBench.Links(GameObject.Find(UseLineRenderer.BrokenHolderName)!));
    }

    // Two ropes a hand's breadth apart: one stroke crosses both within the cut interval.
    [Theory]
    [InlineData(4, 1)]
    [InlineData(40, 2)]
    public void Two_ropes_crossed_within_a_fifth_of_a_second_lose_only_the_first_link_a_slow_stroke_cuts_both(int frames, int cuts)
    {
        using var bench = new RopeBench();
        RopeBench.Rope(new Vector2(-3, 2), new Vector2(3, 2));
        RopeBench.Rope(new Vector2(-3, 0.8f), new Vector2(3, 0.8f));
        RopeBench.Cutter();
        bench.Game.Seconds(2);

        // The stroke is 5 units long and the ropes are tied 1.2 apart. In 4 frames it moves 1.25 a
        // frame and meets both almost together; in 40 it moves 0.125 and leaves time for a second
        // cut.
        bench.Swipe(new Vector2(0.05f, 3.5f), new Vector2(0.05f, -1.5f), frames);
        Assert.Equal(cuts, RopeBench.Links(GameObject.Find(UseLineRenderer.BrokenHolderName)!).Count);
    }

    [Theory]
    [InlineData(false, 2, 3)]
    [InlineData(true, 2, 2)]
    [InlineData(true, 1, 1)]
    public void With_a_limit_per_rope_a_rope_takes_that_many_cuts(bool limit, int perRope, int cuts)
    {
        using var bench = new RopeBench();
        var rope = RopeBench.Rope(new Vector2(-3, 6), new Vector2(-3, 1), connectToB: false);
        var cutter = RopeBench.Cutter();
        // With the limit off, maxCutPerObject has no effect: the first case sets 2 and still gets
        // 3 cuts.
        cutter.limitCutPerObject = limit;
        cutter.maxCutPerObject = perRope;
        bench.Game.Seconds(6);
        // Works from the bottom up, so each cut leaves the part above still hanging from its post
        // for the next swipe.
        foreach (float y in new[] { 1.6f, 2.6f, 3.6f })
        {
            bench.Swipe(new Vector2(-4.5f, y), new Vector2(-1.5f, y));
            // Keeps the swipes further apart than the cut interval, so that only the limit per
            // rope can refuse a cut.
            bench.Game.Seconds(0.5f);
        }
        Assert.Equal(cuts, RopeBench.Links(GameObject.Find(UseLineRenderer.BrokenHolderName)!).Count);
    }

    [Fact]
    public void A_drawn_rope_whose_links_are_all_gone_takes_its_holder_away()
    {
        using var bench = new RopeBench();
        var rope = RopeBench.Rope(new Vector2(-1, 0), new Vector2(1, 0));
        bench.Game.Step(2);
        var holder = rope.Holder!;
        // Links returns a list of its own, so destroying links does not disturb the loop.
        foreach (var link in RopeBench.Links(holder)) EngineObject.Destroy(link.GameObject);
        bench.Game.Step(3);
        Assert.False(EngineObject.Exists(holder));
    }
}
