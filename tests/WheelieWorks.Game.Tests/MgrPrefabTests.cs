/*
 * Creates prefabs through App.Prefab from resources and from bundles, using a small ball template
 * written for the test. From resources the callback runs inside the call; from a bundle it arrives
 * in a later frame, so those tests step the host first. The rest covers bundle naming, missing
 * assets and delayed destruction.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Scenes;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests;

public class MgrPrefabTests
{
    /// <summary>
    /// The name is URL-escaped in lower case and the percent signs are removed: "/" becomes %2f and
    /// then 2f. A space becomes "+", which stays, while a real "+" becomes 2b. A letter such as é
    /// gives its two UTF-8 bytes, c3 and a9.
    /// </summary>
    [Theory]
    [InlineData("car 1", "car+1")]
    [InlineData("a/b", "a2fb")]
    [InlineData("Lock/NumLockView", "Lock2fNumLockView")]
    [InlineData("racer02", "racer02")]
    [InlineData("a+b%c", "a2bb25c")]
    [InlineData("é", "c3a9")]
    public void Bundle_names_are_the_url_escaped_asset_name_without_percent_signs(string asset, string bundle)
        => Assert.Equal(bundle, MgrPrefab.BundleName(asset));

    const string Ball = """{ "name": "ball", "components": [ { "$type": "MS_Exp" } ] }""";

    /// <summary>
    /// Packs bundles for both asset types, after the ball has been written and before the title
    /// loads, so the type alone decides where it is loaded from.
    /// </summary>
    static GameHost Start(AssetType type)
    {
        var host = new GameHost(a => GameHost.WriteFile(a, "Resources/Prefabs/toys/ball.object.json", Ball),
            overrides: new AppOverrides { ExportModel = ExportModel.Debug, AssetType = type });
        return host.With(h =>
        {
            WheelieWorks.Content.Bundles.BundlePacker.Pack(h.AssetsRoot);
            h.Load("title");
        });
    }

    [Fact]
    public void From_resources_the_callback_runs_before_the_call_returns()
    {
        using var host = Start(AssetType.Resource);
        var parent = new GameObject("parent");
        GameObject? made = null;
        App.Prefab.Instantiate(parent, "toys/ball", o => made = o, AssetSource.Resources);
        Assert.NotNull(made);
        Assert.Same(parent.Transform, made!.Transform.Parent);
        Assert.True(made.GetComponent<MS_Exp>()!.IsActiveAndEnabled);
    }

    [Fact]
    public void Auto_in_a_bundle_build_delivers_later_and_unloads_the_bundle()
    {
        using var host = Start(AssetType.Bundle);
        GameObject? made = null;
        App.Prefab.Instantiate(null, "toys/ball", o => made = o);
        // Still null right after the call, which shows the delivery is not immediate; it must come
        // within the ten steps allowed below.
        Assert.Null(made);
        host.StepUntil(() => made is not null, 10);
        Assert.Equal("ball(Clone)", made!.Name);
        // The bundle is looked up by its escaped name, and must be gone once the object has been
        // made.
        Assert.False(App.Bundle.Has(MgrPrefab.BundleName("toys/ball")));
    }

    [Fact]
    public void A_missing_template_logs_an_error_and_never_calls_back()
    {
        using var host = Start(AssetType.Resource);
        bool called = false;
        App.Prefab.Instantiate(null, "toys/none", _ => called = true, AssetSource.Resources);
        // Starts as a real object so that a callback with null can be noticed: LoadObject reports
        // a missing template by passing null, while Instantiate does not call back at all.
        GameObject? loaded = new("placeholder");
        App.Prefab.LoadObject("toys/none", o => loaded = o, AssetSource.Resources);
        Assert.False(called);
        Assert.Null(loaded);
        Assert.Contains(host.Messages, m => m.Type == LogType.Error && m.Text.Contains("toys/none"));
    }

    [Fact]
    public void A_missing_bundle_is_logged_and_the_callback_not_called()
    {
        using var host = Start(AssetType.Bundle);
        bool called = false;
        App.Prefab.Instantiate(null, "toys/none", _ => called = true);
        host.Step(5);
        Assert.False(called);
        Assert.Contains(host.Messages, m => m.Type == LogType.Error && m.Text.Contains("toys2fnone"));
    }

    [Fact]
    public void Destroy_and_unload_waits_its_delay_and_a_scene_change_cancels_it()
    {
        using var host = Start(AssetType.Resource);
        var keep = new GameObject("keep");
        // Keeps the object alive through the scene change, so only the pending destruction could
        // remove it.
        EngineObject.DontDestroyOnLoad(keep);
        var doomed = new GameObject("doomed");
        App.Prefab.DestroyAndUnload(doomed, 0.5f);
        host.Seconds(0.4f);
        Assert.True(doomed.IsAlive);
        host.Seconds(0.2f);
        Assert.False(doomed.IsAlive);

        App.Prefab.DestroyAndUnload(keep, 0.5f);
        App.Level.LoadScene("Loading");
        // Twice the 0.5 second delay, so the object's survival means the scene change cancelled
        // the call.
        host.Seconds(1f);
        Assert.True(keep.IsAlive);
    }
}
