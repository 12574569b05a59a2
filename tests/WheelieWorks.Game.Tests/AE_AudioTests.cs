/*
 * Checks which sounds the animation events of AE_Audio start and stop. Start builds a host with
 * two short tones and a sprite on or off screen; the tests send that sprite an event by name, as
 * an animation would, then count the playing sources or ask App.Audio.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests;

public class AE_AudioTests
{
    /// <summary>
    /// The callback given to With fills in the sprite, so it must have run before the sprite is
    /// handed out. The caller disposes the host.
    /// </summary>
    static GameHost Start(float x, out GameObject animated)
    {
        GameObject? made = null;
        var host = new GameHost(assets =>
        {
            GameHost.WriteTone(assets, "beep", 0.5f);
            GameHost.WriteTone(assets, "hum", 0.25f);
        }).With(h =>
        {
            TestStage.MainCamera();
            made = TestStage.SpriteAt("prop", x).GameObject;
            made.AddComponent<AE_Audio>();
            h.Step();
        });
        animated = made!;
        return host;
    }

    /// <summary>
    /// Counts rather than answers yes or no, so a clip started twice fails the test too.
    /// </summary>
    static int Playing(string clip) => EngineObject.FindObjectsOfType<AudioSource>().Count(s => s.Name == "Audio:" + clip && s.IsPlaying);

    /// <summary>
    /// Play and PlayDetached are tried off screen only, where a sound proves that they ignore
    /// visibility.
    /// </summary>
    [Theory]
    [InlineData("Play", false, 1)]
    [InlineData("PlayDetached", false, 1)]
    [InlineData("PlayIfVisible", true, 1)]
    [InlineData("PlayIfVisible", false, 0)]
    [InlineData("PlayDetachedIfVisible", true, 1)]
    [InlineData("PlayDetachedIfVisible", false, 0)]
    public void Events_ask_for_visibility_only_when_their_name_says_so(string animationEvent, bool onScreen, int playing)
    {
        using var host = Start(onScreen ? 0 : TestStage.OffScreenX, out var animated);
        animated.SendMessage(animationEvent, "beep");
        Assert.Equal(playing, Playing("beep"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void One_of_many_plays_a_single_listed_clip_when_visible(bool onScreen, int playing)
    {
        using var host = Start(onScreen ? 0 : TestStage.OffScreenX, out var animated);
        // The two spaces are deliberate: an empty name between them must neither be picked nor
        // cause a warning. Either clip may be chosen, so the counts are added.
        animated.SendMessage("PlayRandomIfVisible", "beep  hum");
        Assert.Equal(playing, Playing("beep") + Playing("hum"));
        Assert.DoesNotContain(host.Messages, m => m.Type == LogType.Warning);
    }

    [Fact]
    public void A_looped_clip_plays_until_stopped()
    {
        using var host = Start(0, out var animated);
        animated.SendMessage("PlayLoop", "hum");
        // Twice the 0.25 s of "hum": played once, it would have ended by now.
        host.Seconds(0.5f);
        Assert.True(App.Audio.IsPlaying("hum"));
        animated.SendMessage("Stop", "hum");
        Assert.False(App.Audio.IsPlaying("hum"));
    }
}
