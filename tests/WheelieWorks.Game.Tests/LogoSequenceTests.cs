/*
 * Checks when the logo scene moves on to the title: by itself, by a tap, or on the way from the
 * splash. StartLogo boots a host on a copied scene with a chosen During and returns it with the
 * logo; the caller must dispose the host. Taps are direct calls to OnClick, and App.Level.loading
 * tells whether one was taken.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Scenes;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests;

public class LogoSequenceTests
{
    static (GameHost Host, MS_Logo Logo) StartLogo(float during = 1f)
    {
        var host = new GameHost(assets =>
        {
            var path = Path.Combine(assets, "Scenes", "logo.scene.json");
            // Replace leaves the text as it is when nothing matches, so the check on During after
            // loading is what proves that a value such as 3 arrived.
            File.WriteAllText(path, File.ReadAllText(path).Replace("\"During\": 1", $"\"During\": {during}"));
        });
        MS_Logo? logo = null;
        host.With(h =>
        {
            h.Load("logo");
            logo = EngineObject.FindObjectOfType<MS_Logo>()!;
            Assert.Equal(during, logo.During);
        });
        return (host, logo!);
    }

    [Theory]
    [InlineData(3.0f, false)]
    [InlineData(4.5f, true)]
    public void A_tap_is_taken_only_once_the_animation_allows_it(float tapAt, bool leaves)
    {
        var (host, logo) = StartLogo();
        using var _ = host;
        host.Seconds(tapAt);
        logo.OnClick();
        Assert.Equal(leaves, App.Level.loading);
        if (!leaves) return;
        // A second tap during the load must not start another; the scene list would show it.
        logo.OnClick();
        host.Seconds(2f);
        Assert.Equal(["logo", "title"], host.Scenes);
    }

    [Fact]
    public void The_logo_advances_by_itself_at_five_and_a_half_seconds()
    {
        var (host, logo) = StartLogo();
        using var _ = host;
        host.Seconds(5.4f);
        Assert.False(App.Level.loading);
        host.Seconds(0.2f);
        Assert.True(App.Level.loading);
        Assert.False(logo.OldLogo!.ActiveSelf);
        host.Seconds(1f);
        Assert.Equal("title", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void A_long_slide_waits_for_a_tap()
    {
        var (host, logo) = StartLogo(during: 3f);
        using var _ = host;
        // This is past the 5.5 seconds at which the default slide leaves by itself, yet a tap is
        // still refused; 0.2 seconds later it is taken.
        host.Seconds(6.0f);
        logo.OnClick();
        Assert.False(App.Level.loading);
        host.Seconds(0.2f);
        logo.OnClick();
        Assert.True(App.Level.loading);
        host.Seconds(10f);
        Assert.Equal("title", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void The_splash_walks_to_the_logo_and_the_logo_to_the_title()
    {
        using var host = new GameHost();
        host.Load("splash");
        host.StepUntil(() => SceneManager.ActiveScene.Name == "title", 900);
        Assert.Equal(["splash", "logo", "title"], host.Scenes);
    }
}
