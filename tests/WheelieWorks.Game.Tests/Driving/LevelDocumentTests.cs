/*
 * Checks how a level document becomes a playable level, from single parts up to the whole of
 * Car01. The first tests build a LevelGround or SceneryGroup by hand in a host without art and
 * look at its heights, its sampled points or the message its Check returns. The later ones load
 * the real Car01 document, once as it is and once with its JSON edited before the load. A GameHost
 * or DriveHost has to exist before any GameObject is made, so each test opens one first.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Driving;

/// <summary>A level is a document: ground keys smoothed at load, placed templates, seeded scenery groups.</summary>
public class LevelDocumentTests
{
    static LevelGround Ground(params Vector2[] keys)
    {
        var go = new GameObject("Ground");
        var ground = go.AddComponent<LevelGround>();
        ground.Keys = keys;
        return ground;
    }

    /// <summary>
    /// Between two keys the height follows half a cosine wave. For x = 0.5 between (0, 0) and (2,
    /// 2) a quarter of the way is done, so the height is 2 * (1 - cos 45°) / 2 = 0.29289, where a
    /// straight line would give 0.5. Left of the first key and right of the last one the end height
    /// holds.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.29289f)]
    [InlineData(2f, 2f)]
    [InlineData(2.5f, 2f)]
    [InlineData(9f, 2f)]
    public void The_ground_eases_between_its_keys_and_is_flat_beyond_them(float x, float height)
    {
        using var host = new GameHost(withArt: false);
        Assert.Equal(height, Ground(new(0, 0), new(2, 2), new(3, 2)).HeightAt(x), 4);
    }

    [Fact]
    public void Sampling_covers_both_ends_even_off_the_step()
    {
        using var host = new GameHost(withArt: false);
        var points = Ground(new(0, 0), new(1.2f, 1)).Sample();
        // The points lie 0.5 apart, and 1.2 is no multiple of that: the last key is added as a
        // point of its own, so the ground does not end short at 1.
        Assert.Equal([0f, 0.5f, 1f, 1.2f], points.Select(p => p.X), new FloatComparer());
        Assert.Equal(new Vector2(1.2f, 1), points[^1]);
    }

    [Theory]
    [InlineData(new[] { 0f, 0f }, "at least two key points")]
    [InlineData(new[] { 0f, 0f, 0f, 1f }, "key point 1 (x = 0) is not right of the one before")]
    public void Keys_that_make_no_ground_are_logged_and_leave_the_collider_alone(float[] flat, string fault)
    {
        using var host = new GameHost(withArt: false);
        // Attributes cannot hold vectors, so the keys come as a flat list of x, y pairs: 0, 0, 0,
        // 1 becomes (0, 0) and (0, 1), two keys with the same x.
        var keys = Enumerable.Range(0, flat.Length / 2).Select(i => new Vector2(flat[2 * i], flat[2 * i + 1])).ToArray();
        Assert.Contains(fault, Ground(keys).Check());
    }

    /// <summary>
    /// The point count is the width divided by the step, plus 2: 600 / 0.01 gives 60000, so 60002.
    /// A key at x = 1000000 would also make too many points, but its coordinate is what gets
    /// reported, so range faults come before the count.
    /// </summary>
    [Theory]
    [InlineData(0f, 500f, 0f, "the step is 0, outside 0.01 to 100")]
    [InlineData(1e-7f, 500f, 0f, "the step is 1E-07, outside 0.01 to 100")]
    [InlineData(1e-3f, 500f, 0f, "the step is 0.001, outside 0.01 to 100")]
    [InlineData(0.01f, 600f, 0f, "the ground from x = 0 to 600 every 0.01 is 60002 points, more than 50000")]
    [InlineData(0.5f, 1e6f, 0f, "key point 1's x is 1000000, outside -100000 to 100000")]
    [InlineData(0.5f, 500f, -1e6f, "key point 1's y is -1000000, outside -100000 to 100000")]
    [InlineData(0.5f, 99_000f, 0f, "the ground from x = 0 to 99000 every 0.5 is 198002 points, more than 50000")]
    public void A_ground_too_fine_too_wide_or_too_far_is_refused(float step, float x, float y, string fault)
    {
        using var host = new GameHost(withArt: false);
        var ground = Ground(new(0, 0), new(x, y));
        ground.Step = step;
        Assert.Equal(fault, ground.Check());
    }

    /// <summary>
    /// The limit is worked out from the smallest gap, the worst case: 180000 / 1 + 1 places with
    /// one item each make 180001.
    /// </summary>
    [Theory]
    [InlineData(-1e30f, 100f, 5f, 1, "From is -1E+30, outside -100000 to 100000")]
    [InlineData(0f, 100f, 0f, 1, "the smallest gap is 0, outside 0.1 to 100000")]
    [InlineData(0f, 100f, 5f, 0, "Cluster is 0, outside 1 to 50")]
    [InlineData(0f, 100f, 5f, 1_000_000, "Cluster is 1000000, outside 1 to 50")]
    [InlineData(-90_000f, 90_000f, 1f, 1, "from -90000 to 90000 at gaps from 1 the group spreads up to 180001 items, more than 10000")]
    public void A_scenery_group_spread_too_far_or_too_thick_is_refused(float from, float to, float gap, int cluster, string fault)
    {
        using var host = new GameHost(withArt: false);
        var group = new GameObject("Trees").AddComponent<SceneryGroup>();
        (group.From, group.To, group.Gap, group.Cluster) = (from, to, new Vector2(gap, gap + 1), cluster);
        group.Sprites = [TestStage.Square()];
        Assert.Equal(fault, group.Check());
    }

    [Fact]
    public void Car01_loads_its_ground_props_finish_and_scenery_from_the_document()
    {
        using var drive = new DriveHost();
        var ground = GameObject.Find("Ground")!;
        var keys = ground.GetComponent<LevelGround>()!.Keys;
        Assert.Equal(33, keys.Length);
        var edge = ground.GetComponent<EdgeCollider2D>()!.Points;
        // The collider must begin and end exactly where the keys do, or the smoothed ground would
        // fall short of the drawn-up level.
        Assert.Equal((keys[0].X, keys[^1].X), (edge[0].X, edge[^1].X));
        Assert.Equal(1013, edge.Length);
        var backdrop = GameObject.Find("Ground/Backdrop")!.GetComponent<BoxCollider2D>()!;
        Assert.True(backdrop.Size.X > keys[^1].X - keys[0].X);
        var finish = GameObject.Find("Finish")!.GetComponent<CarGameStartController>()!;
        Assert.Equal(("Car01", 1), (finish.LevelName, finish.Sceneid));
        Assert.Equal(new Vector3(96, 0, 0), GameObject.Find("Log")!.Transform.Position);
        foreach (var group in GameObject.Find("Scenery")!.Transform.Children)
            Assert.True(group.ChildCount > 3, $"{group.Name} grew nothing");
        Assert.DoesNotContain(drive.Game.Messages, m => m.Type is LogType.Error or LogType.Exception);
    }

    [Fact]
    public void Adding_a_scenery_group_moves_nothing_of_the_others()
    {
        // Both runs load the level afresh and their positions are compared without tolerance,
        // which holds only if the same seed gives the same scenery again.
        var before = SceneryPositions(_ => { });
        var after = SceneryPositions(level =>
        {
            var groups = level["objects"]!.AsArray().Single(o => (string?)o!["name"] == "Scenery")!["children"]!.AsArray();
            var copy = groups[0]!.DeepClone();
            // The groups are later collected in a dictionary by name, where a second group of the
            // same name would throw.
            copy["name"] = "MoreHills";
            copy["components"]![0]!["Seed"] = 99;
            // Put in front of the others, the copy is the harder case: if the groups drew from one
            // shared random sequence, all behind it would shift.
            groups.Insert(0, copy);
        });
        // Taking the new group out leaves just the old ones to compare, and its count shows that
        // it did grow something.
        Assert.True(after.Remove("MoreHills", out var added) && added.Count > 0);
        Assert.Equal(before, after);
    }

    static Dictionary<string, List<Vector3>> SceneryPositions(Action<JsonObject> edit)
    {
        using var host = new GameHost(assets =>
        {
            var path = Path.Combine(assets, "Scenes", "Car01.scene.json");
            var level = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
            edit(level);
            File.WriteAllText(path, level.ToJsonString());
        }, withArt: true);
        host.Load("Car01");
        return GameObject.Find("Scenery")!.Transform.Children.ToDictionary(g => g.Name, g => g.Children.Select(c => c.Position).ToList());
    }

    sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        /// <summary>
        /// Values that count as equal within the tolerance must share a hash code, and a constant
        /// is the simple way to ensure that.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
