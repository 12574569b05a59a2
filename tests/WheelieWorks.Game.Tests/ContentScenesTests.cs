/*
 * Loads the front-end scenes in a headless host and drives them with injected taps and simulated
 * time. Most tests follow one path: load a scene, step a few frames so its objects start and input
 * is handled, then read the scene's components or App.Level to see what was requested. One test
 * skips the host and reads the scene documents as text, and another loads a scene with the art
 * withheld. The host keeps the log messages, so a test can also fail on an error that left the
 * scene looking right.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Scenes;
using WheelieWorks.Game.Selection;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests;

/// <summary>The front-end scenes as the child meets them: they open with their camera and their named
/// objects, every picture they name exists, and their taps lead where they should.</summary>
public class ContentScenesTests
{
    static readonly string[] FrontEnd = ["splash", "logo", "title", "Loading"];

    static void NoErrors(GameHost host) =>
        Assert.DoesNotContain(host.Messages, m => m.Type is LogType.Error or LogType.Exception);

    /// <summary>
    /// Gives the pixel at which a tap lands on the object. It reads the main camera, so a scene
    /// must be loaded and stepped into place first.
    /// </summary>
    static Vector2 ScreenPointOf(GameObject go)
    {
        var s = Camera.Main!.WorldToScreenPoint(go.Transform.Position);
        return new Vector2(s.X, s.Y);
    }

    [Theory]
    [InlineData("splash")]
    [InlineData("logo")]
    [InlineData("title")]
    [InlineData("Loading")]
    public void Each_scene_opens_with_its_camera_and_all_its_pictures(string scene)
    {
        using var host = new GameHost();
        host.Load(scene);
        host.Step(3);
        var camera = Camera.Main;
        Assert.NotNull(camera);
        Assert.Equal(7.2f, camera.OrthographicSize);
        // Inactive objects are included because some pictures are hidden at the start, as Plum is
        // in the splash scene.
        var art = EngineObject.FindObjectsOfType<SpriteRenderer>(includeInactive: true);
        Assert.NotEmpty(art);
        foreach (var r in art) Assert.True(r.Sprite is not null, $"{r.GameObject.Name} has no picture");
        NoErrors(host);
    }

    [Fact]
    public void Every_picture_a_scene_names_is_in_the_art_folder()
    {
        var sprites = Path.Combine(TestRepo.Assets, "Sprites");
        foreach (var scene in FrontEnd)
        {
            var json = File.ReadAllText(Path.Combine(TestRepo.Assets, "Scenes", scene + ".scene.json"));
            // Captures what follows Sprites/ up to the closing quote: "Sprites/Front/x" gives
            // Front/x, which must then exist as Front/x.svg or Front/x.atlas.json.
            var paths = Regex.Matches(json, "\"Sprites/([^\"]+)\"").Select(m => m.Groups[1].Value).ToList();
            // Without this, a pattern that matched nothing would let the scene pass unchecked.
            Assert.NotEmpty(paths);
            foreach (var p in paths)
                Assert.True(File.Exists(Path.Combine(sprites, p + ".svg")) || File.Exists(Path.Combine(sprites, p + ".atlas.json")), $"{scene}: no picture Sprites/{p}");
        }
    }

    [Fact]
    public void The_scenes_still_open_without_the_art_with_the_gap_in_the_log()
    {
        using var host = new GameHost(withArt: false);
        host.Load("title");
        // A missing picture must cost only the picture: the object that carried it is still
        // created, and the gap is reported as an error naming its path.
        Assert.NotNull(GameObject.Find("HomeIcon"));
        Assert.Contains(host.Messages, m => m.Type == LogType.Error && m.Text.Contains("missing asset 'Sprites/Front/"));
    }

    [Fact]
    public void The_splash_shows_the_makers_logo_after_half_a_second()
    {
        using var host = new GameHost();
        host.Load("splash");
        var plum = EngineObject.FindObjectOfType<SplashScreen>()!.Plum!;
        Assert.Equal("Plum", plum.Name);
        Assert.False(plum.ActiveSelf);
        // Just past the half second, so the switch from inactive to active falls between the two
        // checks.
        host.Seconds(0.6f);
        Assert.True(plum.ActiveSelf);
        Assert.True(Camera.Main!.ViewRect.Contains(new Vector2(plum.Transform.Position.X, plum.Transform.Position.Y)));
        NoErrors(host);
    }

    [Fact]
    public void The_new_logo_drops_into_view_and_a_tap_anywhere_then_leaves()
    {
        using var host = new GameHost();
        host.Load("logo");
        var logo = EngineObject.FindObjectOfType<MS_Logo>()!;
        Assert.Equal("NewLogo", logo.NewLogo!.Name);
        Assert.Equal("OldLogo", logo.OldLogo!.Name);
        var view = Camera.Main!.ViewRect;
        var start = logo.NewLogo.Transform.Position;
        // Tests a point 2.5 units below the logo's position, so the logo must start well clear of
        // the view and not merely have its centre outside.
        Assert.False(view.Contains(new Vector2(start.X, start.Y - 2.5f)), "the new logo should start above the view");
        host.Seconds(4.5f);
        Assert.Equal(new Vector3(0, -11.4f, 0), logo.NewLogo.Transform.LocalPosition);
        var end = logo.NewLogo.Transform.Position;
        Assert.True(view.Contains(new Vector2(end.X, end.Y)));
        Assert.True(logo.OldLogo.ActiveSelf);
        // a corner of the screen is still the logo
        Input.InjectTap(0, new Vector2(20, 20));
        // The tap needs a few frames to be read and acted on. The load is then still under way, so
        // the target scene can be read before the change completes.
        host.Step(3);
        Assert.True(App.Level.loading);
        Assert.Equal("title", App.Level.targetScene);
        NoErrors(host);
    }

    [Fact]
    public void A_tap_on_the_title_truck_opens_the_vehicle_stage_once()
    {
        using var host = new GameHost();
        host.Load("title");
        host.Step(5);
        var icon = GameObject.Find("HomeIcon")!;
        var click = icon.GetComponent<HomeIConClick>()!;
        Assert.NotNull(icon.GetComponent<BoxCollider2D>());
        Assert.False(click.IsClicked);
        Input.InjectTap(0, ScreenPointOf(icon));
        host.Step(3);
        Assert.True(click.IsClicked);
        Assert.True(App.Level.loading);
        Assert.Equal("start", App.Level.targetScene);
        // The listener is added after the first tap has made its request, so a count of zero means
        // the second tap on the same icon asked for nothing.
        int requests = 0;
        App.Level.AddLoadRequestListener(_ => requests++);
        Input.InjectTap(0, ScreenPointOf(icon));
        host.Step(3);
        Assert.Equal(0, requests);
        NoErrors(host);
    }

    [Fact]
    public void A_tap_on_the_sky_does_not_leave_the_title()
    {
        using var host = new GameHost();
        host.Load("title");
        host.Step(5);
        // On a 1280x720 screen this is the middle across and 20 pixels short of the full height,
        // away from the truck.
        Input.InjectTap(0, new Vector2(640, 700));
        host.Step(3);
        Assert.False(App.Level.loading);
    }

    [Fact]
    public void The_loading_bar_follows_the_scene_change_with_the_truck_on_its_end()
    {
        using var host = new GameHost();
        host.Load("title");
        host.Seconds(0.5f);
        App.Level.LoadScene("logo", 0, SceneLoadMode.LoadingFadeAsync);
        // The Loading scene becomes active partway through the change, and its bar exists only
        // from then on.
        host.StepUntil(() => SceneManager.ActiveScene.Name == "Loading");
        host.Step();
        var bar = EngineObject.FindObjectOfType<LoadingProgress>()!;
        float early = bar.Amount;
        Assert.True(early < 0.3f);
        host.Seconds(0.65f);
        float half = bar.Amount;
        // The bar is sampled three times: below 0.3 at first, then at least 0.1 further on but not
        // past 0.8, and above 0.8 at the end. A bar that jumped straight to full would fail here.
        Assert.InRange(half, early + 0.1f, 0.8f);
        // The bar is centred on its own origin, so its left end is at minus half its width. With a
        // width of 10 and an amount of 0.6, the truck belongs at -5 + 6 = 1.
        float left = -bar.Width * 0.5f;
        Assert.Equal(left + bar.Width * half, bar.Truck!.LocalPosition.X, 3);
        // The fill's horizontal scale is the amount itself, whatever the bar's width.
        Assert.Equal(half, bar.Fill!.LocalScale.X, 3);
        host.Seconds(0.6f);
        Assert.True(bar.Amount > 0.8f, $"{bar.Amount}");
        NoErrors(host);
    }
}
