/*
 * Matches the exhaust's particles each frame to the parent car's speed and control state; Start
 * looks both up, and without either nothing changes.
 */
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Driving;

/// <summary>The exhaust: a thin puff while coasting, thick while driving, a short hot stream at top speed.</summary>
public sealed class ParticleShowController : Behaviour
{
    [NonSerialized] public ParticleSystem? Particle;
    [NonSerialized] public CardFigerMove? Car;

    protected override void Start()
    {
        Particle = GetComponent<ParticleSystem>();
        Car = Transform.Parent?.GetComponent<CardFigerMove>();
    }

    protected override void Update()
    {
        if (Particle is null || Car is null) return;
        float d = MathF.Abs(Car.CarSpeed);
        // The hot stream starts 2 below the maximum: with Maxspeed 12, at 10. Between 2 and that
        // speed only the rate changes, so lifetime and size keep their last values.
        float m = Car.Maxspeed - 2;
        if (!Car.IsControl)
        {
            Particle.EmissionRate = 2;
            Particle.StartLifetime = 0.5f;
            Particle.StartSize = 1.5f;
        }
        else if (d >= m)
        {
            Particle.EmissionRate = 15;
            Particle.StartLifetime = 0.3f;
            Particle.StartSize = 2;
        }
        else if (d > 2) Particle.EmissionRate = 20;
    }
}
