/*
 * Checks that the render system's record of which cameras see which renderer stays right after
 * every sort of change. The fixed tests make one change, step the host and compare the visibility
 * callbacks or IsVisible with what is expected. The random test makes many changes to many kinds
 * of renderer and compares each renderer's VisibleMask with a plain recount. Changes take effect
 * at a step, so a check belongs after host.Step and not straight after the change.
 */
using System.Numerics;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Platform.Tests.Rendering;

/// <summary>Visibility comes from cached bounds filed in a grid; whatever changes, every renderer must end up
/// seen exactly by the cameras that would see it if every renderer were looked at every frame.</summary>
public class VisibilityIndexTests
{
    /// <summary>
    /// Far enough along x that a box there is outside a camera of size 5 at the origin. It also
    /// serves as the distance of the moves that bring such a box back, so the two cancel out.
    /// </summary>
    const float OffScreen = 40;

    /// <summary>
    /// Keeps the callbacks in the order they come, repeats included, so a call that is told twice
    /// or missed shows in the list.
    /// </summary>
    sealed class VisibilityLog : Behaviour
    {
        public readonly List<string> Calls = new();
        protected internal override void OnBecameVisible() => Calls.Add("visible");
        protected internal override void OnBecameInvisible() => Calls.Add("invisible");
    }

    /// <summary>
    /// "long" is a hundred times as wide as "box", enough to reach into view from OffScreen. The
    /// fonts are copied just for the test that makes text.
    /// </summary>
    static EngineHost Host(bool withFonts = false) => new(root =>
    {
        TestArt.WriteBox(root, "box", 100, 100);
        TestArt.WriteBox(root, "long", 10000, 100);
        if (withFonts) TestArt.CopyFonts(root);
    });

