/*
 * Loads the game's sounds through the engine and checks that each one is audible, within full
 * scale and as long as its kind allows. The Clips table feeds the theory, Range turns a Kind into
 * length bounds, and the last test compares the same table with the recipe files in the folder. A
 * recipe and its row must therefore be added or removed together. HostWithGameSounds boots the
 * engine on a copy of the folder and also serves the mixer tests that need real sounds.
 */
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Audio;

namespace WheelieWorks.Platform.Tests.Audio;

/// <summary>Every sound the game plays loads from the real assets folder, sounds, and lasts what its kind should.</summary>
public class GameClipTests
{
    /// <summary>
    /// The kind decides the length bounds, and for Loop and Music also whether the end must join
    /// the start.
    /// </summary>
    public enum Kind { Tap, Cue, Loop, Music }

    /// <summary>
    /// Names are recipe file names without ".synth.json". Each may stand here once: a repeated row
    /// would make the list longer than the folder's.
    /// </summary>
    public static readonly TheoryData<string, Kind> Clips = new()
    {
        { "button_press", Kind.Tap }, { "touch_blinking", Kind.Tap }, { "big_bubble_pop", Kind.Tap }, { "index_truck_press", Kind.Tap },
        { "bow_fire", Kind.Cue }, { "cannon_rotate", Kind.Cue }, { "canontruck_fire", Kind.Cue }, { "car_accelerate", Kind.Cue },
        { "car_brake", Kind.Cue }, { "car_falldown_hit", Kind.Cue }, { "car_horn_4", Kind.Cue }, { "cartoon_auto1", Kind.Cue },
        { "cartoon_hit", Kind.Cue }, { "cartoon_hit1", Kind.Cue }, { "cartoon_hit_2", Kind.Cue }, { "chain_1", Kind.Cue },
        { "chain_2", Kind.Cue }, { "chain_3", Kind.Cue }, { "cheers", Kind.Cue }, { "coin_magic", Kind.Cue }, { "door_open", Kind.Cue },
        { "factory_conveyor1", Kind.Cue }, { "factory_conveyor2", Kind.Cue }, { "factory_press", Kind.Cue }, { "fireworks_1", Kind.Cue },
        { "fireworks_2", Kind.Cue }, { "fireworks_3", Kind.Cue }, { "gas_release", Kind.Cue }, { "item_collect_1", Kind.Cue },
        { "plumtrek_aha", Kind.Cue }, { "plumtrek_end", Kind.Cue }, { "plumtrek_idea", Kind.Cue }, { "plumtrek_new_brand", Kind.Cue },
        { "plumtrek_water", Kind.Cue }, { "rock_crack", Kind.Cue }, { "rocks_hit", Kind.Cue }, { "rocks_hit_1", Kind.Cue },
        { "rotate_down", Kind.Cue }, { "select_driver", Kind.Cue }, { "splash", Kind.Cue }, { "spring_boing", Kind.Cue }, { "strong_wind", Kind.Cue },
        { "truck_done", Kind.Cue }, { "truck_start", Kind.Cue }, { "bus_bell", Kind.Cue }, { "taxi_horn", Kind.Cue }, { "water_2", Kind.Cue }, { "welding", Kind.Cue }, { "wood_rotate", Kind.Cue },
        { "siren_ambulance", Kind.Cue }, { "siren_police", Kind.Cue }, { "bell_fire", Kind.Cue }, { "horn_ship", Kind.Cue }, {
        "horn_fanfare", Kind.Cue }, { "horn_mixer", Kind.Cue }, { "horn_double", Kind.Cue }, { "horn_digger", Kind.Cue }, {
        "chime_icecream", Kind.Cue }, { "bell_mail", Kind.Cue }, { "horn_monster", Kind.Cue }, { "horn_squeeze", Kind.Cue }, {
        "horn_whistle", Kind.Cue }, { "horn_klaxon", Kind.Cue }, { "horn_cuckoo", Kind.Cue }, { "driver_giggle", Kind.Cue }, {
        "driver_wheee", Kind.Cue }, { "driver_cheer", Kind.Cue }, { "duck_quack", Kind.Cue }, { "garland_ring", Kind.Cue }, {
        "apple_boing", Kind.Cue }, { "star_sing", Kind.Cue }, { "gate_switch", Kind.Cue },
        { "engine_loop", Kind.Loop }, { "water_fall_loop", Kind.Loop },
        { "index_loop_testdrive", Kind.Music }, { "stage_loop_testdrive", Kind.Music }, { "loop7_test-drive_loop", Kind.Music },
        { "factory_loop", Kind.Music },
    };

    /// <summary>
    /// Both bounds are inclusive. The last arm serves Music, and a new Kind would fall into it too
    /// unless given an arm of its own.
    /// </summary>
    static (float Min, float Max) Range(Kind kind) => kind switch
    {
        Kind.Tap => (0.05f, 0.3f),
        Kind.Cue => (0.1f, 2f),
        Kind.Loop => (0.5f, 4f),
        _ => (16f, 32f),
    };

    static string RealAudios => Path.Combine(TestRepo.Assets, "Audios");

    /// <summary>An engine booted on a copy of the game's sounds.</summary>
    public static EngineHost HostWithGameSounds() => new(root => TestRepo.CopyAssets(root, "Audios"));

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clip_loads_sounds_and_has_a_sensible_length(string name, Kind kind)
    {
        using var host = HostWithGameSounds();
        var clip = Resources.Load<AudioClip>("Audios/" + name);
        // The engine's messages become the failure text, so a recipe that does not load shows why.
        Assert.True(clip is not null, string.Join("\n", host.Messages.Select(m => m.Text)));
        var (min, max) = Range(kind);
        Assert.InRange(clip.Length, min, max);
        Assert.InRange(SoundCheck.Peak(clip), 0.1f, 1f);
        // Rms catches what the peak cannot: a single click in a silent clip reaches a peak of 0.1
        // but has almost no energy.
        Assert.True(SoundCheck.Rms(clip) > 0.02, $"rms {SoundCheck.Rms(clip)}");
        // These kinds are played round and round, so a jump between the last and first samples
        // would be heard on each pass.
        if (kind is Kind.Loop or Kind.Music)
            Assert.True(SoundCheck.JoinsSmoothly(clip, out var detail), detail);
    }

    [Fact]
    public void Every_recipe_in_the_folder_is_a_clip_the_game_names()
    {
        // Both lists are sorted by ordinal value, so neither the culture nor the order in which
        // the folder is listed matters.
        var named = Clips.Select(row => (string)row[0]).Order(StringComparer.Ordinal);
        // The whole double extension is cut: "bow_fire.synth.json" gives "bow_fire", where
        // removing one extension would leave "bow_fire.synth".
        var files = Directory.EnumerateFiles(RealAudios, "*.synth.json")
            .Select(f => Path.GetFileName(f)[..^".synth.json".Length]).Order(StringComparer.Ordinal);
        Assert.Equal(named, files);
    }
}
