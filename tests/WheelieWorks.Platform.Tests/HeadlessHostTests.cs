using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Tests;

public class HeadlessHostTests
{
    /// <summary>Asks the engine to quit in the update of the given frame, as the autoplay bot does at its goal.</summary>
    sealed class QuitAt : Behaviour
    {
        public int Frame;
        protected internal override void Update()
        {
            if (Time.FrameCount == Frame) Engine.Quit();
        }
    }

    [Theory]
    // no quit: the limit ends the run
    [InlineData(0, 30, 30)]
    // a quit ends the run after the frame that asked for it
    [InlineData(5, 100, 5)]
    // a quit on the very last allowed frame: that frame still ran
    [InlineData(12, 12, 12)]
    public void Run_ends_at_a_quit_or_at_the_limit_with_simulated_time(int quitFrame, int limit, int expected)
    {
        using var host = new EngineHost();
        new GameObject("q").AddComponent<QuitAt>().Frame = quitFrame;
        int frames = HeadlessHost.Run(limit);
        Assert.Equal(expected, frames);
        Assert.Equal(expected, Time.FrameCount);
        // The clock is the frames run, not the machine's: a slow test box gives the same time.
        Assert.Equal(expected * HeadlessHost.FrameTime, Time.RealtimeSinceStartup, 4);
        Assert.Equal(HeadlessHost.FrameTime, Time.UnscaledDeltaTime);
    }

    [Fact]
    public void Run_after_a_quit_runs_nothing_and_step_runs_anyway()
    {
        using var host = new EngineHost();
        Engine.Quit();
        Assert.Equal(0, HeadlessHost.Run(10));
        HeadlessHost.Step(3);
        Assert.Equal(3, Time.FrameCount);
    }

    [Theory]
    // already true: no frame at all
    [InlineData(0, 10, true, 0)]
    // reached part way: stops on the frame it holds
    [InlineData(4, 10, true, 4)]
    // reached on the last allowed frame still counts
    [InlineData(10, 10, true, 10)]
    // never reached: gives up after exactly the limit
    [InlineData(50, 10, false, 10)]
    public void RunUntil_stops_on_the_first_frame_the_condition_holds(int holdsFrom, int limit, bool reached, int framesRun)
    {
        using var host = new EngineHost();
        Assert.Equal(reached, HeadlessHost.RunUntil(() => Time.FrameCount >= holdsFrom, limit));
        Assert.Equal(framesRun, Time.FrameCount);
    }

    [Fact]
    public void A_jittery_clock_strays_within_its_bounds_and_repeats_from_its_seed()
    {
        using var host = new EngineHost();
        var frames = new List<float>();
        var clock = new FrameClock(1 / 30f, 0.01f, seed: 5);
        for (int i = 0; i < 400; i++)
        {
            HeadlessHost.Step(1, clock);
            frames.Add(Time.UnscaledDeltaTime);
        }
        Assert.All(frames, f => Assert.InRange(f, 1 / 30f - 0.01f, 1 / 30f + 0.01f));
        // uneven, yet keeping the asked rate on average
        Assert.True(frames.Max() - frames.Min() > 0.015f);
        Assert.Equal(400 / 30f, Time.RealtimeSinceStartup, 0.1);
        var again = new FrameClock(1 / 30f, 0.01f, seed: 5);
        Assert.Equal(frames, frames.Select(_ => again.Next()));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-0.01f, 0f)]
    [InlineData(1.5f, 0f)]
    [InlineData(float.NaN, 0f)]
    // a jitter as long as the frame could make a frame of no time at all
    [InlineData(0.02f, 0.02f)]
    [InlineData(0.02f, -0.001f)]
    public void A_clock_refuses_frames_it_cannot_simulate(float frameTime, float jitter)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new FrameClock(frameTime, jitter));
    }
}
