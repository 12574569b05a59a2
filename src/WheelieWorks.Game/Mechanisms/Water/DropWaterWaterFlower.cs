/*
 * Starts a child particle system while a collider tagged Car stays in the trigger and stops it
 * when one leaves; the IsPlaying tests keep repeated stay calls from restarting a running spray,
 * and without a particle system nothing happens.
 */
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Mechanisms.Water;

/// <summary>A drip spray that showers the car while it drives under it.</summary>
public sealed class DropWaterWaterFlower : Behaviour
{
    [NonSerialized] public ParticleSystem? Spray;

    protected override void Start() => Spray = GetComponentInChildren<ParticleSystem>();

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.CompareTag("Car") && Spray is { IsPlaying: false }) Spray.Play();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.CompareTag("Car") && Spray is { IsPlaying: true }) Spray.Stop();
    }
}
