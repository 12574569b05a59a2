using System.Collections;
using System.Numerics;
using WheelieWorks.Game.Autoplay;
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Mechanisms.Boards;
using WheelieWorks.Game.Mechanisms.Launcher;
using WheelieWorks.Game.Mechanisms.Props;
using WheelieWorks.Game.Roads;
using WheelieWorks.Game.Scenes;
using WheelieWorks.Game.Service;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Tests.Roads;

/// <summary>The road maker played with fingers: strokes kept at once, undo to the byte, clear behind its
/// question, and a drive that comes back to the road as it was.</summary>
public class RoadMakerTests
{
    static MS_RoadMaker Open(GameHost host)
    {
        host.Load("RoadMaker");
        host.Seconds(0.5f);
        return Assert.IsType<MS_RoadMaker>(Behaviour.FindObjectOfType<MS_RoadMaker>());
    }

    static void Play(GameHost host, Behaviour on, IEnumerator fingers)
    {
        bool done = false;
        IEnumerator Then()
        {
            yield return fingers;
            done = true;
        }
        on.StartCoroutine(Then());
        host.StepUntil(() => done, maxFrames: 60 * 30);
        host.Seconds(0.6f);
    }

    static string Kept(MS_RoadMaker maker) => File.ReadAllText(RoadShelf.PathOf(maker.Edit.Name));

