/*
 * Checks what stops game time and sound and what sets them going again: losing the window focus,
 * the pause overlay, the question before leaving a level and the consent question. Each test boots
 * its own PanelHost on a scene, steps frames to let things settle, opens or closes something, then
 * reads the static state of Time, Mixer and PauseView. HeardSound is cleared just before each
 * stretch that is measured, so that its peak and sample count speak for that stretch alone.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Family;
using WheelieWorks.Game.Service;
using WheelieWorks.Game.Tests.Service;
using WheelieWorks.Game.Tests.Sound;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests.Family;

public sealed class PauseTests
{
    /// <summary>The level's music: a looping source that is playing.</summary>
    static AudioSource Music() => Mixer.Instance.Voices.First(v => v.Bus == AudioBus.Music && v.IsPlaying);

    [Fact]
    public void Losing_focus_stops_time_and_holds_the_sound_and_coming_back_resumes_both()
    {
        // Audio clips are copied only on request; without them no music voice would be playing and
        // Music() would throw.
        using var p = new PanelHost("Car01", withSound: true);
        p.Host.Seconds(1);
        var music = Music();
        WindowFocus.Report(false);
        p.Host.Step();
        Assert.Equal(0, Time.TimeScale);
        Assert.True(Mixer.Instance.Held);
        // Read only after the step that takes in the lost focus. The exact comparison two seconds
        // later shows that neither the music nor the physics clock crept on, which a time scale of
        // 0 does not prove by itself.
        float at = music.Time;
        float physics = Time.FixedTimeNow;
        p.Host.Seconds(2);
        Assert.Equal(at, music.Time);
        Assert.Equal(physics, Time.FixedTimeNow);

        WindowFocus.Report(true);
        p.Host.Seconds(0.5f);
        Assert.Equal(1, Time.TimeScale);
        Assert.False(Mixer.Instance.Held);
        Assert.True(music.Time > at);
        Assert.True(Time.FixedTimeNow > physics);
    }

    [Fact]
    public void Coming_back_to_a_question_that_stopped_time_leaves_it_stopped()
    {
        // Regaining focus must not simply set the time scale to 1: here the question opened by the
        // back key had stopped time before the focus was lost, so time has to stay at 0 for as
        // long as the question is open.
        using var p = new PanelHost("Car01");
        p.Host.Seconds(1.2f);
        p.Back();
        Assert.Equal(0, Time.TimeScale);
        WindowFocus.Report(false);
        p.Host.Step();
        WindowFocus.Report(true);
        p.Host.Step();
        Assert.Equal(0, Time.TimeScale);
        Assert.NotNull(UnityObjects.One<ConfirmView>());
    }

    public enum Pauser { P, Start, LeaveQuestion }

    /// <summary>Holding Right, the engine and the music sound; a pause, or the question before leaving,
    /// silences both at their places and letting go of it plays them on from there.</summary>
    [Theory]
    [InlineData(Pauser.P)]
    [InlineData(Pauser.Start)]
    [InlineData(Pauser.LeaveQuestion)]
    public void A_pause_or_a_question_holds_every_sound_in_silence_and_it_goes_on_where_it_was(Pauser pauser)
    {
        using var p = new PanelHost("Car01", withSound: true);
        using var heard = new HeardSound();
        // The key is held for two seconds so that an engine voice is playing next to the music.
        // First throws when there is none, so a missing engine sound fails here and cannot pass
        // for silence later.
        Input.InjectKey(KeyCode.RightArrow, true);
        p.Host.Seconds(2);
        Input.InjectKey(KeyCode.RightArrow, false);
        var music = Music();
        var engine = Mixer.Instance.Voices.First(v => v.Bus == AudioBus.Engine && v.IsPlaying);
        Action open = pauser switch
        {
            Pauser.P => () => p.Press(KeyCode.P),
            Pauser.Start => () => { PauseView.Toggle(); p.Host.Step(); },
            _ => () => p.Back(0),
        };
        open();
        Assert.Equal(0, Time.TimeScale);
        (float musicAt, float engineAt) = (music.Time, engine.Time);
        heard.Clear();
        p.Host.Seconds(2);
        // Two seconds at 44100 samples are 88200, so more than that must arrive while everything
        // is held. Otherwise a peak of 0 could just mean that nothing was sent to the device.
        Assert.True(heard.Samples > 2 * 44100, $"only {heard.Samples} samples reached the device");
        Assert.Equal(0f, heard.Peak);
        Assert.Equal((musicAt, engineAt), (music.Time, engine.Time));

        // The question is closed by a second back key; the overlay is closed by P however it was
        // opened, so the Start row also covers opening one way and closing another.
        if (pauser == Pauser.LeaveQuestion) p.Back(0);
        else p.Press(KeyCode.P);
        Assert.Equal(1, Time.TimeScale);
        heard.Clear();
        p.Host.Seconds(0.5f);
        Assert.True(heard.Peak > 0.01f, $"still silent after the pause: peak {heard.Peak}");
        // Half a second of play should move the music by about 0.5. Had it run on unheard through
        // the two held seconds, the difference would be about 2.5 and fail the upper bound.
        Assert.InRange(music.Time - musicAt, 0.45f, 0.6f);
        Assert.True(engine.IsPlaying);
    }

    [Fact]
    public void The_consent_question_holds_the_music_while_its_own_tap_is_heard()
    {
        using var p = new PanelHost(edition: ExportType.HuaWeiFree, language: Language.Chinese, withSound: true);
        using var heard = new HeardSound();
        p.Host.Seconds(3.1f);
        Assert.Equal(0, Time.TimeScale);
        var music = Music();
        float at = music.Time;
        heard.Clear();
        p.Host.Seconds(1);
        Assert.Equal(0f, heard.Peak);

        // The second before this was silent and the music's position is still unchanged
        // afterwards, so what is heard can only come from the tap. The position is compared before
        // the longer wait, because the music moves again once the question has gone.
        p.Tap(PanelHost.Find("UI Root/PrivacyView/View/Board/Agree"), 0);
        Assert.True(heard.Peak > 0.01f, "the tap on Agree was not heard");
        Assert.Equal(at, music.Time);
        p.Host.Seconds(1.5f);
        Assert.Equal(1, Time.TimeScale);
        Assert.True(music.Time > at);
    }

    public enum Closer { P, Back, Start, PlayButton }

    [Theory]
    [InlineData(Closer.P)]
    [InlineData(Closer.Back)]
    [InlineData(Closer.Start)]
    [InlineData(Closer.PlayButton)]
    public void P_opens_the_pause_overlay_and_P_Start_the_back_key_or_its_play_button_close_it(Closer closer)
    {
        using var p = new PanelHost("Car01");
        p.Host.Seconds(1.2f);
        p.Press(KeyCode.P);
        // Kept in a local because the closed view is checked below, when PauseView.Current no
        // longer leads to it.
        var pause = PauseView.Current!;
        Assert.NotNull(pause);
        Assert.Equal(0, Time.TimeScale);
        Assert.True(p.Logged("panel: PauseView"));
        switch (closer)
        {
            case Closer.P: p.Press(KeyCode.P); break;
            case Closer.Back: p.Back(); break;
            case Closer.Start: PauseView.Toggle(); p.Host.Step(); break;
            case Closer.PlayButton: p.Tap(pause.PlayButton!); break;
        }
        Assert.False(EngineObject.Exists(pause));
        Assert.Equal(1, Time.TimeScale);
        // This matters most for the back key, which in a level without the overlay asks about
        // leaving: the press must close the overlay and do nothing more, so the level stays and
        // time runs.
        Assert.Equal("Car01", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void The_home_button_leads_from_a_level_to_the_stage_with_time_running()
    {
        using var p = new PanelHost("Car01");
        p.Host.Seconds(1.2f);
        PauseView.Toggle();
        p.Host.Step();
        p.Tap(PauseView.Current!.HomeButton!);
        p.Host.StepUntil(() => SceneManager.ActiveScene.Name == "start", 600);
        // The overlay had set the scale to 0, and the time scale is static, so a scene change that
        // did not restore it would leave the stage frozen.
        Assert.Equal(1, Time.TimeScale);
    }

    [Fact]
    public void The_title_pauses_without_a_home_button_and_nothing_opens_over_the_gate()
    {
        using var p = new PanelHost("title");
        p.Host.Seconds(1.2f);
        p.Press(KeyCode.P);
        Assert.Null(PauseView.Current!.HomeButton);
        p.Press(KeyCode.P);
        Assert.Null(PauseView.Current);

        // With the gate open the same key that worked a moment ago must do nothing. The scale of 1
        // at the end also shows that the gate itself does not stop time.
        App.Prefab.ShowParentalGate(() => { });
        p.Host.Step();
        p.Press(KeyCode.P);
        Assert.Null(PauseView.Current);
        Assert.Equal(1, Time.TimeScale);
    }
}
