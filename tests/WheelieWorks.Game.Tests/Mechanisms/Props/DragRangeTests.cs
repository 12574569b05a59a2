/*
 * Checks the two kinds of draggable prop by dragging them with a simulated finger in world units.
 * Ranged props come from the scene and are held to bounds that the test works out for itself from
 * the camera's view. Free props are built by the test, and their movement is compared with the
 * finger's offset times a scale for each axis. Every test opens its PropsScene first, because the
 * camera, the finger and the objects all belong to the running game.
 */
using System.Numerics;
using WheelieWorks.Game.Mechanisms.Props;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Mechanisms.Props;

public sealed class DragRangeTests
{
    /// <summary>
    /// Gives how far the prop may go from its centre along each axis: half of what the range has
    /// over the view, and never below zero. With an orthographic size of 5 and an aspect of 1.6 the
    /// view is 16 by 10, so a range of 20 by 8 gives (2, 0).
    /// </summary>
    static (float X, float Y) Half(DragRangeObject prop)
    {
        var camera = Camera.Main!;
        float h = camera.OrthographicSize * 2, w = camera.Aspect * h;
        return (MathF.Max(0, (prop._MoveRange.X - w) / 2), MathF.Max(0, (prop._MoveRange.Y - h) / 2));
    }

    /// <summary>
    /// The sign says at which end the prop starts: Left goes with +1, the high X end, Right with
    /// -1, the low X end, and Center with the middle.
    /// </summary>
    [Theory]
    [InlineData("Balloon", DragSide.Center, 0)]
    [InlineData("Butterfly", DragSide.Left, 1)]
    [InlineData("Basket", DragSide.Right, -1)]
    public void A_ranged_prop_starts_at_the_end_its_side_names_and_never_leaves_its_range(string name, DragSide side, int startSign)
    {
        using var scene = new PropsScene();
        var prop = PropsScene.Named(name).GetComponent<DragRangeObject>()!;
        Assert.Equal(side, prop._Side);
        var (halfX, halfY) = Half(prop);
        var centre = prop._CenterPos;
        // With no room to move, all three starting places would be the same point and the next
        // check would prove nothing.
        Assert.True(halfX > 1, $"{name} has no room to move at this view");
        Assert.Equal(centre.X + startSign * halfX, prop.Transform.Position.X, 3);

        foreach (var by in new[] { new Vector2(40, 30), new Vector2(-80, -60), new Vector2(30, 10) })
        {
            // The press point is read anew for each drag, since the prop has moved and a press at
            // its old place could miss it.
            scene.DragBy(prop.Transform.Position, by);
            var p = prop.Transform.Position;
            Assert.InRange(p.X, centre.X - halfX - 1e-3f, centre.X + halfX + 1e-3f);
            Assert.InRange(p.Y, centre.Y - halfY - 1e-3f, centre.Y + halfY + 1e-3f);
        }
        // the drags went far past both ends, so the prop has met them
        scene.DragBy(prop.Transform.Position, new Vector2(-60, -60));
        Assert.Equal(centre.X - halfX, prop.Transform.Position.X, 2);
        Assert.Equal(centre.Y - halfY, prop.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_range_no_bigger_than_the_view_holds_the_prop_in_that_direction()
    {
        using var scene = new PropsScene();
        var basket = PropsScene.Named("Basket").GetComponent<DragRangeObject>()!;
        float y = basket.Transform.Position.Y;
        scene.DragBy(basket.Transform.Position, new Vector2(3, 4));
        // Half gives 0 for such an axis, so the finger's 4 units upward must not show at all.
        Assert.Equal(y, basket.Transform.Position.Y, 3);
        Assert.NotEqual(basket.TargetPos.X, basket.Transform.Position.X);
    }

    /// <summary>
    /// Makes a prop with no range at a fixed place. Its collider is a trigger, so it can be pressed
    /// without being solid. It has no Rigidbody2D, so gravity does not disturb the measured
    /// positions.
    /// </summary>
    static DragObject FreeProp(Vector2 scale)
    {
        var go = new GameObject("Free");
        go.Transform.Position = new Vector3(-3, 3, 0);
        go.AddComponent<CircleCollider2D>().IsTrigger = true;
        go.AddComponent<SpriteRenderer>().SortingOrder = 60;
        var drag = go.AddComponent<DragObject>();
        drag._DragScale = scale;
        return drag;
    }

    /// <summary>
    /// The expected way is the finger's offset (2, 1.5) times the scale on each axis: a scale of
    /// (0.5, 2) gives (1, 3), and a scale of 0 locks the axis.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, 1.5f)]
    [InlineData(1, 0, 2, 0)]
    [InlineData(0.5f, 2, 1, 3)]
    public void A_free_prop_follows_the_finger_scaled_along_its_own_axes(float sx, float sy, float dx, float dy)
    {
        using var scene = new PropsScene();
        var prop = FreeProp(new Vector2(sx, sy));
        var start = prop.Transform.Position;
        // The drag is made in 20 steps by default. Losing one equal step costs a twentieth, so 2
        // units become about 1.9, inside the 80 to 100 percent allowed below.
        scene.DragBy(start, new Vector2(2, 1.5f));
        var moved = prop.Transform.Position - start;
        // the first drag message after the press only takes hold, so a little of the way is not followed
        Assert.InRange(moved.X, dx * 0.8f, dx + 1e-3f);
        Assert.InRange(moved.Y, dy * 0.8f, dy + 1e-3f);
        Assert.False(prop.IsPressed);
    }

    [Fact]
    public void A_press_with_a_single_drag_message_leaves_the_prop_where_it_was()
    {
        using var scene = new PropsScene();
        var prop = FreeProp(Vector2.One);
        var start = prop.Transform.Position;
        scene.DragBy(start, new Vector2(1, 1), steps: 1);
        Assert.Equal(start, prop.Transform.Position);
        // HasMoved tells that a drag message came, not that the prop changed place.
        Assert.True(prop.HasMoved);
    }
}
