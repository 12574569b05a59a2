/*
 * Runs scene changes through App.Level in every kind of situation that matters to a caller: plain,
 * faded, through the loading scene, from resources or bundles, delayed, refused and failed. A
 * request only starts a transition; the host must be stepped before the active scene, the fade or
 * the loading flag changes. While loading is set further requests are refused, so the failure
 * tests also check that it is cleared. StartIn prepares the host, and Run records the scenes of
 * one transition for comparison.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests;

public class MgrLevelTests
{
    /// <summary>
    /// Starts a host in the given scene. Bundles are packed after prepare has written its files and
    /// before the first load, and the half second lets the opening scene settle before a test acts.
    /// </summary>
    static GameHost StartIn(string scene, AssetType assetType = AssetType.Resource, Action<string>? prepare = null)
    {
        var host = new GameHost(prepare, overrides: new AppOverrides { ExportModel = ExportModel.Debug, AssetType = assetType });
        return host.With(h =>
        {
            if (assetType == AssetType.Bundle) WheelieWorks.Content.Bundles.BundlePacker.Pack(h.AssetsRoot);
            h.Load(scene);
            h.Seconds(0.5f);
        });
    }

    [Fact]
    public void Second_request_in_the_same_frame_is_refused_and_only_the_first_scene_loads()
    {
        using var host = StartIn("title");
        Assert.True(App.Level.LoadScene("Loading"));
        Assert.False(App.Level.LoadScene("logo"));
        host.Seconds(0.5f);
        Assert.Equal("Loading", SceneManager.ActiveScene.Name);
        Assert.DoesNotContain("logo", host.Scenes);
        // After 0.9 seconds in all the transition is over, and the manager accepts requests again.
        host.Seconds(0.4f);
        Assert.False(App.Level.loading);
        Assert.True(App.Level.LoadScene("logo"));
    }

    /// <summary>Scene names seen, with the frame each became active, for one transition.</summary>
    static List<(string Scene, float Time)> Run(SceneLoadMode mode, AssetType assetType, float delay = 0)
    {
        using var host = StartIn("title", assetType);
        var seen = new List<(string, float)>();
        // Subscribed after the title has loaded, so the list holds only scenes reached by the
        // request.
        SceneManager.SceneLoaded += s => seen.Add((s.Name, Time.GameTime));
        float start = Time.GameTime;
        App.Level.LoadScene("logo", delay, mode);
        // Waits for the loading flag as well as the scene, so the whole transition has finished
        // before the host is disposed.
        host.StepUntil(() => SceneManager.ActiveScene.Name == "logo" && !App.Level.loading);
        // Times are seconds since the request, rounded to hundredths so that two separate runs can
        // be compared for equality.
        return seen.Select(s => (s.Item1, MathF.Round(s.Item2 - start, 2))).ToList();
    }

    /// <summary>
    /// Each stream mode is paired with the plain mode it must match in both scene order and timing
    /// when there is no bundle to stream.
    /// </summary>
    [Theory]
    [InlineData(SceneLoadMode.StreamAsync, SceneLoadMode.Default)]
    [InlineData(SceneLoadMode.StreamFadeAsync, SceneLoadMode.FadeAsync)]
    [InlineData(SceneLoadMode.LoadingCacheStreamFadeAsync, SceneLoadMode.LoadingFadeAsync)]
    [InlineData(SceneLoadMode.LoadingStreamFadeAsync, SceneLoadMode.LoadingFadeAsync)]
    public void With_resources_stream_modes_behave_like_their_plain_counterparts(SceneLoadMode stream, SceneLoadMode plain)
        => Assert.Equal(Run(plain, AssetType.Resource), Run(stream, AssetType.Resource));

    [Theory]
    [InlineData(SceneLoadMode.Default)]
    [InlineData(SceneLoadMode.StreamAsync)]
    [InlineData(SceneLoadMode.StreamFadeAsync)]
    [InlineData(SceneLoadMode.LoadingStreamFadeAsync)]
    [InlineData(SceneLoadMode.LoadingCacheStreamFadeAsync)]
    [InlineData(SceneLoadMode.LoadingCacheStreamFadeInAsync)]
    public void Both_asset_types_reach_the_same_scene_with_the_same_objects(SceneLoadMode mode)
    {
        // Loads the scene in its own host and lists the object names in hierarchy order, inactive
        // ones included. The extra step gives the new scene one frame before it is read.
        string Objects(AssetType type)
        {
            using var host = StartIn("title", type);
            App.Level.LoadScene("logo", 0, mode);
            host.StepUntil(() => SceneManager.ActiveScene.Name == "logo");
            host.Step();
            return string.Join(",", GameObject.Find("Logo")!.GetComponentsInChildren<Transform>(true).Select(t => t.Name));
        }
        Assert.Equal(Objects(AssetType.Resource), Objects(AssetType.Bundle));
    }

    [Fact]
    public void Loading_modes_pass_through_the_loading_scene()
    {
        var seen = Run(SceneLoadMode.LoadingCacheStreamFadeAsync, AssetType.Bundle);
        Assert.Equal(["Loading", "logo"], seen.Select(s => s.Scene));
    }

    [Fact]
    public void Fade_in_mode_leaves_the_screen_white_until_the_scene_fades_in()
    {
        using var host = StartIn("title");
        App.Level.LoadScene("logo", 0, SceneLoadMode.LoadingCacheStreamFadeInAsync);
        host.StepUntil(() => SceneManager.ActiveScene.Name == "logo");
        // A full second changes nothing: the fade stays at 1 until FadeIn is called, so a scene
        // entered in this mode has to call it itself.
        host.Seconds(1f);
        Assert.Equal(1f, FadeScene.Instance.Alpha);
        FadeScene.FadeIn();
        host.Seconds(0.5f);
        Assert.Equal(0f, FadeScene.Instance.Alpha);
    }

    [Fact]
    public void A_delay_keeps_the_screen_clear_until_it_has_passed()
    {
        using var host = StartIn("title");
        App.Level.LoadScene("logo", 0.5f, SceneLoadMode.FadeAsync);
        // 0.45 seconds is still inside the 0.5 second delay; the next wait reaches 0.65, when the
        // fade has begun.
        host.Seconds(0.45f);
        Assert.True(FadeScene.Instance.Alpha == 0f);
        host.Seconds(0.2f);
        Assert.True(FadeScene.Instance.Alpha > 0f);
    }

    [Fact]
    public void Clean_up_tells_unload_listeners_once_before_the_new_scene_and_cancels_pending_calls()
    {
        using var host = StartIn("title");
        var told = new List<(string Name, string ActiveThen)>();
        // The listener receives the name of the scene being loaded while the old one is still
        // active, hence the pair logo and title.
        App.Level.AddUnloadListener(name => told.Add((name, SceneManager.ActiveScene.Name)));
        bool fired = false;
        // Due at 0.5 seconds, well within the one second stepped below, so it would fire if the
        // scene change did not cancel it.
        App.Tool.DelayCall(0.5f, () => fired = true);
        App.Level.LoadScene("logo", 0, SceneLoadMode.Default);
        host.Seconds(1f);
        Assert.Equal([("logo", "title")], told);
        Assert.False(fired);
    }

    [Fact]
    public void A_failed_bundle_download_is_logged_and_leaves_a_playable_scene()
    {
        using var host = StartIn("title", AssetType.Bundle);
        App.Level.LoadScene("nowhere", 0, SceneLoadMode.LoadingCacheStreamFadeAsync);
        host.Seconds(3f);
        Assert.Contains(host.Messages, m => m.Type == LogType.Error && m.Text.Contains("nowhere"));
        // Recovery has three parts: the flag is cleared, the title is still active, and the fade
        // is back to 0. Missing any of them would leave a stuck or covered screen.
        Assert.False(App.Level.loading);
        Assert.Equal("title", SceneManager.ActiveScene.Name);
        Assert.Equal(0f, FadeScene.Instance.Alpha);
        Assert.True(App.Level.LoadScene("logo"));
    }

    [Fact]
    public void A_broken_scene_document_is_logged_and_the_old_scene_stays()
    {
        // The JSON stops in the middle of an object, so it fails while being read and the title
        // must remain the active scene.
        using var host = StartIn("title", prepare: assets => GameHost.WriteFile(assets, "Scenes/broken.scene.json", "{ \"objects\": [ { \"name\": 3 "));
        App.Level.LoadScene("broken", 0, SceneLoadMode.FadeAsync);
        host.Seconds(1.5f);
        Assert.Contains(host.Messages, m => m.Type == LogType.Error && m.Text.Contains("broken"));
        Assert.Equal("title", SceneManager.ActiveScene.Name);
        Assert.False(App.Level.loading);
    }

    /// <summary>Documents the title scene can be broken into.</summary>
    public static TheoryData<string, string> BrokenScenes => new()
    {
        { "truncated", "{ \"name\": \"title\", \"objects\": [ { \"name\": \"Ti" },
        { "unknown type", "{ \"name\": \"title\", \"objects\": [ { \"name\": \"Title\", \"components\": [ { \"$type\": \"NoSuchBehaviour\" } ] } ] }" },
    };

    /// <summary>
    /// The logo normally leads to the title. When that cannot be opened the game goes on to start,
    /// and the title never appears among the loaded scenes.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenScenes))]
    public void A_broken_title_sends_the_logo_on_to_the_vehicle_stage_and_is_logged_once(string kind, string document)
    {
        using var host = new GameHost(assets => GameHost.WriteFile(assets, "Scenes/title.scene.json", document));
        host.Load("splash");
        // The limit of 1200 keeps a game stuck on the logo from stepping forever.
        host.StepUntil(() => SceneManager.ActiveScene.Name == "start", 1200);
        host.Seconds(1f);
        Assert.Equal(["splash", "logo", "start"], host.Scenes);
        Assert.False(App.Level.loading, kind);
        Assert.False(Engine.QuitRequested);
        Assert.Single(host.Messages, m => m.Type == LogType.Error && m.Text.Contains("title"));
    }

    [Fact]
    public void When_no_scene_to_recover_to_opens_the_game_ends_with_the_reason()
    {
        const string broken = "{ \"objects\": [ { \"name\": 3 ";
        // Both scenes the game can recover to are unreadable, so the only way out is to quit with
        // an error naming them.
        using var host = new GameHost(assets =>
        {
            GameHost.WriteFile(assets, "Scenes/title.scene.json", broken);
            GameHost.WriteFile(assets, "Scenes/start.scene.json", broken);
        });
        host.Load("logo");
        host.StepUntil(() => Engine.QuitRequested, 1200);
        Assert.Equal(["logo"], host.Scenes);
        Assert.Contains("none of the scenes 'title', 'start' opens", Engine.QuitError);
    }
}
