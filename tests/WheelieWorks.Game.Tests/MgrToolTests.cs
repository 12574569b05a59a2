using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests;

public class MgrToolTests
{
    static (GameHost Host, MgrTool Tool) Start()
    {
        MgrTool? tool = null;
        var host = new GameHost().With(h =>
        {
            tool = App.Tool;
            h.Step();
        });
        return (host, tool!);
    }

    [Theory]
    // second tap on the same button: only after 0.5 s, and only once the first effect has ended
    [InlineData("A", 0.3f, "A", 1)]
    [InlineData("A", 0.6f, "A", 2)]
    // another button within 0.5 s is allowed
    [InlineData("A", 0.1f, "B", 2)]
    public void Press_guard_starts_effects_by_target_and_time(string first, float gap, string second, int effects)
    {
        var (host, tool) = Start();
        using var _ = host;
        var objects = new Dictionary<string, GameObject> { ["A"] = new("A"), ["B"] = new("B") };
        int started = 0;
        void Tap(string name)
        {
            var before = tool.lastPressTime;
            var target = tool.lastPressTarget;
            tool.Pulse(objects[name]);
            if (tool.lastPressTarget != target || tool.lastPressTime != before) started++;
        }
        Tap(first);
        host.Seconds(gap);
        Tap(second);
        Assert.Equal(effects, started);
    }

    [Fact]
    public void Going_back_to_the_first_button_is_allowed_because_only_the_last_target_is_remembered()
    {
        var (host, tool) = Start();
        using var _ = host;
        var a = new GameObject("A");
        var b = new GameObject("B");
        tool.SoftPulse(a);
        host.Seconds(0.25f);
        tool.SoftPulse(b);
        host.Seconds(0.1f);
        Assert.DoesNotContain(a, tool.ShakeLists);
        tool.SoftPulse(a);
        Assert.Same(a, tool.lastPressTarget);
    }

    [Fact]
    public void Jelly_peaks_at_one_point_three_and_ends_at_the_resting_scale()
    {
        var (host, tool) = Start();
        using var _ = host;
        var button = new GameObject("button");
        button.Transform.LocalScale = new Vector3(2, 2, 1);
        tool.Jelly(button);
        float peak = 0;
        Vector3 atPeak = default;
        for (int i = 0; i < 40; i++)
        {
            host.Step();
            var s = button.Transform.LocalScale;
            if (s.X > peak) { peak = s.X; atPeak = s; }
        }
        Assert.Equal(2.6f, atPeak.X, 3);
        Assert.Equal(1.3f, atPeak.Z, 3);
        Assert.Equal(new Vector3(2, 2, 1), button.Transform.LocalScale);
        Assert.Empty(tool.ShakeLists);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Delayed_call_under_a_paused_clock_fires_only_in_real_time(bool realtime, bool firesWhilePaused)
    {
        var (host, tool) = Start();
        using var _ = host;
        bool fired = false;
        Time.TimeScale = 0;
        tool.DelayCall(0.5f, () => fired = true, realtime);
        host.Seconds(1f);
        Assert.Equal(firesWhilePaused, fired);
        Time.TimeScale = 1;
        host.Seconds(0.6f);
        Assert.True(fired);
    }

    [Fact]
    public void Delay_of_zero_still_waits_a_frame()
    {
        var (host, tool) = Start();
        using var _ = host;
        bool fired = false;
        tool.DelayCall(0, () => fired = true);
        Assert.False(fired);
        host.Step();
        Assert.True(fired);
    }

    [Fact]
    public void Timer_fires_in_the_first_frame_past_its_interval_and_dies_with_its_owner()
    {
        var (host, tool) = Start();
        using var _ = host;
        var owner = new GameObject("owner");
        var fires = new List<int>();
        tool.AddRandomTimer(owner, () => fires.Add(Time.FrameCount), 1f, 1f);
        int start = Time.FrameCount;
        host.Step(130);
        // The test comes before the addition, so the timer fires a frame after passing 1 s and the
        // remainder is dropped: both periods are the same whole number of frames.
        Assert.Equal(2, fires.Count);
        int period = fires[0] - start;
        Assert.InRange(period, 61, 62);
        Assert.Equal(start + 2 * period, fires[1]);

        EngineObject.Destroy(owner);
        host.Step(2);
        Assert.Empty(tool.Timers);
    }

    [Fact]
    public void Timer_with_interval_action_receives_the_interval()
    {
        var (host, tool) = Start();
        using var _ = host;
        float got = -1;
        tool.AddRandomTimer(new GameObject("o"), (float interval) => got = interval, 0.2f, 0.4f);
        host.Seconds(0.5f);
        Assert.InRange(got, 0.2f, 0.4f);
    }

    [Fact]
    public void Reset_cancels_pending_calls_effects_and_timers_but_keeps_the_last_press()
    {
        var (host, tool) = Start();
        using var _ = host;
        bool fired = false;
        var b = new GameObject("b");
        tool.DelayCall(0.2f, () => fired = true);
        tool.Shake(b);
        tool.AddRandomTimer(b, () => fired = true, 0.1f, 0.1f);
        tool.ResetAll();
        host.Seconds(1f);
        Assert.False(fired);
        Assert.Empty(tool.ShakeLists);
        Assert.Same(b, tool.lastPressTarget);
    }

    [Fact]
    public void Scale_bounce_returns_a_tenth_of_a_second_after_it_starts()
    {
        var (host, tool) = Start();
        using var _ = host;
        var o = new GameObject("o");
        tool.ScaleBounce(o, 0.3f, 2f);
        host.Seconds(0.1f);
        Assert.True(o.Transform.LocalScale.X > 1.2f);
        host.Seconds(0.5f);
        Assert.Equal(Vector3.One, o.Transform.LocalScale);
    }

    [Fact]
    public void Squash_ends_with_zero_depth_scale()
    {
        var (host, tool) = Start();
        using var _ = host;
        var o = new GameObject("o");
        tool.Squash(o);
        host.Seconds(0.6f);
        Assert.Equal(new Vector3(1, 1, 0), o.Transform.LocalScale);
    }

    [Fact]
    public void Fly_to_reparents_moves_home_and_lands_the_hopper()
    {
        var (host, tool) = Start();
        using var _ = host;
        var home = new GameObject("home");
        home.Transform.Position = new Vector3(5, 5, 0);
        var flyer = new GameObject("flyer");
        var hopper = new GameObject("hopper");
        bool done = false;
        float highest = 0;
        tool.FlyTo(home.Transform, flyer, hopper, 2f, 0.4f, 0.1f, () => done = true);
        for (int i = 0; i < 40; i++) { host.Step(); highest = MathF.Max(highest, hopper.Transform.LocalPosition.Y); }
        Assert.True(done);
        Assert.Same(home.Transform, flyer.Transform.Parent);
        Assert.True(Vector3.Distance(flyer.Transform.LocalPosition, Vector3.Zero) < 1e-4f);
        Assert.Equal(2f, highest, 2);
        Assert.Equal(0f, hopper.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void Random_except_never_returns_the_excluded_value()
    {
        var (host, tool) = Start();
        using var _ = host;
        for (int i = 0; i < 200; i++) Assert.NotEqual(1, tool.RandomExcept(0, 3, 1));
    }
}