    static Camera MakeCamera(Vector3 position, float size = 5)
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.OrthographicSize = size;
        return camera;
    }

    /// <summary>
    /// The position is set after the parent, so the box ends up at x wherever the parent stands. A
    /// null parent leaves it at the top level.
    /// </summary>
    static SpriteRenderer MakeBox(string name, float x, Transform? parent = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent);
        go.Transform.Position = new Vector3(x, 0, 0);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Resources.Load<Sprite>("Sprites/box");
        return renderer;
    }

    /// <summary>The rule as it was before any index: every renderer against every camera.</summary>
    static void AssertEveryRendererSeenAsByLookingAtAll()
    {
        // Recounts what the last step should have found. Each camera owns the bit at its Slot, so
        // being seen by slots 0 and 2 gives binary 101. A renderer that should not draw, or has no
        // bounds, must have a mask of 0.
        foreach (var r in RenderSystem.Instance.Renderers)
        {
            ulong expected = 0;
            if (r.ShouldDraw && r.TryGetWorldBounds(out var bounds))
                foreach (var c in Camera.AllCameras)
                    if (r.DrawnBy(c) && c.ViewRect.Overlaps(bounds)) expected |= 1UL << c.Slot;
            Assert.True(expected == r.VisibleMask, $"{r.GetType().Name} '{r.Name}' is seen by {r.VisibleMask:b}, should be by {expected:b}");
        }
    }

    [Fact]
    public void A_renderer_seen_last_frame_and_then_destroyed_is_not_held_by_the_render_system()
    {
        using var host = Host();
        MakeCamera(new Vector3(0, 0, -10));
        // The box lives and dies inside Seen, so no local of this method keeps it alive through
        // the collection.
        var gone = Seen(host);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // No frame is stepped between the destruction and this check, so a list left over from the
        // last frame would still hold the box and fail here.
        Assert.False(gone.TryGetTarget(out _), "a scene change's collection would keep what the last frame saw");
    }

    /// <summary>
    /// Inlining would move the box into the caller's stack frame, where it could outlive its use
    /// and spoil the test.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference<SpriteRenderer> Seen(EngineHost host)
    {
        var box = MakeBox("box", 0);
        host.Step();
        // Without having been seen, the box would not have been in the last frame's results, and
        // the test would prove nothing.
        Assert.NotEqual(0UL, box.VisibleMask);
        EngineObject.DestroyImmediate(box.GameObject);
        return new WeakReference<SpriteRenderer>(box);
    }

    /// <summary>
    /// Rows starting at OffScreen begin unseen and rows starting at 0 begin seen. The expected list
    /// covers the whole run, so the first "visible" of the latter comes from the frames before the
    /// change. Destruction adds no "invisible".
    /// </summary>
    [Theory]
    [InlineData("moved into view", OffScreen, new[] { "visible" })]
    [InlineData("parent moved", OffScreen, new[] { "visible" })]
    [InlineData("reparented under an object in view", OffScreen, new[] { "visible" })]
    [InlineData("scaled to reach into view", OffScreen, new[] { "visible" })]
    [InlineData("sprite swapped for a long one", OffScreen, new[] { "visible" })]
    [InlineData("camera moved", OffScreen, new[] { "visible" })]
    [InlineData("camera grew", OffScreen, new[] { "visible" })]
    [InlineData("window widened", OffScreen, new[] { "visible" })]
    [InlineData("moved to a layer the camera draws", 0, new[] { "visible", "invisible", "visible" })]
    [InlineData("moved out of view", 0, new[] { "visible", "invisible" })]
    [InlineData("flung far away and back", 0, new[] { "visible", "invisible", "visible" })]
    [InlineData("camera flung far away to the prop", 0, new[] { "visible", "invisible", "visible" })]
    [InlineData("parent deactivated and activated again", 0, new[] { "visible", "visible" })]
    [InlineData("renderer disabled", 0, new[] { "visible", "invisible" })]
    [InlineData("renderer disabled and enabled again", 0, new[] { "visible", "invisible", "visible" })]
    [InlineData("moved to a layer the camera does not draw", 0, new[] { "visible", "invisible" })]
    [InlineData("sprite taken away", 0, new[] { "visible", "invisible" })]
    [InlineData("camera switched off", 0, new[] { "visible", "invisible" })]
    [InlineData("destroyed", 0, new[] { "visible" })]
    public void A_change_that_moves_what_a_camera_sees_is_told_at_the_next_frame(string change, float startX, string[] expected)
    {
        using var host = Host();
        var camera = MakeCamera(new Vector3(0, 0, -10));
        // Stands at the origin, so moving it by -40 carries the prop from 40 to 0.
        var holder = new GameObject("holder");
        var near = new GameObject("near");
        near.Transform.Position = new Vector3(-OffScreen, 0, 0);
        var prop = MakeBox("prop", startX, holder.Transform);
        var log = prop.GameObject.AddComponent<VisibilityLog>();
        // Lets the starting state be told before the change, so the two do not merge into one
        // frame.
        host.Step(2);

        switch (change)
        {
            case "moved into view": prop.Transform.Position = Vector3.Zero; break;
            case "parent moved": holder.Transform.Position = new Vector3(-OffScreen, 0, 0); break;
            // The prop keeps its local x of 40 under a parent at -40, which puts it at 0 in the
            // world.
            case "reparented under an object in view": prop.Transform.SetParent(near.Transform, worldPositionStays: false); break;
            // Grows 80 times wider about its place at 40, which brings its near side back to the
            // view.
            case "scaled to reach into view": prop.Transform.LocalScale = new Vector3(2 * OffScreen, 1, 1); break;
            case "sprite swapped for a long one": prop.Sprite = Resources.Load<Sprite>("Sprites/long"); break;
            case "camera moved": camera.Transform.Position = new Vector3(OffScreen, 0, -10); break;
            case "camera grew": camera.OrthographicSize = OffScreen; break;
            // Ten times as wide as high: the camera's size stays the same, but its view stretches
            // sideways with the window.
            case "window widened": Screen.SetSize(720 * 10, 720); break;
            case "moved out of view": prop.Transform.Position = new Vector3(-OffScreen, 0, 0); break;
            case "flung far away and back":
                // 1e12 is far beyond the range of an int, about 2.1e9, so this tries the grid with
                // places that ordinary cell numbers cannot express.
                prop.Transform.Position = new Vector3(1e12f, 0, 0);
                // The frame in between makes the prop's absence count, so "invisible" is told
                // before it returns.
                host.Step();
                prop.Transform.Position = Vector3.Zero;
                break;
            case "camera flung far away to the prop":
                camera.Transform.Position = new Vector3(-1e12f, 0, -10);
                host.Step();
                // The prop follows the camera out there and must be seen again. Neighbouring
                // floats are 65536 apart at this distance, much more than the size of the box or
                // the view.
                prop.Transform.Position = new Vector3(-1e12f, 0, 0);
                break;
            case "parent deactivated and activated again":
                holder.SetActive(false);
                host.Step();
                holder.SetActive(true);
                break;
            case "renderer disabled": prop.Enabled = false; break;
            case "renderer disabled and enabled again":
                prop.Enabled = false;
                // Lets "invisible" be told; the renderer then comes back as a fresh sighting.
                host.Step();
                prop.Enabled = true;
                break;
            case "moved to a layer the camera does not draw":
                // Every layer but 8 is drawn, so moving the prop to layer 8 hides it without
                // moving it.
                camera.CullingMask = ~(1 << 8);
                prop.GameObject.Layer = 8;
                break;
            case "moved to a layer the camera draws":
                camera.CullingMask = ~(1 << 8);
                prop.GameObject.Layer = 8;
                // Hidden for one frame by layer 8, then shown again on layer 0, which accounts for
                // the middle and last calls expected.
                host.Step();
                prop.GameObject.Layer = 0;
                break;
            case "sprite taken away": prop.Sprite = null; break;
            case "camera switched off": camera.Enabled = false; break;
            case "destroyed": EngineObject.Destroy(prop.GameObject); break;
            // A misspelt row in the table fails here and does not pass as a change that did
            // nothing.
            default: throw new ArgumentException(change);
        }
        // The second frame shows that a change is told once and not repeated.
        host.Step(2);

        // While its object is inactive a behaviour hears nothing: it is told "visible" again on coming back.
        Assert.Equal(expected, log.Calls);
        AssertEveryRendererSeenAsByLookingAtAll();
    }

    /// <summary>Makes the kinds of change of the table above at random, to many renderers of every kind and
    /// three cameras, creating and destroying things as it goes.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Whatever_changes_every_renderer_is_seen_by_the_cameras_that_look_at_it(int seed)
    {
        // The fonts are needed because some of the random objects are text, whose bounds come from
        // measured glyphs.
        using var host = Host(withFonts: true);
        // A fixed seed makes a failing run repeat exactly.
        var random = new Random(seed);
        // Three places and three sizes, so a mask can carry several bits and cameras can come to
        // overlap as they move.
        var cameras = new[] { MakeCamera(new Vector3(0, 0, -10)), MakeCamera(new Vector3(60, 5, -10), 3), MakeCamera(new Vector3(-30, 0, -10), 8) };
        // One camera skips layer 8, the layer that change 6 switches objects to and from, so the
        // cameras can disagree about the same object.
        cameras[1].CullingMask = ~(1 << 8);
        var objects = new List<GameObject>();
        // From -80 up to just under 120, since the upper bound is exclusive and the fraction is
        // below 1. That is wide enough for many objects to be out of view.
        float AnyX() => random.Next(-80, 120) + (float)random.NextDouble();
        GameObject Make()
        {
            // About one object in four becomes a child, so later moves, scalings and deactivations
            // reach renderers that were not touched themselves.
            var parent = objects.Count > 0 && random.Next(4) == 0 ? objects[random.Next(objects.Count)].Transform : null;
            GameObject go;
            switch (random.Next(5))
            {
                case 0:
                    go = new GameObject("text");
                    go.AddComponent<TextMesh>().Text = "ab";
                    break;
                case 1:
                    go = new GameObject("line");
                    go.AddComponent<LineRenderer>().SetPositions([new Vector3(AnyX(), 0, 0), new Vector3(AnyX(), 1, 0)]);
                    break;
                case 2:
                    go = new GameObject("mesh");
                    go.AddComponent<MeshRenderer>().Mesh = new Mesh { Vertices = [new(0, 0, 0), new(3, 0, 0), new(0, 2, 0)] };
                    break;
                case 3:
                    go = new GameObject("particles");
                    // The particles fly on their own, so the bounds of this renderer change from
                    // frame to frame without any call.
                    var particles = go.AddComponent<ParticleSystem>();
                    particles.StartSpeed = 20;
                    particles.Emit(5);
                    break;
                default:
                    go = MakeBox("box", 0).GameObject;
                    break;
            }
            go.Transform.SetParent(parent);
            go.Transform.Position = new Vector3(AnyX(), random.Next(-6, 6), 0);
            objects.Add(go);
            return go;
        }
        for (int i = 0; i < 60; i++) Make();

        for (int frame = 0; frame < 300; frame++)
        {
            // Destroying a parent takes its children with it, so objects may have vanished since
            // the last frame and must go before one is picked.
            objects.RemoveAll(o => !EngineObject.Exists(o));
            for (int change = 0; change < 4; change++)
            {
                var go = objects[random.Next(objects.Count)];
                // Every object from Make carries a renderer, so the lookup does not come back
                // null.
                var renderer = go.GetComponent<Renderer>()!;
                switch (random.Next(12))
                {
                    case 0: go.Transform.Position = new Vector3(AnyX(), random.Next(-6, 6), 0); break;
                    case 1: go.Transform.LocalScale = new Vector3(random.Next(1, 30), 1, 1); break;
                    case 2: go.Transform.Angle = random.Next(360); break;
                    case 3:
                        var parent = objects[random.Next(objects.Count)].Transform;
                        // Hanging an object under its own descendant would make a loop, so in that
                        // case it goes to the top level, as it also does half the time otherwise.
                        go.Transform.SetParent(random.Next(2) == 0 || parent.IsChildOf(go.Transform) ? null : parent);
                        break;
                    case 4: go.SetActive(!go.ActiveSelf); break;
                    case 5: renderer.Enabled = !renderer.Enabled; break;
                    case 6: go.Layer = go.Layer == 8 ? 0 : 8; break;
                    // Applies to sprites alone: one that has a picture loses it, and one without
                    // gets the short or the long one. The bounds thus vanish, appear or change
                    // size.
                    case 7: if (renderer is SpriteRenderer s) s.Sprite = s.Sprite is null ? Resources.Load<Sprite>(random.Next(2) == 0 ? "Sprites/box" : "Sprites/long") : null; break;
                    case 8:
                        var camera = cameras[random.Next(cameras.Length)];
                        camera.Transform.Position = new Vector3(AnyX(), random.Next(-3, 3), -10);
                        camera.OrthographicSize = random.Next(2, 12);
                        break;
                    // All three cameras may end up switched off, and then every mask is expected
                    // to be 0.
                    case 9: cameras[random.Next(cameras.Length)].Enabled ^= true; break;
                    case 10:
                        if (random.Next(2) == 0) EngineObject.Destroy(go); else EngineObject.DestroyImmediate(go);
                        // The object may still exist until the end of the frame after Destroy, so
                        // it is dropped by identity as well. Descendants that are already gone go
                        // with it.
                        objects.RemoveAll(o => o == go || !EngineObject.Exists(o));
                        // A replacement is made at once, so the next pick finds a list that is not
                        // empty.
                        Make();
                        break;
                    default: Make(); break;
                }
            }
            host.Step();
            // Checked after each frame, so a failure points to the last four changes and not to
            // the whole run.
            AssertEveryRendererSeenAsByLookingAtAll();
        }
    }

    /// <summary>Moves, creates and destroys other renderers from inside a visibility callback.</summary>
    sealed class Shuffler : Behaviour
    {
        /// <summary>
        /// These must be set before the trigger comes into view, because the callback uses them
        /// without a null check.
        /// </summary>
        public SpriteRenderer? ToMove, ToHide, ToDestroy;
        public GameObject? Created;

        /// <summary>
        /// Runs in the middle of the pass that tells visibility, so the renderers and their order
        /// change under the loop that is calling it.
        /// </summary>
        protected internal override void OnBecameVisible()
        {
            ToMove!.Transform.Position = Vector3.Zero;
            ToHide!.Transform.Position = new Vector3(OffScreen, 0, 0);
            DestroyImmediate(ToDestroy!.GameObject);
            Created = MakeBox("created", 1).GameObject;
            // The log is attached during the pass, and the test expects it to hear of the new box
            // exactly once.
            Created.AddComponent<VisibilityLog>();
        }
    }

    [Fact]
    public void Renderers_changed_while_visibility_is_told_are_seen_as_changed_in_that_pass_or_the_next_frame()
    {
        using var host = Host();
        MakeCamera(new Vector3(0, 0, -10));
        // Creation order matters here: this box and "moved" come before the trigger, and "hidden"
        // comes after it.
        var destroyed = MakeBox("destroyed", 2);
        var destroyedLog = destroyed.GameObject.AddComponent<VisibilityLog>();
        var moved = MakeBox("moved", OffScreen);
        var movedLog = moved.GameObject.AddComponent<VisibilityLog>();
        // Starts out of view so that its callback waits for the move below and finds the
        // Shuffler's fields filled.
        var trigger = MakeBox("trigger", OffScreen);
        var shuffler = trigger.GameObject.AddComponent<Shuffler>();
        // Looked at after the trigger in the same pass, so it goes out of view at once, as it always did.
        var hidden = MakeBox("hidden", -2);
        var hiddenLog = hidden.GameObject.AddComponent<VisibilityLog>();
        (shuffler.ToMove, shuffler.ToHide, shuffler.ToDestroy) = (moved, hidden, destroyed);
        host.Step();
        // The box was seen before it is destroyed, so the later check can show that its end adds
        // no call.
        Assert.Equal(["visible"], destroyedLog.Calls);

        // Brings the trigger into view, so the next step runs the Shuffler inside its pass.
        trigger.Transform.Position = Vector3.Zero;
        host.Step();
        Assert.Equal(["visible", "invisible"], hiddenLog.Calls);
        // One more frame for the moved and created boxes, which may be told in the trigger's pass
        // or in this one.
        host.Step();

        // An error or warning logged during the pass fails the test, even when the calls come out
        // right.
        Assert.DoesNotContain(host.Messages, m => m.Type != LogType.Log);
        Assert.Equal(["visible"], destroyedLog.Calls);
        Assert.Equal(["visible"], movedLog.Calls);
        Assert.Equal(["visible"], shuffler.Created!.GetComponent<VisibilityLog>()!.Calls);
        AssertEveryRendererSeenAsByLookingAtAll();
    }

    [Fact]
    public void A_widget_grown_into_a_UI_cameras_view_is_seen()
    {
        using var host = Host();
        var ui = new GameObject("ui camera");
        ui.AddComponent<UICamera>();
        var camera = ui.AddComponent<Camera>();
        camera.OrthographicSize = 360;
        var widget = new GameObject("bar").AddComponent<UITexture>();
        // Placed to the side so that the widget at its default size lies wholly outside the view
        // of the camera at the origin.
        widget.Transform.Position = new Vector3(700, 0, 0);
        host.Step();
        Assert.False(widget.IsVisible);

        // Neither the widget nor the camera moves, so the new width alone must bring it into view.
        widget.Width = 2000;
        host.Step();

        Assert.True(widget.IsVisible);
        AssertEveryRendererSeenAsByLookingAtAll();
    }

    [Fact]
    public void A_mesh_rewritten_in_place_is_seen_where_its_recalculated_bounds_are()
    {
        using var host = Host();
        MakeCamera(new Vector3(0, 0, -10));
        // The whole triangle starts at x 40 or more, outside the view.
        var mesh = new Mesh { Vertices = [new(OffScreen, 0, 0), new(OffScreen + 1, 0, 0), new(OffScreen, 1, 0)] };
        var renderer = new GameObject("strip").AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        host.Step();
        Assert.False(renderer.IsVisible);

        // Writes into the vertices in place, so no new mesh or vertex list is assigned that could
        // announce the change.
        mesh.Vertices[0] = Vector3.Zero;
        // This call is what makes the new shape known: the bounds now reach from 0 to 41 and
        // overlap the view.
        mesh.RecalculateBounds();
        host.Step();

        Assert.True(renderer.IsVisible);
    }

    [Fact]
    public void Particles_flying_into_view_make_their_system_visible_without_any_call()
    {
        using var host = Host();
        MakeCamera(new Vector3(0, 0, -10));
        var go = new GameObject("fountain");
        go.Transform.Position = new Vector3(-12, 0, 0);
        // Straight right (the spray leaves along the object's up), slowly, and never falling.
        go.Transform.Angle = -90;
        // With no spread and no gravity the particle keeps a straight line. At speed 6 it would
        // need 2 s from x -12 to the origin and meets the edge of the view sooner, well within its
        // life of 10 s.
        var particles = go.AddComponent<ParticleSystem>();
        (particles.StartSpeed, particles.StartLifetime, particles.SpreadAngle, particles.GravityModifier) = (6, 10, 0, 0);
        particles.Emit(1);
        host.Step();
        // One frame after the emission the particle is still outside, so the sighting below comes
        // from its flight.
        Assert.False(particles.IsVisible);

        // Nothing is called on the particles in these frames; their bounds must be looked at again
        // as they move.
        host.Step(60);

        Assert.True(particles.IsVisible);
        AssertEveryRendererSeenAsByLookingAtAll();
    }
}
