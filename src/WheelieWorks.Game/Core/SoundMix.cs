using WheelieWorks.Platform.Audio;

namespace WheelieWorks.Game.Core;

/// <summary>The game's mix, in one table: the gain of each bus, which sounds are heard on the engine and voice
/// buses (music is whatever plays as music, everything else an effect), and the big moments that duck the music.
/// In a level the music (a loop at a quarter of its volume, about 0.034 RMS) stays well above the engine, which
/// at full throttle is about a third of that, and half as loud at idle.</summary>
public static class SoundMix
{
    static readonly (AudioBus Bus, float Gain)[] Gains =
    [
        (AudioBus.Music, 1f),
        (AudioBus.Effects, 0.6f),
        (AudioBus.Voices, 0.8f),
        (AudioBus.Engine, 0.11f),
    ];

    /// <summary>The share of the music left while a big moment sounds.</summary>
    public const float DuckedMusic = 0.45f;

    static readonly Dictionary<string, AudioBus> Buses = new(StringComparer.Ordinal)
    {
        ["engine_loop"] = AudioBus.Engine,
        ["cheers"] = AudioBus.Voices,
        ["driver_giggle"] = AudioBus.Voices,
        ["driver_wheee"] = AudioBus.Voices,
        ["driver_cheer"] = AudioBus.Voices,
    };

    static readonly HashSet<string> BigMoments = new(StringComparer.Ordinal)
    {
        "fireworks_1", "fireworks_2", "fireworks_3", "cheers", "car_accelerate", "cartoon_auto1", "canontruck_fire",
        "spring_boing", "strong_wind", "truck_start", "truck_done",
    };

    public static AudioBus BusOf(string clip) => Buses.GetValueOrDefault(clip, AudioBus.Effects);

    public static bool Ducks(string clip) => BigMoments.Contains(clip);

    public static void Apply(Mixer mixer)
    {
        foreach (var (bus, gain) in Gains) mixer.SetBusGain(bus, gain);
        mixer.DuckedMusic = DuckedMusic;
    }
}
