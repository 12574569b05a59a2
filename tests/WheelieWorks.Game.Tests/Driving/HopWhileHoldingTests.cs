using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Controls;

namespace WheelieWorks.Game.Tests.Driving;

/// <summary>The hop is a joy on top of driving: a tap on the car, or Space, while a side is held lifts the
/// car well clear of the ground, and the held side drives on after the landing.</summary>
public sealed class HopWhileHoldingTests
{
    static readonly Dictionary<string, Action<DriveHost>> Hops = new()
    {
        ["Space"] = _ =>
        {
            Input.InjectKey(KeyCode.Space, true);
            Input.InjectKey(KeyCode.Space, false);
        },
        ["a tap on the car"] = drive => drive.TapCar(),
    };

    public static TheoryData<string> HopNames => new(Hops.Keys);

    [Theory]
    [MemberData(nameof(HopNames))]
    public void AHopWhileHoldingRightLiftsTheCarAndTheDriveGoesOn(string hop)
    {
        using var drive = new DriveHost();
        Input.InjectKey(KeyCode.RightArrow, true);
        drive.Game.Seconds(0.5f);
        float ground = drive.Body.Position.Y;
        Hops[hop](drive);
        float top = ground;
        for (int frame = 0; frame < 60; frame++)
        {
            drive.Game.Step();
            top = MathF.Max(top, drive.Body.Position.Y);
        }
        Assert.True(top > ground + 1.5f, $"the hop rose only {top - ground}");
        Assert.False(drive.Car.IsPointCar);
        drive.Game.StepUntil(() => WheelStayGround.BothStayGround, 120);
        float landed = drive.Body.Position.X;
        drive.Game.Seconds(1);
        Assert.Equal(CarMoveState.RightMove, drive.Car.NOwCarMoveState);
        Assert.True(drive.Body.Position.X > landed + 4, $"the car stopped after the hop at x {drive.Body.Position.X}");
    }
}
