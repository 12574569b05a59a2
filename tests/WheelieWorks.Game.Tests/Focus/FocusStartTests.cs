using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Focus;
using WheelieWorks.Game.Selection;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests.Focus;

/// <summary>Where the focus starts in a grid of level buttons.</summary>
public class FocusStartTests
{
    // Two rows of three, made column by column so that the order they were made in is not the order they
    // are read in; the third button of the top row stands a little higher, as a breathing button may.
    static readonly (string Level, float X, float Y)[] Grid =
    [
        ("A1", -4, 2), ("B1", -4, -2), ("A2", 0, 2), ("B2", 0, -2), ("A3", 4, 2.15f), ("B3", 4, -2),
    ];

    [Theory]
    [InlineData("", "A1")]
    [InlineData("A1", "A2")]
    [InlineData("A1 A2", "A3")]
    [InlineData("A1 A2 A3", "B1")]
    [InlineData("A1 B1 A2 A3", "B2")]
    [InlineData("A1 A2 A3 B1 B2", "B3")]
    public void The_focus_starts_on_the_first_unfinished_level_read_row_by_row_from_the_left(string finished, string expected)
    {
        using var game = new GameHost();
        TestStage.MainCamera();
        foreach (var level in finished.Split(' ', StringSplitOptions.RemoveEmptyEntries)) FinishedLevels.MarkFinished(level);
        var buttons = new List<GameObject>();
        foreach (var (level, x, y) in Grid)
        {
            var button = TestStage.SpriteAt(level, x).GameObject;
            button.Transform.Position = new Vector3(x, y, 0);
            button.AddComponent<SelectScene>().SceneName = level;
            buttons.Add(button);
        }

        Assert.Equal(expected, FocusStart.Choose(buttons)?.Name);
    }
}
