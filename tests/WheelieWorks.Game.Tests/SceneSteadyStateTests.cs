using System.Numerics;
using WheelieWorks.Game.Ads;
using WheelieWorks.Game.Assembly;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Family;
using WheelieWorks.Game.Selection;
using WheelieWorks.Game.Service;
using WheelieWorks.Game.Tests.Ads;
using WheelieWorks.Game.Tests.Service;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.Storage;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Tests;

/// <summary>Every place a child reaches, once it has settled, runs frame after frame without allocating in the
/// engine's or the game's code. The splash and the logo are left out: they are timed sequences that end by
/// themselves, with nothing steady to measure.</summary>
public sealed class SceneSteadyStateTests
{
    const int Frames = 120;

    public static TheoryData<string> Places()
    {
        var places = new TheoryData<string>("title", "start", "assemble", "newselect", "PropsTest",
            "pause overlay", "parental gate", "parents' corner", "house-ad wall");
        var file = Path.Combine(TestRepo.Assets, "Resources", LevelCatalogue.ResourcePath + ".json");
        foreach (var level in LevelCatalogue.Parse(File.ReadAllText(file), file).Levels) places.Add(level.Name);
        return places;
    }

    /// <summary>A steady frame is one in which nothing begins: no object is made or destroyed, no routine starts,
    /// no contact begins or ends, and none did in the frame before (a new object's first frame and a new
    /// routine's first step follow it). A sound that starts, a spray that flies up or a clip loaded for the first
    /// time make objects, and may allocate for them. Steady frames must allocate nothing, and at least a third of
    /// the frames must be steady (water keeps contacts beginning and ending), so that work done every frame
    /// cannot hide behind the events.</summary>
    [Theory]
    [MemberData(nameof(Places))]
    public void A_steady_frame_allocates_nothing_in_our_code(string place)
    {
        using var opened = Open(place, out var host);
        var allocating = new List<(int Frame, long Bytes)>();
        int steady = 0;
        bool beganBefore = true;
        for (int frame = 0; frame < Frames; frame++)
        {
            long churn = Churn();
            long bytes = SteadyState.OwnAllocated(host, 1);
            bool began = Churn() != churn;
            if (began || beganBefore)
            {
                beganBefore = began;
                continue;
            }
            steady++;
            if (bytes > 0) allocating.Add((frame, bytes));
        }
        Assert.True(allocating.Count == 0,
            $"{place}: {allocating.Sum(a => a.Bytes)} B in {allocating.Count} of {steady} steady frames, first at frame {allocating.FirstOrDefault().Frame}");
        Assert.True(steady >= Frames / 3, $"{place}: only {steady} of {Frames} frames began nothing");
    }

    /// <summary>Objects made and destroyed and routines started so far: a frame that changes it began something.</summary>
    static long Churn() => EngineObject.MadeCount + EngineObject.DestroyedCount + Routine.StartedCount + Physics2D.ContactChangeCount;

    /// <summary>The place opened as a child gets there, with sound, and given time to settle.</summary>
    static IDisposable Open(string place, out GameHost host)
    {
        if (place == "house-ad wall") return OpenAdWall(out host);
        var p = new PanelHost(Scene(place), withSound: true, beforeLoad: _ =>
        {
            // the assembly line builds the vehicle the child picked on the stage
            Settings.SetString("CarName", "firetruck");
        });
        try
        {
            p.Host.Seconds(2);
            switch (place)
            {
                case "assemble":
                    p.Host.StepUntil(() => Transfer._instance is { IsPlayOver: true });
                    break;
                case "pause overlay":
                    p.Press(KeyCode.P);
                    Assert.NotNull(PauseView.Current);
                    break;
                case "parental gate":
                case "parents' corner":
                    HoldCorner(p);
                    var gate = UnityObjects.One<NumLockView>();
                    if (place == "parents' corner")
                    {
                        p.Tap(gate._Anses[gate.AnswerIndex], 0.7f);
                        UnityObjects.One<ParentsCorner>();
                    }
                    break;
                case "title" or "start" or "newselect" or "PropsTest":
                    break;
                default:
                    // a level: the child holds the right half of the screen and drives on
                    Input.InjectTouch(1, TouchPhase.Began, new Vector2(Screen.Width * 0.85f, Screen.Height * 0.5f));
                    break;
            }
            // long enough for the car to have met its first sounds, contacts and mechanisms: what is first
            // loaded or grown then is a warming up, not a steady frame
            p.Host.Seconds(8);
            host = p.Host;
            return p;
        }
        catch
        {
            p.Dispose();
            throw;
        }
    }

    static string Scene(string place) => place switch
    {
        "pause overlay" => "Car01",
        "parental gate" or "parents' corner" => "title",
        _ => place,
    };

    /// <summary>The title's ad button tapped, against a house-ad server on this machine, and the wall's
    /// pictures all loaded.</summary>
    static AdRig OpenAdWall(out GameHost host)
    {
        var rig = new AdRig();
        try
        {
            host = rig.Host;
            host.Load("title");
            var button = UnityObjects.One<AdButton>();
            rig.Until(() => button._Button!.GetComponent<UITexture>()!.MainTexture is not null && !button._Tween!.Enabled);
            rig.Tap(button._Button!);
            UnityObjects.One<AdView>();
            // the wall places its cells a tenth of a second apart: all of them are there before their pictures count
            host.Seconds(1);
            rig.Until(() => EngineObject.FindObjectsOfType<AdCell>() is { Count: > 0 } cells && cells.All(c => c.Picture!.MainTexture is not null));
            host.Seconds(8);
            return rig;
        }
        catch
        {
            rig.Dispose();
            throw;
        }
    }

    static void HoldCorner(PanelHost p)
    {
        var at = PanelHost.ScreenOf(PanelHost.Find("UI Root/BottomLeft/ParentsCorner"));
        Input.InjectTouch(Input.MouseFinger, TouchPhase.Began, at);
        p.Host.Seconds(CornerHold.HoldSeconds + 0.1f);
        Input.InjectTouch(Input.MouseFinger, TouchPhase.Ended, at);
        p.Host.Seconds(0.7f);
    }
}
