/*
 * Runs one emitter through simulated time in steps of 0.05 s and checks its particle count against
 * rate, lifetime, duration and cap. The tests share the settings made in Emitter, and the expected
 * numbers follow from them.
 */
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.Tests.Rendering;

public class ParticleSystemTests
{
    static ParticleSystem Emitter(bool loop = true)
    {
        var ps = new GameObject("exhaust").AddComponent<ParticleSystem>();
        ps.EmissionRate = 20;
        ps.StartLifetime = 1.5f;
        ps.Loop = loop;
        ps.Duration = 0.5f;
        ps.MaxParticles = 25;
        return ps;
    }

    /// <summary>
    /// At 20 a second, 0.5 s gives 10. After 2 s, 1.5 s of births would be alive, 30, so the cap of
    /// 25 holds. Without looping, births end at 0.5 s with 10.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, 10)]
    [InlineData(1f, true, 20)]
    [InlineData(2f, true, 25)]
    [InlineData(1f, false, 10)]
    public void Emission_counts_follow_rate_duration_and_cap(float seconds, bool loop, int expected)
    {
        using var host = new EngineHost();
        var ps = Emitter(loop);
        host.Seconds(seconds, 0.05f);
        Assert.Equal(expected, ps.ParticleCount);
        Assert.Equal(loop, ps.IsPlaying);
    }

    [Fact]
    public void Stopped_emitters_let_their_particles_die_and_play_again()
    {
        using var host = new EngineHost();
        var ps = Emitter();
        host.Seconds(0.5f, 0.05f);
        ps.Stop();
        host.Seconds(1f, 0.05f);
        Assert.Equal((false, 10), (ps.IsPlaying, ps.ParticleCount));
        // 2.1 s have now passed, and the last birth, at 0.5 s, died by 2.0 s.
        host.Seconds(0.6f, 0.05f);
        Assert.Equal((false, 0), (ps.IsShowing, ps.ParticleCount));
        ps.Play();
        ps.Emit(3);
        // 3 emitted at once plus 20 × 0.25 = 5.
        host.Seconds(0.25f, 0.05f);
        Assert.Equal(8, ps.ParticleCount);
    }
}
