/*
 * Holds the car against a rock until the stuck hint shows, then checks how the hint looks and
 * sounds and what makes it go. StuckAtARock builds that scene, and both tests start from it and
 * dispose the DriveHost it hands over. The theory receives a plain string from Ways and looks its
 * action up in WaysOut, so each case is named in words.
 */
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Driving;

public sealed class StuckHintTests
{
    /// <summary>The car held right against a wall it can't pass, until the hand shows.</summary>
    static (DriveHost Drive, StuckHint Hint, GameObject Rock) StuckAtARock()
    {
        var drive = new DriveHost(withSound: true);
        var rock = new GameObject("Rock") { Tag = "Ground" };
        rock.Transform.Position = new Vector3(4, 0, 0);
        rock.AddComponent<BoxCollider2D>().Size = new Vector2(1, 12);
        var hint = Behaviour.FindObjectOfType<StuckHint>()!;
        // Until the return, the caller has no host to dispose, so a failed wait must dispose it
        // here before the exception goes on.
        try
        {
            drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
            drive.Game.StepUntil(() => hint.Showing, 600);
        }
        catch
        {
            drive.Dispose();
            throw;
        }
        return (drive, hint, rock);
    }

    [Fact]
    public void AHeldCarThatDoesNotMoveForTwoSecondsGetsAPulsingHandAndAChime()
    {
        var (drive, hint, _) = StuckAtARock();
        using var _drive = drive;
        Assert.InRange(hint.StillFor, hint.Wait, hint.Wait + 0.1f);
        Assert.True(App.Audio.IsPlaying(hint.Sound));
        var hand = hint.Hand!.Transform;
        // The extremes start reversed, so the first frame sets both low and high.
        float low = float.MaxValue, high = float.MinValue;
        for (int frame = 0; frame < 60; frame++)
        {
            drive.Game.Step();
            low = MathF.Min(low, hand.LocalScale.X);
            high = MathF.Max(high, hand.LocalScale.X);
            Assert.True(MathF.Abs(hand.Position.X - drive.Car.Transform.Position.X) < 0.01f, "the hand is not over the car");
        }
        Assert.True(high - low > 0.15f, $"the hand does not pulse: {low}..{high}");
    }

    static readonly Dictionary<string, Action<DriveHost, GameObject>> WaysOut = new()
    {
        ["a tap on the car"] = (drive, _) => drive.TapCar(),
        ["the way opening"] = (_, rock) => EngineObject.Destroy(rock),
        ["the finger lifted"] = (drive, _) => drive.Release(DriveHost.RightFinger, DriveHost.RightHalf),
    };

    public static TheoryData<string> Ways => new(WaysOut.Keys);

    [Theory]
    [MemberData(nameof(Ways))]
    public void TheHandGoesOnceTheChildActsOrTheCarMovesOn(string way)
    {
        var (drive, hint, rock) = StuckAtARock();
        using var _drive = drive;
        // The wait below is itself the check: the test relies on StepUntil failing if the hand
        // still shows after 60 steps.
        WaysOut[way](drive, rock);
        drive.Game.StepUntil(() => !hint.Showing, 60);
    }
}
