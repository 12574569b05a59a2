using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Driving;

/// <summary>The firework zone before the finish: fireworks go off as the car body passes, and from the zone's
/// own trigger on the car drives itself to the finish.</summary>
public sealed class CarAutoMove : Behaviour
{
    static readonly string[] FireworkSounds = ["fireworks_1", "fireworks_2", "fireworks_3"];

    public GameObject? Fire2;
    public GameObject? Fire3;
    public GameObject? Fire4;
    public GameObject? Fire5;
    [NonSerialized] public ParticleSystem? Particle;

    protected override void Start()
    {
        Particle = GetComponentInChildren<ParticleSystem>();
        Listen(Fire2);
        Listen(Fire3);
        Listen(Fire4);
        Listen(Fire5);
    }

    void Listen(GameObject? fire)
    {
        if (fire is not null) Collider2DEvent.Get(fire).Event_TriggerEnter2D.Add(OnFireEnter);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!Launch(other, Particle)) return;
        if (CardFigerMove._instance is { } car) car.NowCardSate = CarMoveType.AutoMove;
    }

    void OnFireEnter(GameObject fire, Collider2D other) => Launch(other, fire.GetComponentInChildren<ParticleSystem>());

    /// <summary>A burst with a random bang, once per emitter run and only for the car body.</summary>
    static bool Launch(Collider2D other, ParticleSystem? particle)
    {
        if (other.GameObject.Name != "CarBody" || particle is null || particle.IsPlaying) return false;
        App.Audio.PlayDetached(FireworkSounds[Rand.Range(0, FireworkSounds.Length)], 1, 1);
        particle.Play();
        return true;
    }
}
