/*
 * Checks who gets a finger when a draggable basket lies in the half of the screen that steers the
 * car. Each test starts from BeforeABasket, which brings car and basket into view together, and
 * then uses DragRight to press and pull the basket. The car's control flags and move state then
 * show whether that finger also reached the driving. The finger is still down when DragRight
 * returns, so a test can look at the car during the drag and release it afterwards.
 */
using System.Numerics;
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Mechanisms.Props;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Tests.Mechanisms.Props;

/// <summary>In the props level a finger that comes down on a basket drags the basket and never the car.</summary>
public sealed class DragWinsTests
{
    /// <summary>
    /// Must differ from DriveHost.RightFinger, because one test has both fingers down at once.
    /// </summary>
    const int BasketFinger = 4;

    /// <summary>The props level with the car standing a little before its first basket.</summary>
    static (DriveHost Drive, DragRangeObject Basket) BeforeABasket()
    {
        var drive = new DriveHost(level: "Car11");
        // The caller can dispose the host only once it has been handed over, so a failure in the
        // setup has to dispose it here before passing the exception on.
        try
        {
            // The basket with the smallest X is the first one on the way. With no basket in the
            // level MinBy gives null, and the next line fails.
            var basket = EngineObject.FindObjectsOfType<DragRangeObject>().Where(d => d.GameObject.Name == "Basket").MinBy(d => d.Transform.Position.X)!;
            drive.MoveCarTo(basket.Transform.Position.X - 6);
            // The car comes to rest before anyone reads its position; otherwise leftover movement
            // would look like driving.
            drive.Settle();
            return (drive, basket);
        }
        catch
        {
            drive.Dispose();
            throw;
        }
    }

    /// <summary>Presses the basket where it is now, in the right half of the screen, and drags to the right,
    /// the way it has room to go from where it starts; gives where the finger ended.</summary>
    static Vector2 DragRight(DriveHost drive, DragRangeObject basket)
    {
        var on = Camera.Main!.WorldToScreenPoint(basket.Transform.Position);
        var at = new Vector2(on.X, on.Y);
        // In the left half the press could not be mistaken for a hold to the right, and the tests
        // would pass without proving anything. The raycast below likewise makes sure that the
        // basket is what lies under the finger.
        Assert.True(at.X > Screen.Width * 0.5f, $"the basket is at {at} on a screen {Screen.Width} wide");
        Assert.Equal(basket.GameObject, UICamera.Raycast(at));
        drive.Press(BasketFinger, at);
        drive.Game.Step();
        // One move a frame, 30 times 8 pixels, carries the finger 240 pixels to the right.
        for (int i = 0; i < 30; i++)
        {
            at += new Vector2(8, 0);
            Input.InjectTouch(BasketFinger, TouchPhase.Moved, at);
            drive.Game.Step();
        }
        return at;
    }

    /// <summary>
    /// Looks at the flags and at the move state, since the car could still be in RightMove after
    /// its flags are cleared.
    /// </summary>
    static void AssertNotDriving(CardFigerMove car)
    {
        Assert.False(car.Right, "Right");
        Assert.False(car.Left, "Left");
        Assert.False(car.IsControl, "IsControl");
        Assert.NotEqual(CarMoveState.RightMove, car.NOwCarMoveState);
    }

    [Fact]
    public void A_press_on_a_basket_in_the_right_half_drags_the_basket_and_the_car_stays()
    {
        var (drive, basket) = BeforeABasket();
        // The host arrives inside a tuple, so it is given a using variable of its own to be
        // disposed when the test ends.
        using var _ = drive;
        float basketX = basket.Transform.Position.X, carX = drive.Car.Transform.Position.X;

        var at = DragRight(drive, basket);
        Assert.True(basket.Transform.Position.X > basketX + 2, $"the basket went from {basketX} to {basket.Transform.Position.X}");
        AssertNotDriving(drive.Car);
        drive.Release(BasketFinger, at);
        // Steps on after the release, so that a car set off only by the lifted finger is caught
        // too.
        drive.Game.Step(30);
        AssertNotDriving(drive.Car);
        Assert.InRange(drive.Car.Transform.Position.X, carX - 0.3f, carX + 0.3f);
    }

    [Fact]
    public void A_side_held_with_the_other_hand_drives_on_while_a_basket_is_dragged_and_after()
    {
        var (drive, basket) = BeforeABasket();
        using var _ = drive;
        // This press must land clear of the basket, or it would take hold of that instead of the
        // car. The check below confirms that the car is being driven before the second finger
        // comes down.
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf with { Y = Screen.Height * 0.9f });
        drive.Game.Step();
        Assert.True(drive.Car.Right && drive.Car.IsControl);

        var at = DragRight(drive, basket);
        Assert.True(drive.Car.IsControl, "the held side was dropped at the press on the basket");
        drive.Release(BasketFinger, at);
        drive.Game.Step(2);
        Assert.True(drive.Car.IsControl, "the held side was dropped with the basket");
        Assert.Equal(CarMoveState.RightMove, drive.Car.NOwCarMoveState);
    }

    [Fact]
    public void A_finger_on_a_basket_holds_no_side_when_a_level_piece_samples_the_fingers()
    {
        var (drive, basket) = BeforeABasket();
        using var _ = drive;
        DragRight(drive, basket);
        // The basket's finger has not been released, so the car samples a finger that is really
        // down in its right half.
        drive.Car.ResampleFingers();
        AssertNotDriving(drive.Car);
    }
}
