/*
 * Checks the sounds and small gestures that answer play: a horn for each vehicle, the driver's
 * giggle, wheee and cheer, the duck's quack, and the rising notes of the stars. Each test causes
 * an event in a level with sound on, then looks through the mixer's voices for a playing clip of
 * the expected name. Where a clip must not repeat or must change pitch, the voice objects
 * themselves are compared.
 */
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Mechanisms.Launcher;
using WheelieWorks.Game.Mechanisms.Water;
using WheelieWorks.Game.Tests.Mechanisms.Launcher;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests.Driving;

/// <summary>The car's own voice, the driver's answers, the duck's bump and the stars' song.</summary>
public sealed class DriverAndHornTests
{
    /// <summary>
    /// The playing check comes first, so the clip is read only from voices in use. The query is
    /// lazy: every enumeration looks at the mixer as it is then.
    /// </summary>
    static IEnumerable<AudioSource> Sounding(string clip) => Mixer.Instance.Voices.Where(v => v.IsPlaying && v.Clip!.Name == clip);

    static bool Playing(string clip) => Sounding(clip).Any();

    /// <summary>
    /// The vehicle keys are the layout file names without folder or ending, in sorted order. Car
    /// templates and horns are looked up by the key with 02 added.
    /// </summary>
    static string[] VehicleKeys() =>
        Directory.GetFiles(Path.Combine(TestRepo.Assets, "Resources/Jsons/Vehicles"), "*.json").Select(Path.GetFileNameWithoutExtension).Order().ToArray()!;

    public static TheoryData<string> Vehicles() => new(VehicleKeys());

