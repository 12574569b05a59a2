/*
 * Turns sample strokes into roads and follows them through saving, listing and reading back, then
 * tries broken files and a full shelf. RoadShape.Draw takes the road so far and a stroke and gives
 * the keys of the new road, and RoadShape.Ground makes the level's ground from those keys.
 * RoadShelf keeps each road as a file, so the tests that save one open a GameHost first, while the
 * tests of shape alone need no host.
 */
using System.Numerics;
using WheelieWorks.Game.Roads;

namespace WheelieWorks.Game.Tests.Roads;

public class RoadShelfTests
{
    [Theory]
    [InlineData("hills")]
    [InlineData("straight up")]
    [InlineData("deep down")]
    public void A_stroke_is_kept_as_a_level_that_reads_back_the_same(string stroke)
    {
        using var host = new GameHost(withArt: false);
        var drawn = RoadShape.Draw([], Strokes.Named(stroke));
        var name = RoadShelf.NewName();
        Assert.Null(RoadShelf.Save(name, drawn));
        var road = RoadShelf.Open(RoadShelf.PathOf(name));
        Assert.Null(road.Fault);
        Assert.Equal(name, road.Name);
        Assert.Equal(drawn, road.Drawn);
        // Writing the road again from what was read must give the same text, so opening and saving
        // an unchanged road leaves its file as it was.
        Assert.Equal(File.ReadAllText(road.Path), RoadDocument.Write(name, road.Drawn!));
        // The one file in the folder also shows that saving leaves no helper file behind.
        Assert.Equal([name + ".scene.json"], Directory.GetFiles(RoadShelf.Folder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("hills")]
    [InlineData("straight up")]
    [InlineData("deep down")]
    public void A_drawn_ground_climbs_and_falls_only_as_a_car_can(string stroke)
    {
        var ground = RoadShape.Ground(RoadShape.Draw([], Strokes.Named(stroke)));
        // The upper bound is the longest drawing allowed plus the keys put before and after it.
        Assert.InRange(ground.Length, 2 * RoadShape.LeadCount, RoadShape.MaxDrawnKeys + RoadShape.LeadCount + RoadShape.TailCount);
        // from the start to the finish, past which the end rises as every level's does
        for (int i = RoadShape.LeadCount; i < ground.Length - 3; i++)
        {
            // The loop starts at the first key after the lead, so its first step also measures the
            // join between the two. The gap is checked before the slope, because dividing by a gap
            // of zero or less would make the slope meaningless.
            float dx = ground[i].X - ground[i - 1].X, dy = ground[i].Y - ground[i - 1].Y;
            Assert.True(dx >= RoadShape.KeyGap / 2, $"keys {i - 1} and {i} are {dx} apart");
            Assert.InRange(dy / dx, -RoadShape.MaxFall - 0.01f, RoadShape.MaxRise + 0.01f);
            Assert.InRange(ground[i].Y, -RoadShape.MaxHeight, RoadShape.MaxHeight);
        }
        Assert.True(ground[^1].X - ground[RoadShape.LeadCount].X > RoadShape.MinLength);
    }

    [Fact]
    public void A_second_stroke_redraws_the_road_from_where_it_begins()
    {
        var first = RoadShape.Draw([], Strokes.Hills(100));
        // The new stroke begins at 60 and is flattened to height 1, so its part of the road can be
        // told from the old hills by height alone.
        var second = RoadShape.Draw(first, Strokes.Hills(200).Where(p => p.X >= 60).Select(p => p with { Y = 1 }).ToArray());
        // Keys between 58 and 62 are not compared, which leaves room for the join around 60.
        Assert.Equal(first.TakeWhile(k => k.X < 58), second.TakeWhile(k => k.X < 58));
        Assert.All(second.SkipWhile(k => k.X < 62), k => Assert.Equal(1, k.Y, 0.01f));
        // The road now ends where the second stroke ends, at 200 and not at the first one's 100.
        Assert.Equal(200, second[^1].X, 2f);
    }

    [Fact]
    public void A_tap_a_finger_that_hardly_moves_or_one_that_goes_back_leaves_the_road_as_it_was()
    {
        var road = RoadShape.Draw([], Strokes.Hills(100));
        Assert.Equal(road, RoadShape.Draw(road, [new Vector2(30, 8)]));
        // This finger gets from 30 to 32 and back to 31, too short a way to count as a stroke.
        Assert.Equal(road, RoadShape.Draw(road, [new Vector2(30, 8), new Vector2(32, 2), new Vector2(31, -3)]));
        Assert.Empty(RoadShape.Draw([], [new Vector2(1, 1)]));
        // a drag to the left, as when a sticker is missed, draws nothing either
        Assert.Equal(road, RoadShape.Draw(road, Enumerable.Range(0, 40).Select(i => new Vector2(60 - i, 3)).ToArray()));
    }

    /// <summary>
    /// The first text picks a case in the switch of the test below, the second must appear in the
    /// fault. A new row needs its own case there, or it falls to the default and is tested as the
    /// oversized file.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        { "not JSON", "is not a level document" },
        { "named otherwise", "is not named 'road02' inside" },
        { "a level with a mistake", "LevelGround" },
        { "too large", "larger than" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_road_file_is_refused_in_one_line_and_the_others_stay(string broken, string fault)
    {
        using var host = new GameHost(withArt: false);
        var drawn = RoadShape.Draw([], Strokes.Hills(80));
        // Good roads on both sides of road02 show that the listing goes on past a broken file.
        Assert.Null(RoadShelf.Save("road01", drawn));
        Assert.Null(RoadShelf.Save("road03", drawn));
        var good = File.ReadAllText(RoadShelf.PathOf("road01"));
        var path = RoadShelf.PathOf("road02");
        switch (broken)
        {
            case "not JSON": File.WriteAllText(path, good[..200]); break;
            case "named otherwise": File.WriteAllText(path, good.Replace("\"road01\"", "\"title\"")); break;
            // The name is put right first, so the zero step is the only mistake left. The
            // replacement relies on the exact spacing RoadDocument writes.
            case "a level with a mistake": File.WriteAllText(path, good.Replace("\"road01\"", "\"road02\"").Replace("\"Step\": 0.5", "\"Step\": 0")); break;
            default:
                // Setting the length makes the file one byte too large without writing any
                // content.
                using (var file = File.Create(path)) file.SetLength(RoadShelf.MaxFileBytes + 1);
                break;
        }
        var roads = RoadShelf.List();
        Assert.Equal(["road01", "road02", "road03"], roads.Select(r => r.Name));
        var refused = Assert.Single(roads, r => r.Fault is not null);
        Assert.Equal("road02", refused.Name);
        Assert.Contains(fault, refused.Fault);
        Assert.DoesNotContain('\n', refused.Fault!);
        Assert.Contains(host.Messages, m => m.Text == refused.Fault);
        Assert.All(roads.Where(r => r != refused), r => Assert.Equal(drawn, r.Drawn));
    }

    [Fact]
    public void A_full_shelf_gives_the_road_changed_longest_ago_for_a_new_one()
    {
        using var host = new GameHost(withArt: false);
        for (int i = 1; i <= RoadShelf.MaxRoads; i++)
        {
            Assert.Equal($"road{i:00}", RoadShelf.NewName());
            // NewName is asked a second time and must give the same name, since asking reserves
            // nothing until a road is saved.
            Assert.Null(RoadShelf.Save(RoadShelf.NewName(), [new Vector2(4, i / 10f)]));
            // Times are set by hand because files saved this quickly could share one. Road07 is
            // put a minute before the starting time and the others 1, 2, 3 and more minutes after
            // it, so the oldest is neither first nor last by name.
            File.SetLastWriteTimeUtc(RoadShelf.PathOf($"road{i:00}"), new DateTime(2026, 1, 1).AddMinutes(i == 7 ? -1 : i));
        }
        Assert.Equal("road07", RoadShelf.NewName());
        // Giving out the name removes nothing: the old road stays on the shelf until it is saved
        // over.
        Assert.Equal(RoadShelf.MaxRoads, RoadShelf.List().Count);
    }
}
