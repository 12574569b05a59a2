using System.Numerics;
using System.Text.Json;
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Mechanisms.Gates;
using WheelieWorks.Game.Mechanisms.Launcher;
using WheelieWorks.Game.Mechanisms.Props;
using WheelieWorks.Game.Mechanisms.Ropes;
using WheelieWorks.Game.Mechanisms.Water;
using WheelieWorks.Game.Tests.Mechanisms.Ropes;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Driving;

/// <summary>What a child's finger makes happen in the levels: every kind of thing that answers a tap, in every
/// level that has it, sounds and moves, none of it needed to finish.</summary>
public sealed class TapsThatAnswerTests
{
    /// <summary>The kinds that answer, by the template a level places them with; the car is in every level.</summary>
    static readonly (string Kind, string Template)[] Kinds =
    [
        ("star", "Launcher/Star"), ("duck", "Water/Duck"), ("garland", "Ropes/Garland"), ("apple", "Props/AppleTree"), ("gate", "Gates/Gate"),
    ];

    public static TheoryData<string, string> LevelsAndKinds()
    {
        var data = new TheoryData<string, string>();
        using var catalogue = JsonDocument.Parse(File.ReadAllText(Path.Combine(TestRepo.Assets, "Resources/Jsons/Levels.json")));
        foreach (var entry in catalogue.RootElement.GetProperty("levels").EnumerateArray())
        {
            var level = entry.GetProperty("name").GetString()!;
            data.Add(level, "car");
            var text = File.ReadAllText(Path.Combine(TestRepo.Assets, "Scenes", level + ".scene.json"));
            foreach (var (kind, template) in Kinds)
                if (text.Contains("Prefabs/Mechanisms/" + template + "\"", StringComparison.Ordinal)) data.Add(level, kind);
        }
        return data;
    }

    static bool Playing(string clip) => Mixer.Instance.Voices.Any(v => v.IsPlaying && v.Clip!.Name == clip);

    /// <summary>Puts the car a little before x and steps until the camera has come with it.</summary>
    static void CarBefore(DriveHost drive, float x)
    {
        drive.MoveCarTo(x - 7, drive.Body.Position.Y + 2);
        drive.Game.Seconds(1.2f);
    }

    static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        Assert.True(p.X > 0 && p.X < Screen.Width && p.Y > 0 && p.Y < Screen.Height, $"{world} is off the screen at {p}");
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The first of them far enough along the road for the car to be put before it.</summary>
    static T First<T>(Func<T, Vector3> at) where T : Behaviour =>
        Behaviour.FindObjectsOfType<T>().Where(t => at(t).X > 12).OrderBy(t => at(t).X).First();

    /// <summary>Steps the given seconds and says whether the transform's place, turn or size left where it was.</summary>
    static bool Moves(DriveHost drive, Transform t, float seconds)
    {
        var (place, turn, size) = (t.Position, t.Rotation, t.LocalScale);
        bool moved = false;
        for (int k = 0; k < (int)(seconds / GameHost.Frame) && !moved; k++)
        {
            drive.Game.Step();
            moved = !EngineObject.Exists(t) || Vector3.Distance(place, t.Position) > 0.05f || Vector3.Distance(size, t.LocalScale) > 0.03f
                || MathF.Abs(Quaternion.Dot(turn, t.Rotation)) < 0.999f;
        }
        return moved;
    }

    [Theory]
    [MemberData(nameof(LevelsAndKinds))]
    public void Each_kind_that_answers_a_tap_sounds_and_moves_in_each_level(string level, string kind)
    {
        using var drive = new DriveHost(withSound: true, level: level);
        switch (kind)
        {
            case "car":
                drive.Settle();
                var arm = drive.Car.Player!.Transform.Find("arm")!;
                var before = drive.Body.Position;
                drive.TapCar();
                drive.Game.Step();
                Assert.True(Playing(VehicleHorn.Of("racer02")), "the horn is not playing");
                // the driver hears of the hop at the next physics step
                drive.PhysicsSteps(1);
                Assert.True(Playing(DriverMood.GiggleClip), "the driver does not giggle");
                Assert.True(Moves(drive, arm, 0.5f), "the driver does not wave");
                Assert.True(drive.Body.Position.Y > before.Y + 0.1f, "the car did not hop");
                break;
            case "star":
                TapAndSee(drive, First<Stars>(s => s.Transform.Position).Transform, Stars.SongClip, "the star");
                break;
            case "duck":
                TapAndSee(drive, First<DuckQuack>(d => d.Transform.Position).Transform, DuckQuack.Clip, "the duck", lift: 0.1f);
                break;
            case "apple":
                TapAndSee(drive, First<Apple>(a => a.Transform.Position).Transform, Apple.BoingClip, "the apple");
                break;
            case "gate":
                TapAndSee(drive, First<GateSwitch>(g => g.Transform.Position).Transform, GateSwitch.Clip, "the gate's switch");
                break;
            case "garland":
                var garland = First<GarlandCheer>(g => g.Transform.Position);
                var rope = garland.GetComponent<RuntimeRope>()!;
                var top = new Vector2((rope.pointA!.Position.X + rope.pointB!.Position.X) / 2, rope.pointA.Position.Y + 1.5f);
                CarBefore(drive, top.X);
                RopeBench.Swipe(drive.Game, Camera.Main!, top, top - new Vector2(0, 3), 6);
                drive.Game.StepUntil(() => Playing(GarlandCheer.Clip), 30);
                drive.Game.Step(10);
                var confetti = Behaviour.FindObjectsOfType<ParticleSystem>().Where(p => p.Transform.Parent?.Name.StartsWith("Confetti") == true).ToList();
                Assert.Contains(confetti, p => p.ParticleCount > 0);
                break;
            default:
                throw new ArgumentException(kind);
        }
        Assert.DoesNotContain(drive.Game.Messages, m => m.Type is LogType.Error or LogType.Exception);
    }

    /// <summary>Brings the car near the thing, taps it and sees that its sound plays and that it moves.</summary>
    static void TapAndSee(DriveHost drive, Transform thing, string clip, string what, float lift = 0)
    {
        CarBefore(drive, thing.Position.X);
        Tap(drive, thing.Position + new Vector3(0, lift, 0));
        Assert.True(Playing(clip), $"{what} does not sound ('{clip}')");
        Assert.True(Moves(drive, thing, 0.3f), $"{what} did not move");
    }

    static void Tap(DriveHost drive, Vector3 world)
    {
        Input.InjectTap(DriveHost.TapFinger, OnScreen(world));
        drive.Game.Step();
    }
}
