/*
 * Compares the car with gentle mode off and on: its top speed, its hop and the wait before the
 * helping hand. The mode is set in the prepare callback given to DriveHost, so it is in place
 * while the host is being built. Drive and HopPush each build a fresh host per call, and the tests
 * compare their results with the shares that GentleMode defines.
 */
using System.Numerics;
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Family;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Family;

public sealed class GentleModeTests
{
    /// <summary>The fastest the car goes along Car01's road while the right half is held for the seconds given.</summary>
    static (float TopSpeed, float Limit) Drive(bool gentle, float seconds)
    {
        using var drive = new DriveHost(prepare: _ => FamilySettings.Current.GentleMode = gentle);
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        float top = 0;
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            drive.Game.Step();
            // Speeds reached in any other move state are left out, so they cannot raise the top
            // speed on the road.
            if (drive.Car.NowCardSate == CarMoveType.Normal) top = MathF.Max(top, drive.Body.Velocity.X);
        }
        return (top, drive.Car.Maxspeed);
    }

    [Fact]
    public void Gentle_mode_lowers_the_top_speed_on_the_road_to_the_chosen_share()
    {
        var normal = Drive(gentle: false, 12);
        var gentle = Drive(gentle: true, 12);
        Assert.Equal(normal.Limit * GentleMode.TopSpeed, gentle.Limit, 3);
        // the road's slopes carry a car a little past its limit, in both modes alike
        Assert.InRange(gentle.TopSpeed / normal.TopSpeed, GentleMode.TopSpeed - 0.05f, GentleMode.TopSpeed + 0.05f);
        Assert.InRange(gentle.TopSpeed, gentle.Limit * 0.9f, gentle.Limit * 1.1f);
    }

    static float HopPush(bool gentle)
    {
        using var drive = new DriveHost(prepare: _ => FamilySettings.Current.GentleMode = gentle);
        // Read without a single step, so the softer push must already be applied when the
        // constructor returns.
        return drive.Car.MinUpForceNumber;
    }

    [Fact]
    public void Gentle_mode_softens_the_hop()
    {
        float normal = HopPush(gentle: false);
        // With a push of zero the comparison below would hold whatever the share was.
        Assert.True(normal > 0);
        Assert.Equal(normal * GentleMode.Hop, HopPush(gentle: true), 3);
    }

    /// <summary>
    /// The normal case uses a share of 1, so one formula serves both: the hand must come at Wait
    /// times the share, with up to 0.1 s of slack.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, GentleMode.HintWait)]
    public void In_gentle_mode_the_helping_hand_comes_sooner(bool gentle, float share)
    {
        using var drive = new DriveHost(prepare: _ => FamilySettings.Current.GentleMode = gentle);
        var rock = new GameObject("Rock") { Tag = "Ground" };
        rock.Transform.Position = new Vector3(4, 0, 0);
        rock.AddComponent<BoxCollider2D>().Size = new Vector2(1, 12);
        var hint = Behaviour.FindObjectOfType<StuckHint>()!;
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.StepUntil(() => hint.Showing, 600);
        Assert.InRange(hint.StillFor, hint.Wait * share, hint.Wait * share + 0.1f);
    }
}
