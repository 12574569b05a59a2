/*
 * Covers raycasts, linecasts and point overlaps: which collider they report, how layer masks and
 * the trigger setting filter them, and how soon they notice changes. Most tests share the wall and
 * trigger zone that Layout places along the x axis. No test steps the host, so the answers must
 * come from the objects as they stand at the moment of the query.
 */
using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Platform.Tests.Physics;

public class QueryTests
{
    /// <summary>A wall on layer 8 at x 5, a trigger on layer 9 at x 3, both 1 wide.</summary>
    static (BoxCollider2D Wall, BoxCollider2D Zone) Layout()
    {
        var wall = new GameObject("Wall") { Layer = 8 };
        wall.Transform.Position = new Vector3(5, 0, 0);
        var zone = new GameObject("Zone") { Layer = 9 };
        zone.Transform.Position = new Vector3(3, 0, 0);
        var zoneBox = zone.AddComponent<BoxCollider2D>();
        zoneBox.IsTrigger = true;
        return (wall.AddComponent<BoxCollider2D>(), zoneBox);
    }

    /// <summary>
    /// The near faces lie at 3 - 0.5 = 2.5 and 5 - 0.5 = 4.5. Mask 1 &lt;&lt; 8 looks past the zone
    /// to the wall behind it, and 1 &lt;&lt; 0 matches neither object.
    /// </summary>
    [Theory]
    [InlineData(Physics2D.AllLayers, "Zone", 2.5f)]
    [InlineData(1 << 8, "Wall", 4.5f)]
    [InlineData(1 << 0, null, 0f)]
    public void Raycast_and_linecast_hit_the_closest_collider_on_the_mask(int mask, string? expected, float x)
    {
        using var host = new EngineHost();
        Layout();
        var ray = Physics2D.Raycast(Vector2.Zero, new Vector2(1, 0), 100, mask);
        var line = Physics2D.Linecast(Vector2.Zero, new Vector2(10, 0), mask);
        foreach (var hit in new[] { ray, line })
        {
            Assert.Equal(expected, hit ? hit.Collider!.GameObject.Name : null);
            if (!hit) continue;
            Assert.Equal(x, hit.Point.X, 3);
            Assert.Equal(x, hit.Distance, 3);
            Assert.Equal(new Vector2(-1, 0), hit.Normal);
        }
        // The fraction is of the cast's own length, 100 for the ray: 2.5 / 100 = 0.025. The
        // linecast is 10 long, so the same formula would not fit it.
        if (ray) Assert.Equal(x / 100, ray.Fraction, 4);
    }

    [Fact]
    public void A_cast_starting_inside_a_collider_hits_it_at_once_and_overlap_point_finds_it()
    {
        using var host = new EngineHost();
        var (wall, zone) = Layout();
        var hit = Physics2D.Raycast(new Vector2(5, 0), Vector2.Zero);
        Assert.Same(wall, hit.Collider);
        Assert.Equal(0, hit.Distance);
        // The zone spans x 2.5 to 3.5 and the wall 4.5 to 5.5, so 3.2 is inside the zone and 4
        // falls in the gap.
        Assert.Same(zone, Physics2D.OverlapPoint(new Vector2(3.2f, 0.2f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3.2f, 0.2f), 1 << 8));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(4, 0)));
        Physics2D.QueriesHitTriggers = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3.2f, 0.2f)));
    }

    [Fact]
    public void Queries_see_colliders_where_the_game_just_put_them_with_their_scale()
    {
        using var host = new EngineHost();
        var (wall, _) = Layout();
        wall.Transform.Position = new Vector3(0, 10, 0);
        // Four times as wide, the wall reaches from x -2 to 2. The point at 1.9 is inside only if
        // the scale counts, since the unscaled half width is 0.5.
        wall.Transform.LocalScale = new Vector3(4, 1, 1);
        Assert.Same(wall, Physics2D.OverlapPoint(new Vector2(1.9f, 10)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(5, 0)));
        wall.Enabled = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 10)));
    }

    [Fact]
    public void Polygon_and_edge_colliders_take_their_points_and_concave_outlines_work()
    {
        using var host = new EngineHost();
        var go = new GameObject("L");
        var poly = go.AddComponent<PolygonCollider2D>();
        // An L whose notch is the upper right quarter: (1.5, 1.5) is within the bounding box but
        // outside the outline.
        poly.Points = new Vector2[] { new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2) };
        Assert.Same(poly, Physics2D.OverlapPoint(new Vector2(0.5f, 1.5f)));
        Assert.Same(poly, Physics2D.OverlapPoint(new Vector2(1.5f, 0.5f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.5f, 1.5f)));

        var edge = new GameObject("Edge").AddComponent<EdgeCollider2D>();
        edge.Points = new Vector2[] { new(-5, -3), new(5, -3) };
        Assert.Same(edge, Physics2D.Raycast(new Vector2(-1, 0), new Vector2(0, -1)).Collider);

        poly.Points = new Vector2[] { new(0, 0), new(1, 1) };
        Physics2D.OverlapPoint(Vector2.Zero);
        Assert.Contains(host.Messages, m => m.Type == LogType.Error && m.Text.Contains("at least 3 points"));
    }
}
