/*
 * Checks the boards of level Car02, first as they are placed and then by driving over them. One
 * test compares each spring board's launch zone with its own plate; the other holds right until
 * the finish and counts how often the car takes to the air.
 */
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Mechanisms.Boards;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Mechanisms.Boards;

public sealed class BoardsLevelTests
{
    [Fact]
    public void TheBoardsLevelHasEveryKindOfBoardAndEachSpringBoardAimsAtItsOwnPlate()
    {
        using var drive = new DriveHost(level: "Car02");
        Assert.NotNull(EngineObject.FindObjectOfType<addSpeedBoard>());
        Assert.NotNull(EngineObject.FindObjectOfType<SingleAddSpeed>());
        Assert.NotNull(EngineObject.FindObjectOfType<SpeedBoardAddSpeed>());
        Assert.NotNull(EngineObject.FindObjectOfType<SpringBoardCollider>());
        var springBoards = EngineObject.FindObjectsOfType<NewSpringBoard>();
        // Without this, a level with no spring boards would pass the loop unchecked.
        Assert.NotEmpty(springBoards);
        foreach (var board in springBoards)
        {
            var plate = board.Bridge!.GetComponent<BoxCollider2D>()!;
            float half = plate.Size.X / 2, middle = board.Bridge.Position.X;
            // A plate 6 wide centred at 10 spans 7 to 13: a zone of 8 to 12 passes, 6 to 9 sticks
            // out, and 9 to 10.5 is shorter than 2.
            Assert.True(board.Left >= middle - half && board.Right <= middle + half && board.Right - board.Left >= 2,
                $"{board.Name} at {middle}: launch zone {board.Left}..{board.Right} is not over its plate");
        }
    }

    /// <summary>Held right the whole way, the racer is thrown by every spring board, once each, to a throw's
    /// height: a wheel bouncing on a throwing plate must not start a second push.</summary>
    [Fact]
    public void HeldRightTheRacerIsThrownOnceByEverySpringBoard()
    {
        using var drive = new DriveHost(level: "Car02");
        int boards = EngineObject.FindObjectsOfType<NewSpringBoard>().Count;
        float finish = EngineObject.FindObjectOfType<CarGameStartController>()!.Transform.Position.X;
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        int throws = 0;
        bool flying = false;
        float highest = 0;
        drive.Game.StepUntil(() =>
        {
            bool now = drive.Car.NowCardSate == CarMoveType.CanMoveSky;
            // Counts only the change into the air: ground, sky, sky, ground, sky makes two throws,
            // not three.
            if (now && !flying) throws++;
            flying = now;
            highest = MathF.Max(highest, drive.Body.Position.Y);
            return drive.Body.Position.X > finish;
        }, 6000);
        Assert.Equal(boards, throws);
        Assert.InRange(highest, 6, 16);
    }
}