    [Fact]
    public void Every_vehicle_has_a_horn_bell_or_siren_of_its_own_and_each_is_a_sound_recipe()
    {
        var keys = VehicleKeys();
        // The count is fixed, so adding a vehicle layout means changing this number as well as
        // giving it a horn.
        Assert.Equal(18, keys.Length);
        var clips = keys.Select(k => VehicleHorn.Of(k + "02")).ToArray();
        Assert.Equal(keys.Length, clips.Distinct().Count());
        // Comparing the full sorted lists catches a vehicle without a horn and also a horn whose
        // vehicle has no layout.
        Assert.Equal(keys.Order(), VehicleHorn.All.Select(h => h.Vehicle).Order());
        Assert.All(clips, clip => Assert.True(File.Exists(Path.Combine(TestRepo.Assets, "Audios", clip + ".synth.json")), clip));
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void A_tap_on_the_car_sounds_its_own_horn_even_within_the_hop_cooldown(string vehicle)
    {
        using var drive = new DriveHost(withSound: true, car: vehicle + "02");
        var horn = VehicleHorn.Of(vehicle + "02");
        // Puts the car in the state where a tap cannot make it hop, so the horn has to sound on
        // its own account.
        drive.Car.IsPointCar = false;
        drive.TapCar();
        drive.Game.Step();
        Assert.True(Playing(horn), $"{horn} is not playing");
        Assert.Equal(AudioBus.Effects, Sounding(horn).First().Bus);
    }

    [Fact]
    public void A_hop_makes_the_driver_giggle_and_wave_but_only_a_long_flight_says_wheee()
    {
        using var drive = new DriveHost(withSound: true);
        drive.Settle();
        var arm = drive.Car.Player!.Transform.Find("arm")!;
        var rest = arm.LocalRotation;
        drive.TapCar();
        drive.Game.Step();
        drive.PhysicsSteps(1);
        Assert.True(Playing(DriverMood.GiggleClip));
        Assert.Equal(AudioBus.Voices, Sounding(DriverMood.GiggleClip).First().Bus);
        drive.Game.Seconds(0.3f);
        // The size of the dot product is 1 for equal rotations and falls as they part. Below 0.999
        // means the arm has turned by more than about 5 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(rest, arm.LocalRotation)) < 0.999f, "the arm did not wave");
        drive.Game.Seconds(1.5f);
        Assert.False(Playing(DriverMood.WheeeClip), "a hop is no flight");
        // The wave must put the arm back exactly where it was, or repeated hops would leave it
        // askew.
        Assert.Equal(rest, arm.LocalRotation);

        // A fall from height 14 lasts long enough to count as a flight, unlike the hop.
        drive.MoveCarTo(10, 14);
        drive.Game.StepUntil(() => Playing(DriverMood.WheeeClip), 90);
        drive.Game.Seconds(0.2f);
        Assert.True(MathF.Abs(Quaternion.Dot(rest, arm.LocalRotation)) < 0.999f, "the arm is not up");
    }

    [Fact]
    public void The_wave_and_the_ducks_watching_for_the_car_allocate_nothing_frame_by_frame()
    {
        using var drive = new DriveHost(withSound: true, level: "Car08");
        drive.Settle();
        // the car standing still, so nothing else begins while the driver cheers
        DriverMood._instance!.Cheer();
        // Ten frames let the cheer begin and its first-time costs pass. The next check makes sure
        // it is still going on when counting starts.
        drive.Game.Step(10);
        Assert.True(Playing(DriverMood.CheerClip));
        Assert.Equal(0, SteadyState.OwnAllocated(drive.Game, 30));
    }

    [Fact]
    public void The_driver_cheers_at_the_finish()
    {
        using var drive = new DriveHost(withSound: true);
        var head = drive.Car.Player!.Transform.Find("head")!;
        var rest = head.LocalPosition;
        // The car is set down close to the finish and driven over it, which saves playing the
        // whole level.
        drive.MoveCarTo(440);
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.StepUntil(() => Playing(DriverMood.CheerClip), 900);
        drive.Game.Seconds(0.2f);
        Assert.NotEqual(rest, head.LocalPosition);
    }

    [Fact]
    public void A_duck_the_car_comes_upon_quacks_once_until_the_car_has_gone()
    {
        using var drive = new DriveHost(withSound: true, level: "Car08");
        // The leftmost duck is taken, so the result does not depend on the order in which the
        // objects are found.
        var duck = Behaviour.FindObjectsOfType<DuckQuack>().OrderBy(d => d.Transform.Position.X).First();
        drive.Game.Seconds(1.5f);
        Assert.False(Playing(DuckQuack.Clip));
        // the car passes through the floats: put its body on the duck
        var root = drive.Car.Transform.Parent!;
        // The car is a child of the root, so the root moves by the gap between car and duck. With
        // the car at x 1 and the duck at x 50, the root moves by 49 and the car lands on 50.
        root.Position += duck.Transform.Position - drive.Car.Transform.Position;
        drive.PhysicsSteps(2);
        Assert.True(Playing(DuckQuack.Clip), "the duck does not quack");
        // The first quack may still be sounding after 80 steps, so it is remembered and only a
        // different voice counts as a second quack.
        var voice = Sounding(DuckQuack.Clip).First();
        drive.PhysicsSteps(80);
        Assert.False(Sounding(DuckQuack.Clip).Any(v => v != voice), "the duck quacked again with the car still on it");
    }

    [Fact]
    public void Stars_taken_one_after_another_sing_up_a_scale_and_a_later_one_starts_it_again()
    {
        using var drive = new DriveHost(withSound: true);
        LauncherHost.GiveCollector(drive);
        var heard = new List<AudioSource>();
        void Listen(float seconds) => ListenToStars(drive, heard, seconds);
        // The stars stand 5, 6.5 and 8 units ahead, so the car takes them in turn and close
        // together.
        for (int i = 0; i < 3; i++) LauncherHost.Place("Star", LauncherHost.AheadOfDriver(drive, 5 + 1.5f * i));
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        Listen(2.5f);
        drive.Release(DriveHost.RightFinger, DriveHost.RightHalf);
        var pitches = heard.Select(v => v.Pitch).ToList();
        Assert.Equal(3, pitches.Count);
        // The first note is the clip at its own pitch, and each later one must be strictly higher.
        Assert.True(pitches[0] == 1 && pitches[0] < pitches[1] && pitches[1] < pitches[2], string.Join(", ", pitches));

        // Two seconds without a star end the run. The list is cleared after that, so only the next
        // star's voice is counted.
        Listen(2);
        heard.Clear();
        LauncherHost.Place("Star", LauncherHost.AheadOfDriver(drive, 0.5f));
        Listen(0.5f);
        Assert.Equal(1f, Assert.Single(heard).Pitch, 3);
    }

    [Fact]
    public void A_new_game_starts_the_song_from_its_first_note_at_any_moment_of_its_clock()
    {
        // both games take their star at the same moment of their own clocks
        for (int game = 0; game < 2; game++)
        {
            // The clock starts anew with each game. If the time of the last star or the place in
            // the scale outlived the first game, the second game's star could seem to follow it
            // and sing a higher note.
            using var drive = new DriveHost(withSound: true);
            LauncherHost.GiveCollector(drive);
            var heard = new List<AudioSource>();
            LauncherHost.Place("Star", LauncherHost.AheadOfDriver(drive, 0.5f));
            ListenToStars(drive, heard, 0.5f);
            Assert.Equal(1f, Assert.Single(heard).Pitch, 3);
        }
    }

    static void ListenToStars(DriveHost drive, List<AudioSource> heard, float seconds)
    {
        // Steps frame by frame, because a short note could begin and end between two widely spaced
        // looks. Each voice is added once, when first heard, so the list follows the order in
        // which the stars were taken.
        for (int f = 0; f < (int)(seconds / GameHost.Frame); f++)
        {
            drive.Game.Step();
            foreach (var voice in Sounding(Stars.SongClip))
                if (!heard.Contains(voice)) heard.Add(voice);
        }
    }
}
