using WheelieWorks.Game.Core;
using WheelieWorks.Game.Mechanisms.Boards;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests.Mechanisms.Boards;

public sealed class BoardsSteadyStateTests
{
    /// <summary>A car resting on a spring board's plate: the board draws its springs and hears the plate every
    /// step, and the frames cost the same with the boards and their contact relays switched off.</summary>
    [Fact]
    public void TheBoardsAddNoAllocationToAFrame()
    {
        using var drive = new DriveHost(level: "Car02");
        var board = EngineObject.FindObjectsOfType<NewSpringBoard>().OrderBy(b => b.Transform.Position.X).First();
        board.Right = board.Left + 0.1f;
        drive.MoveCarTo(board.Transform.Position.X + 0.5f, board.Bridge!.Position.Y + 0.25f);
        drive.Game.Step(120);
        long withBoards = DriveSteadyStateTests.Allocated(drive, 60);

        var car = drive.Car.Transform.Root;
        foreach (var b in EngineObject.FindObjectsOfType<Behaviour>())
            if (b.GetType().Namespace == typeof(NewSpringBoard).Namespace || (b is Collider2DEvent && b.Transform.Root != car)) b.Enabled = false;
        drive.Game.Step(10);
        Assert.Equal(DriveSteadyStateTests.Allocated(drive, 60), withBoards);
    }
}
