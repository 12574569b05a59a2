/*
 * Checks what a player sees of the house ads by booting the game in an AdRig, loading the title or
 * the level picker and stepping frames until pictures have come over the network. Tests of the
 * wall go through OpenWall, which taps the title's button and returns the loaded AdView; the tests
 * without ads share StripStaysAway. Store pages never leave the process: the constructor swaps the
 * static UrlOpener.Launch for a list and Dispose puts it back, so a test reads from _opened which
 * links a tap led to.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using WheelieWorks.Game.Ads;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Family;
using WheelieWorks.Game.Service;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Tweens;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Tests.Ads;

/// <summary>The ad button and wall on the title, the top strip on the level picker, each against the local server.</summary>
public sealed class AdSurfaceTests : IDisposable
{
    /// <summary>
    /// Links the game asked to open, in order; xUnit builds a new instance for each case, so it
    /// starts empty.
    /// </summary>
    readonly List<string> _opened = [];
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the launcher from before
    /// the swap.
    /// </summary>
    readonly Action<string> _system = UrlOpener.Launch;

    public AdSurfaceTests() => UrlOpener.Launch = _opened.Add;

    public void Dispose() => UrlOpener.Launch = _system;

    /// <summary>
    /// Looked up afresh on each use, so it turns null once the wall has closed.
    /// </summary>
    static AdView? Wall => EngineObject.FindObjectOfType<AdView>();

    /// <summary>Opens the title, waits for the button's picture and taps it; the wall's cells all loaded.</summary>
    static AdView OpenWall(AdRig rig)
    {
        rig.Host.Load("title");
        var button = EngineObject.FindObjectOfType<AdButton>()!;
        // The tap is aimed at the button's place at that moment, so its tween must have ended as
        // well as its picture come.
        rig.Until(() => button._Button!.GetComponent<UITexture>()!.MainTexture is not null && !button._Tween!.Enabled);
        rig.Tap(button._Button!);
        var wall = Wall!;
        Assert.NotNull(wall);
        // the carousel turns by itself every few seconds of game time, and headless frames outrun the network
        wall._PosterMove!.AutoInterval = float.MaxValue;
        // the wall places its cells a tenth of a second apart: all of them are there before their pictures count
        rig.Host.Seconds(1);
        // All is true of an empty list, so the count has to be checked first.
        rig.Until(() => Cells<AdCell>().Count > 0 && Cells<AdCell>().All(c => c.Picture!.MainTexture is not null));
        return wall;
    }

    /// <summary>
    /// The search promises no order here, so callers that care sort by position or id.
    /// </summary>
    static List<T> Cells<T>() where T : Behaviour => EngineObject.FindObjectsOfType<T>().ToList();

    [Fact]
    public void The_fixed_wall_shows_the_server_lists_in_order_without_this_app_and_a_tap_opens_the_store()
    {
        using var rig = new AdRig();
        var wall = OpenWall(rig);
        // List order is not left to right: the first poster is in the centre and the rest go
        // alternately left and right, 570 apart.
        var posters = wall._PosterMove!._PosterLists.Select(p => (p.GetComponent<AdPoster>()!.Item!.AppID, p.Transform.LocalPosition)).ToList();
        Assert.Equal([(1002, new Vector3(0, -145, 0)), (1003, new Vector3(-570, -145, 0)), (1004, new Vector3(570, -145, 0)),
            (1005, new Vector3(-1140, -145, 0)), (1006, new Vector3(1140, -145, 0))], posters);
        // Sorted by X to read the row as the player does, from the leftmost icon at -310.
        var icons = Cells<AdItem>().OrderBy(i => i.Transform.LocalPosition.X).ToList();
        Assert.Equal([1002, 1003, 1004, 1005, 1006, 1007], icons.Select(i => i.Item!.AppID));
        Assert.Equal(new Vector3(-310, -345, 0), icons[0].Transform.LocalPosition);
        Assert.Equal("Bubble Boat", icons[0]._IconName!.Text);
        Assert.All(Cells<AdCell>(), c => Assert.False(EngineObject.Exists(c._Loading)));

        // Index 3 is app 1005, and the list must hold its link alone.
        rig.Tap(icons[3].GameObject);
        Assert.Equal(["https://play.google.com/store/apps/details?id=com.plum.dinodig"], _opened);

        // The wall takes some game time to go, so it is looked for only after a second.
        rig.Tap(wall._Close!);
        rig.Host.Seconds(1);
        Assert.Null(Wall);
    }

    /// <summary>Whole on screen, and a tap on it closes the wall (the posters under its edge never take it).</summary>
    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void The_close_button_is_whole_on_screen_at_every_window_shape(int width, int height)
    {
        using var rig = new AdRig();
        Screen.SetSize(width, height);
        // The screen size is static; without the finally a failing shape would be left to the
        // tests that run after it.
        try
        {
            var wall = OpenWall(rig);
            Assert.True(PictureRects.TryGetScreenRect(wall._Close!, out var close));
            // Edges count as inside, so a button flush with the border passes.
            Assert.True(close.X >= 0 && close.Y >= 0 && close.XMax <= Screen.Width && close.YMax <= Screen.Height,
                $"{width}x{height}: the close button at {close.X:0}..{close.XMax:0} x {close.Y:0}..{close.YMax:0} leaves the screen");
            rig.Tap(wall._Close!);
            rig.Host.Seconds(1);
            Assert.Null(Wall);
        }
        finally
        {
            Screen.SetSize(1280, 720);
        }
    }

    [Fact]
    public void The_back_key_closes_the_wall_and_the_title_stays()
    {
        using var rig = new AdRig();
        OpenWall(rig);
        // The key is held for one frame and let go, so the game sees a single press.
        Input.InjectKey(KeyCode.Escape, true);
        rig.Host.Step();
        Input.InjectKey(KeyCode.Escape, false);
        rig.Host.Seconds(1);
        Assert.Null(Wall);
        // The same press must not also reach the title and bring up a ConfirmView.
        Assert.Null(EngineObject.FindObjectOfType<ConfirmView>());
    }

    [Fact]
    public void A_swipe_on_a_poster_turns_the_carousel_one_step_and_the_end_poster_comes_round()
    {
        using var rig = new AdRig();
        var carousel = OpenWall(rig)._PosterMove!;
        var centre = carousel._PosterLists[0].GetComponent<AdPoster>()!;
        // Read in list order, so an index stays with the same poster wherever it moves. One step
        // left takes index 0 from 0 to -570, while index 3, at -1140 with no place further left,
        // comes round to 1140.
        float[] Places() => carousel._PosterLists.Select(p => p.Transform.LocalPosition.X).ToArray();
        // A drag of 15 is too short to turn the carousel, while the 25 below is enough.
        centre.OnPosterDrag(new Vector2(-15, 0));
        rig.Host.Seconds(1.5f);
        Assert.Equal([0, -570, 570, -1140, 1140], Places());

        centre.OnPosterDrag(new Vector2(-25, 0));
        // The move starts within the call, before any frame is stepped, so the second drag surely
        // meets it; if that one counted too, the posters would end two steps along.
        Assert.True(carousel.isMove);
        centre.OnPosterDrag(new Vector2(-25, 0)); // a move is under way
        rig.Host.Seconds(1.2f);
        Assert.False(carousel.isMove);
        // everything one step left, and the leftmost came round to the right end
        Assert.Equal([-570, -1140, 0, 1140, 570], Places().Select(x => MathF.Round(x)));
    }

    [Fact]
    public void The_random_wall_draws_its_own_posters_and_icons_each_time()
    {
        using var rig = new AdRig();
        // The edit changes this rig's own copy, and comes before the wall opens so that the wall
        // is built from it.
        rig.EditServed("ad2/AdConfig.json", text =>
        {
            var doc = JsonNode.Parse(text)!;
            // Type 1 picks the random draw; the next two values set how many posters and icons it
            // makes.
            doc["Type"] = 1;
            doc["PosterNum"] = 4;
            doc["GoogleMaxNum"] = 5;
            return doc.ToJsonString();
        });
        var wall = OpenWall(rig);
        var posters = wall._PosterMove!._PosterLists.Select(p => p.GetComponent<AdPoster>()!.Item!.AppID).ToList();
        var icons = Cells<AdItem>().Select(i => i.Item!.AppID).ToList();
        // Counted without repeats, so an app drawn twice in place of another leaves the number
        // short.
        Assert.Equal(4, posters.Distinct().Count());
        Assert.Equal(5, icons.Distinct().Count());
        Assert.DoesNotContain(1001, posters.Concat(icons));
        // Posters keep the order of the draw in their list, but icons come from a search, so both
        // sides of that comparison are sorted.
        Assert.Equal(AdView.RandomPosterList, posters);
        Assert.Equal(AdView.RandomList.Order(), icons.Order());
    }

    [Fact]
    public void With_the_kid_lock_a_store_page_opens_only_after_the_gate()
    {
        using var rig = new AdRig(kidLock: true);
        OpenWall(rig);
        var poster = Cells<AdPoster>().First(p => p.Transform.LocalPosition.X == 0);
        rig.Tap(poster.GameObject);
        Assert.Empty(_opened);
        var gate = EngineObject.FindObjectOfType<NumLockView>()!;
        // Calls the gate's pass handler directly instead of working the lock through its keys.
        gate.OnPass!();
        Assert.Equal([poster.Item!.GoogleAdd!], _opened);
    }

    [Fact]
    public void The_top_strip_slides_in_with_three_of_this_apps_list_and_they_wiggle_in_turn()
    {
        using var rig = new AdRig();
        rig.Host.Load("newselect");
        var strip = EngineObject.FindObjectOfType<AiAdPanel>()!;
        rig.Until(() => strip._Icons.All(i => i.Picture!.MainTexture is not null));
        var shown = strip._Icons.Select(i => i.Unit!.AppID).ToList();
        Assert.Equal(3, shown.Distinct().Count());
        // Which three are drawn varies from run to run, so only membership of the list can be
        // checked.
        Assert.All(shown, id => Assert.Contains(id, (int[])[1002, 1003, 1004, 1005, 1006, 1007]));
        // The pictures may arrive during the slide or after it, so a running tween and one at its
        // end (factor 1) both count.
        Assert.True(strip._TweenPosition!.Enabled || strip._TweenPosition.Factor == 1);
        var wiggled = new HashSet<int>();
        // A wiggle passes, so every frame is looked at; the set keeps an icon's index once it has
        // been seen wiggling.
        for (int frame = 0; frame < 300; frame++)
        {
            rig.Host.Step();
            for (int k = 0; k < 3; k++)
                if (strip._Icons[k].GetComponent<Animator>()!.IsInState(AiAdIcon.WiggleState)) wiggled.Add(k);
        }
        Assert.Equal([0, 1, 2], wiggled.Order());
        rig.Tap(strip._Icons[1].GameObject);
        Assert.Equal([strip._Icons[1].Unit!.GoogleAdd!], _opened);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_server_configured_or_house_ads_turned_off_the_button_leaves_and_the_strip_stays_away(bool turnedOffByParent)
    {
        using var rig = turnedOffByParent ? new AdRig() : new AdRig(server: "");
        // Changed before the title loads, so the button meets the setting when it starts.
        if (turnedOffByParent) FamilySettings.Change(s => s.HouseAds = false);
        rig.Host.Load("title");
        rig.Host.Step(30);
        Assert.Null(EngineObject.FindObjectOfType<AdButton>());
        StripStaysAway(rig);
        // The rig's server is running in both cases, so an empty queue shows that neither scene
        // asked it for anything.
        Assert.Empty(rig.Server.Requests);
    }

    [Fact]
    public void With_the_server_down_no_picture_shows_and_nothing_errs()
    {
        using var rig = new AdRig(server: AdRig.Down);
        rig.Host.Load("title");
        var button = EngineObject.FindObjectOfType<AdButton>()!;
        // No picture will come to wait for, so the logged messages tell when the attempts are
        // over.
        rig.Until(() => rig.Host.Messages.Count(m => m.Text.StartsWith("house ads: ", StringComparison.Ordinal)) >= 2);
        rig.Host.Seconds(1);
        Assert.Null(button._Button!.GetComponent<UITexture>()!.MainTexture);
        Assert.False(button._Tween!.Enabled);
        StripStaysAway(rig);
    }

    /// <summary>
    /// Loads the level picker and checks that the strip neither slides in nor gets any app, and
    /// that the log holds no fault about it.
    /// </summary>
    static void StripStaysAway(AdRig rig)
    {
        rig.Host.Load("newselect");
        var strip = EngineObject.FindObjectOfType<AiAdPanel>()!;
        rig.Host.Seconds(1);
        // Either sign ends the wait: the strip's own message, or the data manager finding the ads
        // unreachable. The second after it gives a late slide time to show.
        rig.Until(() => rig.Host.Messages.Any(m => m.Text.StartsWith("AIAD :", StringComparison.Ordinal)) || !App.Data.AdReachable);
        rig.Host.Seconds(1);
        Assert.False(strip._TweenPosition!.Enabled);
        Assert.All(strip._Icons, i => Assert.Null(i.Unit));
        // && binds before ||, so an exception of any kind fails, but an error only when it
        // mentions the house ads.
        Assert.DoesNotContain(rig.Host.Messages, m => m.Type == LogType.Exception || m.Type == LogType.Error && m.Text.Contains("house ads", StringComparison.Ordinal));
    }

    /// <summary>
    /// The refused cases cover other schemes, plain http, shell characters after a good host, and
    /// no link at all.
    /// </summary>
    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=com.plum.dinodig", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("https://play.google.com/;rm -rf ~", false)]
    [InlineData("https://play.google.com/$(reboot)", false)]
    [InlineData("http://play.google.com/store", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_https_store_links_reach_the_url_opener(string? link, bool opened)
    {
        // The rig's kid lock is off by default, so an accepted link opens at once with no gate
        // between.
        using var rig = new AdRig();
        StoreLink.Open(link);
        Assert.Equal(opened ? [link!] : [], _opened);
    }
}
