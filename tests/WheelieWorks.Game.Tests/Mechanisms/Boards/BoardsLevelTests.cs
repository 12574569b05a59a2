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
        Assert.NotEmpty(springBoards);
        foreach (var board in springBoards)
        {
            var plate = board.Bridge!.GetComponent<BoxCollider2D>()!;
            float half = plate.Size.X / 2, middle = board.Bridge.Position.X;
            Assert.True(board.Left >= middle - half && board.Right <= middle + half && board.Right - board.Left >= 2,
                $"{board.Name} at {middle}: launch zone {board.Left}..{board.Right} is not over its plate");
        }
    }
}