    [Fact]
    public void Every_stroke_is_kept_and_undo_gives_back_the_document_before_it_byte_for_byte()
    {
        using var host = new GameHost();
        var maker = Open(host);
        var view = Camera.Main!;
        Play(host, maker, RoadStrokes.Hills(view, from: 1, seconds: 6));
        var first = Kept(maker);
        Assert.True(maker.Edit.Drawn.Length > 5, first);
        Assert.True(view.Transform.Position.X > 20, "the view scrolled on with the finger at the edge");
        Play(host, maker, RoadStrokes.Hills(view, from: view.Transform.Position.X - 6, seconds: 2));
        var second = Kept(maker);
        Assert.NotEqual(first, second);
        Play(host, maker, RoadStrokes.Hills(view, from: view.Transform.Position.X - 2, seconds: 2));
        Assert.NotEqual(second, Kept(maker));
        Play(host, maker, BotTouches.Tap(maker.UndoButton!));
        Assert.Equal(second, Kept(maker));
        Play(host, maker, BotTouches.Tap(maker.UndoButton!));
        Assert.Equal(first, Kept(maker));
        // what the child sees is the road kept
        Assert.Equal(RoadShape.Ground(maker.Edit.Drawn), maker.Preview!.Line!.Keys);
        Assert.Equal([maker.Edit.Name + ".scene.json"], Directory.GetFiles(RoadShelf.Folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Clear_asks_first_and_undo_brings_the_road_back()
    {
        using var host = new GameHost();
        var maker = Open(host);
        Play(host, maker, RoadStrokes.Hills(Camera.Main!, from: 1, seconds: 3));
        var drawn = Kept(maker);
        Play(host, maker, BotTouches.Tap(maker.ClearButton!));
        var question = Assert.IsType<ConfirmView>(Behaviour.FindObjectOfType<ConfirmView>());
        Assert.Contains(question.GameObject.GetComponentsInChildren<UILabel>(includeInactive: true), l => l.Text == maker.ClearQuestion);
        Assert.Equal(drawn, Kept(maker));
        Play(host, maker, BotTouches.Tap(BotTouches.ScreenPointOf(question.trueButton!), realtime: true));
        Assert.Empty(maker.Edit.Drawn);
        Assert.Equal(RoadDocument.Write(maker.Edit.Name, []), Kept(maker));
        Play(host, maker, BotTouches.Tap(maker.UndoButton!));
        Assert.Equal(drawn, Kept(maker));
    }

    [Fact]
    public void Drive_plays_the_road_and_its_finish_comes_back_to_the_road_as_it_was()
    {
        using var host = new GameHost();
        var bot = AutoplayBot.Begin(quitWhenDone: false);
        bot.NoTaps = true;
        host.Load("RoadMaker");
        host.StepUntil(() => bot.Done, maxFrames: 60 * 200);
        Assert.Equal(["RoadMaker", "road01", "RoadMaker"], host.Scenes.Where(s => s != "Loading"));
        var maker = Assert.IsType<MS_RoadMaker>(Behaviour.FindObjectOfType<MS_RoadMaker>());
        Assert.Equal(RoadShelf.Open(RoadShelf.PathOf("road01")).Drawn, maker.Edit.Drawn);
        Assert.Equal(RoadShape.Ground(maker.Edit.Drawn), maker.Preview!.Line!.Keys);
        Assert.Equal(0, bot.CarTaps);
    }

    [Fact]
    public void My_roads_shows_every_kept_road_and_a_tap_puts_it_on_the_maker()
    {
        using var host = new GameHost();
        var hills = RoadShape.Draw([], Strokes.Hills(60));
        var up = RoadShape.Draw([], Strokes.StraightUp());
        Assert.Null(RoadShelf.Save("road01", hills));
        Assert.Null(RoadShelf.Save("road02", up));
        File.WriteAllText(RoadShelf.PathOf("road03"), "{ \"name\": ");
        RoadEdit.Session = null;
        var maker = Open(host);
        Assert.Equal("road04", maker.Edit.Name);
        var cards = Behaviour.FindObjectsOfType<RoadCard>().Where(c => c.GameObject.ActiveInHierarchy).ToDictionary(c => c.GameObject.Name);
        Assert.Equal(["road01", "road02", "road03"], cards.Keys.Order());
        Assert.NotNull(cards["road03"].Road!.Fault);
        Assert.Equal("broken", cards["road03"].GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Play(host, maker, BotTouches.Tap(cards["road02"].GameObject));
        Assert.Equal("road02", maker.Edit.Name);
        Assert.Equal(up, maker.Edit.Drawn);
        Assert.Equal(RoadShape.Ground(up), maker.Preview!.Line!.Keys);
        // a tap on the broken card leaves the maker as it was
        Play(host, maker, BotTouches.Tap(Behaviour.FindObjectsOfType<RoadCard>().Single(c => c.GameObject.Name == "road03").GameObject));
        Assert.Equal("road02", maker.Edit.Name);
    }

    [Fact]
    public void A_sticker_dragged_onto_the_road_snaps_there_and_dragged_onto_the_bin_goes()
    {
        using var host = new GameHost();
        var maker = Open(host);
        var view = Camera.Main!;
        Play(host, maker, RoadStrokes.Hills(view, from: 1, seconds: 3));
        Vector2 Screen(float x, float y)
        {
            var p = view.WorldToScreenPoint(new Vector3(x, y, 0));
            return new Vector2(p.X, p.Y);
        }
        float at = view.Transform.Position.X - 8;
        for (int i = 0; i < maker.Tray.Length; i++)
            Play(host, maker, BotTouches.Drag(BotTouches.ScreenPointOf(maker.Tray[i].GameObject), Screen(at + 3 * i, 2)));
        Assert.Equal(maker.Tray.Select(t => t.Kind), maker.Edit.Stickers.Select(s => s.Kind));
        Assert.Equal(RoadSticker.Kinds.Keys.Order(), maker.Tray.Select(t => t.Kind).Order());
        Assert.All(maker.Tray, t => Assert.NotNull(t.Picture));
        Assert.Equal(maker.Tray.Select((_, i) => at + 3 * i), maker.Edit.Stickers.Select(s => s.X), (a, b) => MathF.Abs(a - b) < 0.3f);
        // on the road they stand on the ground, in the file as in the maker
        var road = RoadShelf.Open(RoadShelf.PathOf(maker.Edit.Name));
        Assert.Equal(maker.Edit.Stickers, road.Stickers);
        var placed = maker.Stickers!.GetChild(0);
        Assert.Equal(LevelGround.HeightAt(RoadShape.Ground(maker.Edit.Drawn), at), placed.Position.Y, 0.3f);
        // a finger that misses the sticker and drags on to the bin leaves everything as it was
        var before = Kept(maker);
        Play(host, maker, BotTouches.Drag(Screen(at + 3, 5), BotTouches.ScreenPointOf(maker.ClearButton!)));
        Assert.Equal(before, Kept(maker));
        // off to the bin: the first sticker goes
        Play(host, maker, BotTouches.Drag(BotTouches.ScreenPointOf(placed.GameObject), BotTouches.ScreenPointOf(maker.ClearButton!)));
        Assert.Equal(maker.Tray.Skip(1).Select(t => t.Kind), maker.Edit.Stickers.Select(s => s.Kind));
        Play(host, maker, BotTouches.Tap(maker.UndoButton!));
        Assert.Equal(maker.Tray.Length, maker.Edit.Stickers.Length);
    }

    [Fact]
    public void Stickers_are_bounded_by_kind_and_in_all()
    {
        foreach (var (kind, of) in RoadSticker.Kinds)
        {
            var full = Enumerable.Repeat(new RoadSticker(kind, 10), of.Max).ToList();
            Assert.False(RoadSticker.Fits(full, kind), kind);
            Assert.True(RoadSticker.Fits(full[1..], kind), kind);
            Assert.True(of.Max <= RoadSticker.MaxOfKind, kind);
        }
        var stars = Enumerable.Repeat(new RoadSticker("stars", 10), RoadSticker.MaxOfKind).ToList();
        Assert.True(RoadSticker.Fits(stars, "tree"));
        var all = stars.Concat(Enumerable.Repeat(new RoadSticker("tree", 20), RoadSticker.MaxInAll - stars.Count)).ToList();
        Assert.False(RoadSticker.Fits(all, "tree"));
        Assert.False(RoadSticker.Fits([], "no such kind"));
    }

    [Theory]
    [InlineData("hills", 30)]
    [InlineData("hills", 2)]
    [InlineData("straight up", 14)]
    [InlineData("deep down", 12)]
    public void A_board_stuck_on_levels_the_ground_under_it_and_the_road_stays_mended(string stroke, float x)
    {
        var drawn = RoadShape.Draw([], Strokes.Named(stroke));
        var edit = new RoadEdit("road01", drawn);
        Assert.True(edit.Change(drawn, [new RoadSticker("speed", x)]));
        var ground = RoadShape.Ground(edit.Drawn);
        float flat = RoadSticker.Kinds["speed"].Flat, foot = LevelGround.HeightAt(ground, x);
        for (float d = -flat; d <= flat; d += 0.25f)
            Assert.Equal(foot, LevelGround.HeightAt(ground, x + d), 0.001f);
        Assert.Equal(RoadShape.Mend(edit.Drawn), edit.Drawn);
        Assert.Equal(drawn.Select(k => k.X), edit.Drawn.Select(k => k.X));
        // a sticker that stands on any slope leaves the ground as it was
        Assert.Equal(drawn, RoadShape.Level(drawn, [new RoadSticker("rocket", x), new RoadSticker("tree", x)]));
    }

    [Fact]
    public void Every_sticker_puts_its_mechanisms_on_the_ground_of_the_level_at_its_place()
    {
        using var host = new GameHost();
        var stickers = RoadSticker.Kinds.Keys.Select((kind, i) => new RoadSticker(kind, 20 + 30 * i)).ToArray();
        var drawn = RoadShape.Level(RoadShape.Draw([], Strokes.Hills(20 + 30 * stickers.Length)), stickers);
        Assert.Null(RoadShelf.Save("road01", drawn, stickers));
        var road = RoadShelf.Open(RoadShelf.PathOf("road01"));
        Assert.Equal(stickers, road.Stickers);
        host.Load("road01");
        var ground = RoadShape.Ground(drawn);
        foreach (var sticker in stickers)
        {
            var group = GameObject.Find("Stickers")!.Transform.Find(sticker.Kind)!;
            Assert.Equal(sticker.X, group.Position.X, 0.01f);
            Assert.Equal(LevelGround.HeightAt(ground, sticker.X), group.Position.Y, 0.01f);
            var parts = RoadSticker.Kinds[sticker.Kind].Parts;
            Assert.Equal(parts.Length, group.ChildCount);
            for (int i = 0; i < parts.Length; i++)
                Assert.Equal(new Vector2(sticker.X, group.Position.Y) + parts[i].At, new Vector2(group.GetChild(i).Position.X, group.GetChild(i).Position.Y));
        }
        Assert.Equal(3, Behaviour.FindObjectsOfType<Stars>().Count);
        Assert.Single(Behaviour.FindObjectsOfType<AppleTree>());
        // the balloons are kept around where they were stuck, not where the template stood
        var balloons = GameObject.Find("Stickers")!.Transform.Find("balloons")!;
        Assert.All(Behaviour.FindObjectsOfType<DragRangeObject>(), b => Assert.Equal(b.Transform.Position.X, b._CenterPos.X, 0.01f));
        Assert.Equal(2, Behaviour.FindObjectsOfType<DragRangeObject>().Count(b => b.Transform.Parent == balloons));
        // the board lies on level ground from end to end
        var board = Assert.Single(Behaviour.FindObjectsOfType<addSpeedBoard>());
        Assert.Equal(LevelGround.HeightAt(ground, board.Transform.Position.X - 4.6f), board.Transform.Position.Y, 0.001f);
        Assert.Equal(LevelGround.HeightAt(ground, board.Transform.Position.X + 4.6f), board.Transform.Position.Y, 0.001f);
    }

    [Fact]
    public void Driven_holding_right_the_car_takes_the_rocket_and_the_magnet_where_they_were_stuck()
    {
        using var host = new GameHost();
        RoadSticker[] stickers = [new("rocket", 30), new("magnet", 60), new("speed", 90)];
        var drawn = RoadShape.Level(RoadShape.Draw([], Strokes.Hills(120)), stickers);
        Assert.Null(RoadShelf.Save("road01", drawn, stickers));
        Assert.Null(RoadShelf.Open(RoadShelf.PathOf("road01")).Fault);
        host.Load("road01");
        var bot = AutoplayBot.Begin(quitWhenDone: false);
        (bot.NoTaps, bot.Level) = (true, "road01");
        // the bot acts on scene loads: load the road again so that it drives it
        host.Load("road01");
        host.Seconds(0.5f);
        var magnet = Assert.Single(Behaviour.FindObjectsOfType<Magnet>());
        Assert.Single(Behaviour.FindObjectsOfType<Rocket>());
        host.StepUntil(() => magnet.Taken || bot.Done, maxFrames: 60 * 100);
        Assert.True(magnet.Taken, "the car drove past the magnet without taking it");
        Assert.Empty(Behaviour.FindObjectsOfType<Rocket>());
        host.StepUntil(() => bot.Done, maxFrames: 60 * 200);
        Assert.Equal("RoadMaker", host.Scenes[^1]);
    }
}
