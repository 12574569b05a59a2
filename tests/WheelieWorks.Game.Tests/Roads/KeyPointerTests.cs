using WheelieWorks.Game.Focus;
using WheelieWorks.Game.Roads;
using WheelieWorks.Game.Scenes;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Roads;

/// <summary>The road maker without a mouse: a pointer moved with the arrows or the stick draws while Enter or
/// A is held, and the focus stands aside for it.</summary>
public class KeyPointerTests
{
    static void Hold(bool gamepad, bool down)
    {
        if (gamepad)
        {
            Input.InjectStick(down ? new(1, 0) : default);
            Input.InjectButton(GamepadButton.A, down);
        }
        else
        {
            Input.InjectKey(KeyCode.RightArrow, down);
            Input.InjectKey(KeyCode.Return, down);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Held_to_the_right_with_enter_or_a_the_pointer_draws_a_road_and_the_view_scrolls_on(bool gamepad)
    {
        using var host = new GameHost();
        if (gamepad) Input.InjectGamepadConnected(true);
        host.Load("RoadMaker");
        host.Seconds(0.5f);
        var maker = Assert.IsType<MS_RoadMaker>(Behaviour.FindObjectOfType<MS_RoadMaker>());
        var pointer = Assert.IsType<KeyPointer>(KeyPointer.Current);
        Assert.False(pointer.Shown);
        float from = Camera.Main!.Transform.Position.X;
        Hold(gamepad, true);
        host.Seconds(5);
        Assert.True(pointer.IsDown && maker.Canvas!.IsDrawing, "the held key presses the pointer on the canvas");
        Hold(gamepad, false);
        host.Seconds(0.6f);
        Assert.False(maker.Canvas!.IsDrawing);
        Assert.True(maker.Edit.Drawn.Length > 5, $"{maker.Edit.Drawn.Length} keys");
        Assert.True(Camera.Main!.Transform.Position.X > from + 10, "the view scrolled on with the pointer at the edge");
        Assert.Equal(RoadDocument.Write(maker.Edit.Name, maker.Edit.Drawn), File.ReadAllText(RoadShelf.PathOf(maker.Edit.Name)));
        // the pointer shows where it is; the focus frame does not also walk the buttons
        Assert.True(pointer.Shown && pointer.Mark!.GameObject.ActiveSelf);
        Assert.Null(FocusNavigator.Instance!.Focused);
        Assert.False(Input.DirectionsAreFingers);
    }

    [Fact]
    public void A_press_of_the_mouse_hides_the_pointer_until_the_next_key()
    {
        using var host = new GameHost();
        host.Load("RoadMaker");
        host.Seconds(0.5f);
        var pointer = KeyPointer.Current!;
        Input.InjectKey(KeyCode.DownArrow, true);
        host.Seconds(0.2f);
        Input.InjectKey(KeyCode.DownArrow, false);
        host.Step(2);
        Assert.True(pointer.Shown);
        Input.InjectTap(Input.MouseFinger, new(10, 10));
        host.Step(3);
        Assert.False(pointer.Shown);
        Assert.False(pointer.Mark!.GameObject.ActiveSelf);
    }
}
