/*
 * Builds ropes from link templates and checks their count, names, spacing, resting shape, drawn
 * line and error messages. RopeBench.Rope applies its setUp action before the first frame, and the
 * rope is built as the game steps, so each test steps before it reads Holder. A rope that cannot
 * be built leaves Holder null and writes a message. One test builds from the pool with the C key
 * and takes the rope away with R, and another ties ropes along a holder of points.
 */
using System.Numerics;
using WheelieWorks.Game.Mechanisms.Ropes;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Mechanisms.Ropes;

/// <summary>Ropes built from links and hinges between end points take the shape their joints give them.</summary>
public sealed class RopeShapeTests
{
    [Fact]
    public void A_rope_tied_at_both_ends_is_a_row_of_named_links_that_sags_between_its_points_and_keeps_its_links_together()
    {
        using var bench = new RopeBench();
        var rope = RopeBench.Rope(new Vector2(-3, 2), new Vector2(3, 2), drawn: false);
        bench.Game.Seconds(3);

        var links = RopeBench.Links(rope.Holder!);
        float e = RopeBuilder.HalfWidth(rope.chainObject!);
        // The cast drops the fraction: if Spacing times e were 0.35, 6 / 0.35 would be 17.14,
        // giving 17 + 1 = 18 links.
        Assert.Equal((int)(6 / (RopeBuilder.Spacing * e)) + 1, links.Count);
        Assert.Equal(Enumerable.Range(1, links.Count).Select(k => "chain " + k), links.Select(l => l.Name));
        // The two end links sit on the tie points, hidden and without solid contact; the links
        // between them are solid.
        Assert.All(new[] { links[0], links[^1] }, end => Assert.True(end.GetComponent<Collider2D>()!.IsTrigger));
        Assert.All(new[] { links[0], links[^1] }, end => Assert.False(end.GetComponent<SpriteRenderer>()!.Enabled));
        Assert.All(links.Skip(1).SkipLast(1), l => Assert.False(l.GetComponent<Collider2D>()!.IsTrigger));

        // A whole number as last argument means decimal places, so -3.04 passes as -3.0. The 0.3
        // used for the far end is a tolerance instead and accepts 2.7 to 3.3.
        Assert.Equal(-3, links[0].Position.X, 1);
        Assert.Equal(2, links[0].Position.Y, 1);
        Assert.Equal(3, links[^1].Position.X, 0.3);
        Assert.Equal(2, links[^1].Position.Y, 1);
        var middle = links[links.Count / 2].Position;
        // The middle must hang at least 0.05 and at most 1.5 below the posts, so a rope that stays
        // straight fails as well as one that falls.
        Assert.InRange(middle.Y, 0.5f, 1.95f);
        Assert.InRange(middle.X, -0.5f, 0.5f);
        // Link centres must stay between 0.6 and 2.4 half-widths apart, so the links neither bunch
        // up nor come apart.
        for (int k = 1; k < links.Count; k++)
            Assert.InRange(Vector3.Distance(links[k - 1].Position, links[k].Position), 0.6f * e, 2.4f * e);
    }

    [Fact]
    public void A_rope_tied_at_its_top_only_hangs_straight_down_from_it_its_full_length()
    {
        using var bench = new RopeBench();
        var rope = RopeBench.Rope(new Vector2(0, 3), new Vector2(4, 3), drawn: false, connectToB: false);
        // The rope starts out level towards its second point and swings down, so it needs a long
        // wait to come to rest.
        bench.Game.Seconds(20);
        var links = RopeBench.Links(rope.Holder!);
        var bottom = links[^1].Position;
        Assert.Equal(0, bottom.X, 0.4);
        // The points are 4 apart, and the rope keeps about that length when it hangs: the bottom
        // must lie between -1.4 and -0.3.
        Assert.InRange(bottom.Y, 3 - 4.4f, 3 - 3.3f);
        // Nothing may hang lower than the last link or rise above the post, which rules out a
        // folded rope.
        Assert.All(links, l => Assert.InRange(l.Position.Y, bottom.Y - 0.05f, 3.05f));
    }

    [Fact]
    public void End_points_closer_than_a_link_build_one_link_and_say_the_distance_is_too_small()
    {
        using var bench = new RopeBench();
        var rope = RopeBench.Rope(new Vector2(0, 0), new Vector2(0.1f, 0), drawn: false);
        bench.Game.Step(2);
        // The count rule gives one link here, as a distance shorter than the spacing truncates to
        // 0 before 1 is added.
        Assert.Single(RopeBench.Links(rope.Holder!));
        Assert.Contains(bench.Game.Messages, m => m.Text.Contains("Distance from pointA to pointB is very small"));
    }

    [Fact]
    public void A_drawn_rope_is_one_line_through_its_links_with_their_sprites_hidden()
    {
        using var bench = new RopeBench();
        var rope = RopeBench.Rope(new Vector2(-2, 0), new Vector2(2, 0));
        bench.Game.Seconds(1);
        var links = RopeBench.Links(rope.Holder!);
        var line = rope.Holder!.GetComponent<LineRenderer>()!;
        Assert.Equal(links.Count, line.PositionCount);
        Assert.Equal(rope.ropeWidth, line.StartWidth);
        Assert.All(links, l => Assert.False(l.GetComponent<SpriteRenderer>()!.Enabled));
        // Exact equality, so the line has to be updated from the links after they have moved in
        // the same frame.
        for (int k = 0; k < links.Count; k++) Assert.Equal(links[k].Position, line.GetPosition(k));
    }

