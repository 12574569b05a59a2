/*
 * Follows a part from the press to its release. Over a fitting splice it glides on and locks,
 * elsewhere it goes back to its rest position, and while the conveyor still runs it does not move.
 * Most cases use AssemblyScene.DropAt; the outline test needs an exact press point and so calls
 * ContentHost.Drag, and the conveyor test injects each touch phase itself to look at the state in
 * between.
 */
using System.Numerics;
using WheelieWorks.Game.Assembly;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Assembly;

public class PartSnapTests
{
    [Theory]
    [InlineData("nose", "nose")]
    [InlineData("cockpit", "cockpit")]
    [InlineData("wheelBack", "wheelBack")]
    [InlineData("wheelBack", "wheelFront")]
    public void A_part_let_go_over_a_fitting_splice_collider_glides_on_and_locks(string partName, string spliceOf)
    {
        using var scene = new AssemblyScene("racer");
        var part = scene.Part(partName);
        var splice = scene.Splice(spliceOf);
        var target = splice.Transform.Position;

        // The drop is about 0.18 units off, far beyond the 0.005 allowed below, so only a glide
        // onto the splice can pass.
        scene.DropAt(part, target + new Vector3(0.15f, -0.1f, 0));

        Assert.True(ObjectMotion.PlanarDistance(part.Transform.Position, target) < 0.005f);
        Assert.False(part.IsLoose);
        Assert.False(part.CanPress);
        Assert.False(part.IsDraggable);
        // A back wheel dropped on the front wheel's place must hold that splice, not the one of
        // its own name.
        Assert.Same(splice, part.po);
        // A filled splice is switched off.
        Assert.False(splice.ActiveSelf);
        Assert.Equal(1, ShowSplicePoint._instance!.count);
        Assert.Equal(part.RestOrder, part.GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    [Theory]
    // How far above the top of the part's picture the finger lands, in touch margins.
    [InlineData("nose", 0.6f, true)]
    [InlineData("cockpit", 0.6f, true)]
    [InlineData("spoiler", 0.6f, true)]
    [InlineData("wheelBack", 0.6f, true)]
    [InlineData("nose", 0.1f, true)]
    [InlineData("nose", 2f, false)]
    public void A_part_pressed_just_past_its_outline_is_taken(string partName, float margins, bool taken)
    {
        using var scene = new AssemblyScene("racer");
        var part = scene.Part(partName);
        var outline = part.GetComponent<SpriteRenderer>()!.Bounds;
        // Margins of 0.6 press a little above the picture and still take the part; 2 is too far
        // and misses it.
        var grip = new Vector3(outline.Center.X, outline.YMax + margins * (float)TouchMargin.World, 0);
        // The part moves with the finger, so the finger lets go where the part's middle is over its place.
        var reach = grip - part.Transform.Position with { Z = 0 };

        ContentHost.Drag(scene.Host, grip, scene.Splice(partName).Transform.Position + reach);
        scene.Host.Seconds(1f);

        Assert.Equal(taken, !part.IsLoose);
        // A press that missed must leave the part lying where it was.
        if (!taken) Assert.True(ObjectMotion.PlanarDistance(part.Transform.LocalPosition, part.RestPosition) < 0.05f);
    }

    [Theory]
    [InlineData("nose", "spoiler")]
    [InlineData("wheelFront", "cockpit")]
    [InlineData("spoiler", null)]
    public void A_part_let_go_anywhere_else_glides_back_to_where_it_lay(string partName, string? spliceOf)
    {
        using var scene = new AssemblyScene("racer");
        var part = scene.Part(partName);
        // A null splice name stands for a drop at a fixed point that no splice covers.
        var drop = spliceOf is null ? new Vector3(0, 2.5f, 0) : scene.Splice(spliceOf).Transform.Position;

        scene.DropAt(part, drop);

        Assert.True(ObjectMotion.PlanarDistance(part.Transform.LocalPosition, part.RestPosition) < 0.05f);
        Assert.True(part.IsLoose);
        Assert.True(part.CanPress);
        Assert.Null(part.po);
        // The count must not rise, or the vehicle would complete with a part missing.
        Assert.Equal(0, ShowSplicePoint._instance!.count);
        Assert.Equal(part.RestOrder, part.GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    [Theory]
    [InlineData("nose")]
    [InlineData("wheelFront")]
    public void Before_the_conveyor_stops_a_held_part_lights_its_markers_but_stays_put(string partName)
    {
        using var host = ContentHost.Start("racer");
        host.Load("assemble");
        host.Seconds(1.2f);
        var part = EngineObject.FindObjectsOfType<CarCommentDrag>().Single(p => p.Name == partName);
        // Guards the setup: if the conveyor had stopped within 1.2 s, the rest of the test would
        // prove nothing.
        Assert.False(Transfer._instance!.IsPlayOver);
        // Local position is compared because it stays the same when a parent moves the part, while
        // the world position is needed to aim the finger.
        var rest = part.Transform.LocalPosition;
        var at = part.Transform.Position;
        var a = ContentHost.ScreenOf(at);

        Input.InjectTouch(Input.MouseFinger, TouchPhase.Began, a);
        host.Step();
        Input.InjectTouch(Input.MouseFinger, TouchPhase.Moved, a + new Vector2(-200, 80));
        host.Step();

        Assert.True(ObjectMotion.PlanarDistance(rest, part.Transform.LocalPosition) < 1e-3f);
        Assert.NotEmpty(part.ShowPoints);
        // Markers are lifted to order 90 while the part is held.
        Assert.All(part.ShowPoints, m => Assert.Equal(90, m.GetComponent<SpriteRenderer>()!.SortingOrder));
        Input.InjectTouch(Input.MouseFinger, TouchPhase.Ended, a + new Vector2(-200, 80));
        host.Step();
        // After the release each marker is back at its own order, paired by index with
        // MarkerOrders.
        Assert.All(part.ShowPoints.Zip(part.MarkerOrders!), m => Assert.Equal(m.Second, m.First.GetComponent<SpriteRenderer>()!.SortingOrder));
    }
}
