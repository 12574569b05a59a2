using System.Collections;
using System.Numerics;
using WheelieWorks.Game.Autoplay;
using WheelieWorks.Game.Driving;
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
        float at = view.Transform.Position.X - 3;
        for (int i = 0; i < maker.Tray.Length; i++)
            Play(host, maker, BotTouches.Drag(BotTouches.ScreenPointOf(maker.Tray[i].GameObject), Screen(at + 6 * i, 2)));
        Assert.Equal(maker.Tray.Select(t => t.Kind), maker.Edit.Stickers.Select(s => s.Kind));
        Assert.Equal(maker.Tray.Select((_, i) => at + 6 * i), maker.Edit.Stickers.Select(s => s.X), (a, b) => MathF.Abs(a - b) < 0.3f);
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
        var stars = Enumerable.Repeat(new RoadSticker("stars", 10), RoadSticker.MaxOfKind).ToList();
        Assert.False(RoadSticker.Fits(stars, "stars"));
        Assert.True(RoadSticker.Fits(stars, "tree"));
        var all = stars.Concat(Enumerable.Repeat(new RoadSticker("tree", 20), RoadSticker.MaxInAll - stars.Count)).ToList();
        Assert.False(RoadSticker.Fits(all, "tree"));
    }

    [Fact]
    public void Every_sticker_puts_its_mechanisms_on_the_ground_of_the_level_at_its_place()
    {
        using var host = new GameHost();
        var drawn = RoadShape.Draw([], Strokes.Hills(100));
        var stickers = RoadSticker.Kinds.Keys.Select((kind, i) => new RoadSticker(kind, 20 + 30 * i)).ToArray();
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
            Assert.Equal(RoadSticker.Kinds[sticker.Kind].Length, group.ChildCount);
        }
        Assert.Equal(3, Behaviour.FindObjectsOfType<Stars>().Count);
        Assert.Single(Behaviour.FindObjectsOfType<AppleTree>());
    }
}
