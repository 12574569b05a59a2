/*
 * Steps a sprite animation frame by frame on a bare widget and checks which sprite names it shows,
 * in what order, and whether it plays or hides. Widget builds the atlas and applies the settings
 * before the first step, so the animation starts with them in place. Watch then turns many frames
 * into a short list of changes, which keeps most tests free of exact frame counts.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Tests;

public class SpriteAnimationTests
{
    static (UISprite Widget, SpriteAnimation Animation) Widget(Action<SpriteAnimation> configure, params string[] spriteNames)
    {
        var atlas = new SpriteAtlas("frames");
        foreach (var name in spriteNames) atlas.Add(name, TestStage.Square());
        var go = new GameObject("widget");
        var widget = go.AddComponent<UISprite>();
        widget.Atlas = atlas;
        var animation = go.AddComponent<SpriteAnimation>();
        configure(animation);
        return (widget, animation);
    }

    /// <summary>The sprite names shown, each time the shown one changes.</summary>
    static List<string> Watch(GameHost host, UISprite widget, int frames)
    {
        var seen = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            // The first frame is recorded even without a change; after that a name is added only
            // when it differs from the last one, so a held sprite appears once.
            if (seen.Count == 0 || seen[^1] != widget.SpriteName) seen.Add(widget.SpriteName);
        }
        return seen;
    }

    [Fact]
    public void Frames_are_the_prefixed_names_in_name_order()
    {
        using var host = new GameHost();
        // The names go in out of order and with a stranger among them, so a right result needs
        // both the sorting and the prefix filter.
        var (widget, _) = Widget(a => a.m_Prefix = "walk_", "walk_02", "walk_01", "run_01");
        Assert.Equal(["walk_01", "walk_02", "walk_01", "walk_02"], Watch(host, widget, 22));
    }

    [Fact]
    public void A_new_prefix_swaps_the_frames()
    {
        using var host = new GameHost();
        var (widget, animation) = Widget(a => a.m_Prefix = "walk_", "walk_01", "walk_02", "run_01", "run_02");
        host.Step();
        // Play comes after the new prefix, so the list is expected to begin at run_01 and not in
        // mid-cycle.
        animation.Prefix = "run_";
        animation.Play(true);
        Assert.Equal(["run_01", "run_02", "run_01"], Watch(host, widget, 15));
    }

    [Fact]
    public void A_prefix_with_more_frames_than_frame_times_plays_the_extra_frames_at_the_default_time()
    {
        using var host = new GameHost();
        // The animation first runs with two walk frames, so run_03 is the one that has no frame
        // time of its own.
        var (widget, animation) = Widget(a => a.m_Prefix = "walk_", "walk_01", "walk_02", "run_01", "run_02", "run_03");
        host.Step();
        animation.Prefix = "run_";
        animation.Play(true);
        Assert.Equal(["run_01", "run_02", "run_03", "run_01"], Watch(host, widget, 22));
        // The host collects logged exceptions as messages, so one thrown during a step could
        // otherwise go unnoticed.
        Assert.DoesNotContain(host.Messages, m => m.Type == LogType.Exception);
    }

    [Theory]
    // Whatever m_Loop says, the two stopping kinds stop: one on frame 0, the other hidden.
    [InlineData(LastFrameAction.Null, true, false, null)]
    [InlineData(LastFrameAction.FirstFrame, false, false, "a_01")]
    [InlineData(LastFrameAction.Empty, false, true, "a_03")]
    public void After_the_last_frame(LastFrameAction kind, bool playing, bool hidden, string? shown)
    {
        using var host = new GameHost();
        var (widget, animation) = Widget(a => { a.m_LastFrameType = kind; a.m_Loop = true; }, "a_01", "a_02", "a_03");
        // Sixty frames go well past one round of three sprites, so what follows is the state after
        // the last frame.
        var seen = Watch(host, widget, 60);
        Assert.Equal(["a_01", "a_02", "a_03"], seen.Take(3));
        Assert.Equal(playing, animation.IsPlaying);
        Assert.Equal(hidden, animation.IsHidden);
        // The Null kind goes on playing, so its sprite depends on the moment and its row gives no
        // name. Empty keeps a_03 as its name while hidden.
        if (shown is not null) Assert.Equal(shown, widget.SpriteName);
    }

    [Fact]
    public void A_delay_shows_the_widget_late_and_lengthens_the_first_frame()
    {
        using var host = new GameHost();
        var (widget, animation) = Widget(a => { a.m_Delay = 0.5f; a.m_StartHide = true; }, "a_01", "a_02");
        // The delay is 0.5 seconds: at 0.4 the widget is hidden, at 0.55 it shows a_01 and by 0.65
        // it has moved on to a_02.
        host.Seconds(0.4f);
        Assert.True(animation.IsHidden);
        host.Seconds(0.15f);
        Assert.False(animation.IsHidden);
        Assert.Equal("a_01", widget.SpriteName);
        host.Seconds(0.1f);
        Assert.Equal("a_02", widget.SpriteName);
    }

    [Fact]
    public void Backward_play_from_frame_zero_runs_from_the_last_frame_down_to_the_start_frame()
    {
        using var host = new GameHost();
        var (widget, animation) = Widget(a => a.m_AutoPlay = false, "a_01", "a_02", "a_03");
        host.Step();
        // False means backward. From frame 0 the first move wraps to a_03, and play then runs down
        // and stops at a_01 within the 30 frames.
        animation.Play(false);
        // Going past the front wraps to the start frame, which is where backward play ends.
        Assert.Equal(["a_03", "a_02", "a_01"], Watch(host, widget, 30));
    }

    [Fact]
    public void Showing_a_frame_stops_play_and_makes_the_widget_its_sprite_size()
    {
        using var host = new GameHost();
        var (widget, animation) = Widget(a => { a.m_PixelPerfect = true; a.m_StartHide = true; a.m_AutoPlay = false; }, "a_01", "a_02");
        // A deliberately wrong width, so that the 100 at the end can only come from resizing to
        // the sprite.
        widget.Width = 7;
        host.Step();
        animation.ShowFrame(1);
        // Half a second would be enough to move on if the animation were still playing.
        host.Seconds(0.5f);
        Assert.Equal("a_02", widget.SpriteName);
        Assert.False(animation.IsPlaying);
        Assert.False(animation.IsHidden);
        Assert.Equal(100, widget.Width);
    }
}
