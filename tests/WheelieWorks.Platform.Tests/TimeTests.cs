using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Tests;

public class TimeTests
{
    sealed class StepCounter : Behaviour
    {
        public int Steps;
        public float StepDelta;
        protected internal override void FixedUpdate()
        {
            Steps++;
            StepDelta = Time.DeltaTime;
        }
    }

    [Theory]
    // 60 frames a second: 50 physics steps a second, carried over in an accumulator
    [InlineData(1f / 60f, 60, 1f, 50)]
    // a slow machine: 0.5 s frames are capped at a third of a second each, so 1 s is simulated, not 1.5 s
    [InlineData(0.5f, 3, 1f, 50)]
    // half speed: half the steps
    [InlineData(1f / 60f, 60, 0.5f, 25)]
    // paused: no steps at all
    [InlineData(1f / 60f, 60, 0f, 0)]
    public void Physics_steps_follow_scaled_time_at_a_fixed_length(float frame, int frames, float scale, int steps)
    {
        using var host = new EngineHost();
        var counter = new GameObject("c").AddComponent<StepCounter>();
        Time.TimeScale = scale;
        host.Step(frames, frame);
        Assert.InRange(counter.Steps, steps - 1, steps);
        if (steps > 0) Assert.Equal(0.02f, counter.StepDelta);
    }

    [Fact]
    public void Scaled_unscaled_and_real_time_part_ways_under_a_time_scale()
    {
        using var host = new EngineHost();
        Time.TimeScale = 0.5f;
        host.Step(60);
        Assert.Equal(0.5f, Time.GameTime, 3);
        Assert.Equal(1f, Time.UnscaledGameTime, 3);
        Assert.Equal(1f, Time.RealtimeSinceStartup, 3);
        Assert.Equal(60, Time.FrameCount);
    }
}
