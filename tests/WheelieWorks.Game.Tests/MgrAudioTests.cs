/*
 * Plays short generated tones through App.Audio and follows the life of the AudioSource behind
 * each. Play caches a source by clip name, PlayDetached makes independent copies, PlayOn puts the
 * component on a given object, and PlayPersistent outlives scene loads. The timings are chosen
 * around the clip lengths, so changing a tone's length in Start means recalculating the waits in
 * the tests.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests;

public class MgrAudioTests
{
    /// <summary>
    /// Writes the assets before the title scene loads: beep lasts 0.5 seconds, hum 0.25, and bell
    /// is a recipe naming a wave the synth does not know.
    /// </summary>
    static GameHost Start() => new GameHost(assets =>
    {
        GameHost.WriteTone(assets, "beep", 0.5f);
        GameHost.WriteTone(assets, "hum", 0.25f);
        GameHost.WriteFile(assets, "Audios/bell.synth.json", """{ "layers": [ { "wave": "bell" } ] }""");
    }).With(h => h.Load("title"));

    /// <summary>
    /// Counts live sources by object name, which also finds detached copies that IsPlaying does not
    /// report.
    /// </summary>
    static int SourcesNamed(string clip) => EngineObject.FindObjectsOfType<AudioSource>().Count(s => s.Name == "Audio:" + clip);

    [Fact]
    public void A_cached_source_is_reused_while_it_plays_and_released_after_the_clip()
    {
        using var host = Start();
        var first = App.Audio.Play("beep");
        host.Seconds(0.2f);
        var again = App.Audio.Play("beep");
        Assert.Same(first, again);
        Assert.True(first!.IsPlaying);
        // The second Play did not rewind the clip: it is still 0.2 seconds in, compared to one
        // decimal to allow for frame length.
        Assert.Equal(0.2f, first.Time, 1);
        Assert.Equal("Audio Root", first.Transform.Parent!.Name);
        // Total time is now 0.6 seconds, past the 0.5 second clip, so the source is destroyed and
        // the next Play has to create another.
        host.Seconds(0.4f);
        Assert.False(first.IsAlive);
        Assert.False(App.Audio.IsPlaying("beep"));
        Assert.NotSame(first, App.Audio.Play("beep"));
    }

    [Fact]
    public void Detached_copies_overlap_and_disappear_after_the_clip()
    {
        using var host = Start();
        var a = App.Audio.PlayDetached("beep");
        host.Seconds(0.1f);
        var b = App.Audio.PlayDetached("beep");
        Assert.NotSame(a, b);
        Assert.Equal(2, SourcesNamed("beep"));
        Assert.False(App.Audio.IsPlaying("beep"));
        // The first copy ends at 0.5 and the second at 0.6. At 0.55 one is left, and at 0.65 none.
        host.Seconds(0.45f);
        Assert.Equal(1, SourcesNamed("beep"));
        host.Seconds(0.1f);
        Assert.Equal(0, SourcesNamed("beep"));
    }

    [Fact]
    public void A_stopped_loop_restarts_on_the_same_source_with_its_loop_kept()
    {
        using var host = Start();
        var loop = App.Audio.Play("hum", loop: true)!;
        host.Seconds(1f);
        Assert.True(loop.IsPlaying);
        App.Audio.Stop("hum");
        Assert.False(App.Audio.IsPlaying("hum"));
        // Asking for loop: false does not alter a source that already exists; it restarts with the
        // loop setting from its first Play.
        Assert.Same(loop, App.Audio.Play("hum", loop: false));
        Assert.True(loop.Loop);
        Assert.True(loop.IsPlaying);
    }

    [Fact]
    public void A_scene_change_cancels_the_release_and_the_name_plays_again_in_the_next_scene()
    {
        using var host = Start();
        var source = App.Audio.Play("beep")!;
        // The scene change destroys the source before its clip ends. The cache must then drop it,
        // or the next Play would hand back a dead object.
        App.Level.LoadScene("Loading");
        host.Seconds(0.2f);
        Assert.False(source.IsAlive);
        var fresh = App.Audio.Play("beep");
        Assert.NotNull(fresh);
        Assert.True(fresh!.IsPlaying);
        host.Seconds(0.2f);
        Assert.True(fresh.IsAlive);
    }

    [Fact]
    public void An_unknown_clip_warns_and_creates_nothing()
    {
        using var host = Start();
        Assert.Null(App.Audio.Play("no_such_sound"));
        Assert.Null(App.Audio.PlayDetached("no_such_sound"));
        Assert.Contains(host.Messages, m => m.Type == LogType.Warning && m.Text == "There is no this audio clip : no_such_sound");
        Assert.Equal(0, SourcesNamed("no_such_sound"));
    }

    [Fact]
    public void A_broken_recipe_played_all_through_a_road_is_one_error()
    {
        using var host = Start();
        // Every call returns null, yet the 31 attempts together may log a single error, so a
        // failing recipe must not be reported on each play.
        for (int i = 0; i < 31; i++) Assert.Null(App.Audio.PlayDetached("bell"));
        var error = Assert.Single(host.Messages, m => m.Type is LogType.Error or LogType.Exception);
        Assert.Contains("synth recipe 'bell': layers[0].wave: unknown wave 'bell'", error.Text);
        Assert.Equal(0, SourcesNamed("bell"));
    }

    [Fact]
    public void Play_on_a_host_uses_its_source_and_releases_only_the_component()
    {
        using var host = Start();
        var car = new GameObject("car");
        var source = App.Audio.PlayOn(car, "hum")!;
        Assert.Same(car, source.GameObject);
        Assert.True(App.Audio.IsPlaying("hum"));
        // Hum has ended after 0.25 seconds. Only the AudioSource is removed, since the object
        // belongs to the caller.
        host.Seconds(0.35f);
        Assert.True(car.IsAlive);
        Assert.Null(car.GetComponent<AudioSource>());
    }

    [Fact]
    public void Persistent_sources_survive_scene_loads()
    {
        using var host = Start();
        var music = App.Audio.PlayPersistent("hum", loop: true)!;
        host.Load("Loading");
        Assert.True(music.IsAlive);
        Assert.True(App.Audio.IsPlaying("hum"));
        // A repeated request returns the running source and logs "cunzai" instead of starting a
        // second one.
        Assert.Same(music, App.Audio.PlayPersistent("hum", loop: true));
        Assert.Contains(host.Messages, m => m.Text == "cunzai");
    }
}