    [Fact]
    public void Keys_build_a_rope_link_by_link_from_the_pool_and_take_the_latest_away()
    {
        using var bench = new RopeBench();
        // Even with buildOnStart off the pool is filled, and it is counted before a key takes
        // links from it.
        var rope = RopeBench.Rope(new Vector2(-2, 0), new Vector2(2, 0), setUp: r => r.buildOnStart = false);
        bench.Game.Step(2);
        var pool = GameObject.Find(RopeBuilder.PoolHolderName)!;
        Assert.Equal(RuntimeRope.PoolSize, pool.Transform.ChildCount);

        Input.InjectKey(KeyCode.C, true);
        bench.Game.Step(3);
        int early = rope.Holder!.Transform.ChildCount;
        bench.Game.Seconds(1);
        int built = rope.Holder.Transform.ChildCount;
        // Fewer links after 3 frames than after a second shows that the rope grows over time and
        // is not built in one go.
        Assert.InRange(early, 1, built - 1);
        Assert.Equal(built, rope.Holder.GetComponent<UseLineRenderer>()!.RopeLinks.Count);

        var first = rope.Holder;
        // Leaves one inner link as a cut would, as a trigger, to see whether that state survives
        // its return to the pool.
        RopeBench.Links(first)[3].GetComponent<Collider2D>()!.IsTrigger = true;
        Input.InjectKey(KeyCode.R, true);
        bench.Game.Step(3);
        Assert.False(EngineObject.Exists(first));
        Assert.Equal(RuntimeRope.PoolSize - 4, pool.Transform.ChildCount);

        // Built again from the pool, a link cut in the last rope is whole again.
        Input.InjectKey(KeyCode.C, false);
        // A frame with C up is needed, so that pressing it again counts as a new press.
        bench.Game.Step();
        Input.InjectKey(KeyCode.C, true);
        bench.Game.Seconds(1);
        var again = RopeBench.Links(rope.Holder!);
        Assert.Equal(built, again.Count);
        // The end links are left out because they are triggers in a whole rope too.
        Assert.All(again.Skip(1).SkipLast(1), l => Assert.False(l.GetComponent<Collider2D>()!.IsTrigger));
    }

    [Fact]
    public void A_chain_template_without_a_hinge_is_refused_with_a_clear_error()
    {
        using var bench = new RopeBench();
        // The bare object has no HingeJoint2D, so the build stops with a message before a holder
        // is made.
        var rope = RopeBench.Rope(new Vector2(-2, 0), new Vector2(2, 0), setUp: r => r.chainObject = new GameObject("Bare"));
        bench.Game.Step(2);
        Assert.Contains(bench.Game.Messages, m => m.Text == "Chain Object Doesn't Have 'HingeJoint2D' Component Attached");
        Assert.Null(rope.Holder);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void A_holder_of_points_ties_a_rope_between_each_pair_and_with_its_ends_joined_closes_the_ring(bool connectEndPoints, int ropes)
    {
        using var bench = new RopeBench();
        var points = new GameObject("Points").Transform;
        // Three points make a triangle: two ropes when left open, and a third from the last point
        // back to the first when the ends are joined.
        foreach (var (x, y) in new[] { (-3f, 3f), (3f, 3f), (0f, -2f) }) RopeBench.Point(x, y).SetParent(points);
        // The end points that Rope makes are cleared again, so that only the points holder says
        // where to tie.
        var rope = RopeBench.Rope(default, default, drawn: false, setUp: r =>
        {
            (r.pointA, r.pointB, r.pointsHolder, r.connectEndPoints) = (null, null, points, connectEndPoints);
        });
        bench.Game.Step(3);
        var holders = rope.Transform.Children.Where(c => c.Name == RuntimeRope.HolderName).ToList();
        Assert.Equal(ropes, holders.Count);
        // The sides are 6 and about 5.8 long, so each rope must have more than five links, not
        // just an empty holder.
        Assert.All(holders, h => Assert.True(h.ChildCount > 5));
    }

    /// <summary>
    /// Each row pairs a key that the test turns into a missing or doubled end point with the exact
    /// warning expected.
    /// </summary>
    public static TheoryData<string, string> MissingParts() => new()
    {
        { "pointA", "PointA Isn't Assigned" },
        { "pointB", "PointB Isn't Assigned" },
        { "same", "Same Object Is Assigned For Both PointA and PointB" },
    };

    [Theory]
    [MemberData(nameof(MissingParts))]
    public void A_rope_missing_an_end_point_is_not_built_and_says_what_is_missing(string missing, string warning)
    {
        using var bench = new RopeBench();
        var rope = RopeBench.Rope(new Vector2(-2, 0), new Vector2(2, 0), setUp: r =>
        {
            // Each case spoils one assignment of an otherwise complete rope, so the warning can
            // only come from that one.
            if (missing == "pointA") r.pointA = null;
            if (missing == "pointB") r.pointB = null;
            if (missing == "same") r.pointB = r.pointA;
        });
        bench.Game.Step(2);
        Assert.Contains(bench.Game.Messages, m => m.Text == warning);
        Assert.Null(rope.Holder);
    }
}
