using System.Collections;
using WheelieWorks.Game.Autoplay;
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
}
