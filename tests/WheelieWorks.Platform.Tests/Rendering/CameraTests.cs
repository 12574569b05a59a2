/*
 * Checks the conversion between world and screen points, the choice of the main camera and the
 * callbacks that tell an object it came into or went out of view. MakeCamera places an
 * orthographic camera for all three. The visibility test moves one sprite between two cameras,
 * steps the host after each change and finally compares the full list of calls, so the order of
 * its steps is part of what it checks.
 */
using System.Numerics;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.Tests.Rendering;

public class CameraTests
{
    static Camera MakeCamera(string name, Vector3 position, float size, string tag = "Untagged")
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = position;
        var camera = go.AddComponent<Camera>();
        // Half the height in view: size 5 shows 10 units, so 720 pixels give 72 per unit.
        camera.OrthographicSize = size;
        return camera;
    }

    /// <summary>
    /// Screen y grows upwards. In the third case the point is 5 units below the camera, 5 * 72 =
    /// 360 pixels under the centre, which is y 0.
    /// </summary>
    [Theory]
    // 1280x720, size 5: 72 pixels per unit, the camera's x and y at the screen centre.
    [InlineData(0, 0, 0, 0, 640, 360)]
    [InlineData(0, 0, 1, 1, 712, 432)]
    [InlineData(10, -2, 10, -7, 640, 0)]
    [InlineData(-3, 0, -3 - 640f / 72, 5, 0, 720)]
    public void World_and_screen_points_convert_both_ways(float camX, float camY, float worldX, float worldY, float screenX, float screenY)
    {
        using var host = new EngineHost();
        var camera = MakeCamera("cam", new Vector3(camX, camY, -10), 5);
        var screen = camera.WorldToScreenPoint(new Vector3(worldX, worldY, 0));
        Assert.Equal(screenX, screen.X, 3);
        Assert.Equal(screenY, screen.Y, 3);
        // Screen z is the distance in front of the camera, from -10 to 0 here. The way back needs
        // the same 10 to land on the plane z = 0.
        Assert.Equal(10, screen.Z, 3);
        var back = camera.ScreenToWorldPoint(new Vector3(screenX, screenY, 10));
        Assert.Equal(new Vector3(worldX, worldY, 0), back, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void Main_camera_is_the_enabled_one_tagged_main()
    {
        using var host = new EngineHost();
        var other = MakeCamera("ui", Vector3.Zero, 360);
        var main = MakeCamera("main", Vector3.Zero, 5, Camera.MainCameraTag);
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        // The other camera is still enabled but lacks the tag, and it is not taken as a
        // substitute.
        Assert.Null(Camera.Main);
        Assert.Equal([other], Camera.AllCameras);
    }

    sealed class VisibilityLog : Behaviour
    {
        public readonly List<string> Calls = new();
        protected internal override void OnBecameVisible() => Calls.Add("visible");
        protected internal override void OnBecameInvisible() => Calls.Add("invisible");
    }

    [Fact]
    public void Visibility_follows_every_camera_that_can_see_the_layer()
    {
        using var host = new EngineHost(root => TestArt.WriteBox(root, "box", 100, 100));
        // At size 5 a camera sees about 8.9 units to either side, so views centred on -20 and 20
        // do not overlap.
        var left = MakeCamera("left", new Vector3(-20, 0, -10), 5);
        var right = MakeCamera("right", new Vector3(20, 0, -10), 5);
        // Every layer except 8, which the box joins later on.
        right.CullingMask = ~(1 << 8);
        var go = new GameObject("box");
        go.AddComponent<SpriteRenderer>().Sprite = Resources.Load<Sprite>("Sprites/box");
        var log = go.AddComponent<VisibilityLog>();
        var renderer = go.GetComponent<SpriteRenderer>()!;

        go.Transform.Position = new Vector3(-20, 0, 0);
        host.Step();
        Assert.True(renderer.IsVisibleFrom(left));
        Assert.False(renderer.IsVisibleFrom(right));

        go.Transform.Position = new Vector3(20, 0, 0);
        host.Step();
        Assert.True(renderer.IsVisibleFrom(right));

        go.Layer = 8;
        // This step must come before the move. Without it the box would pass straight into the
        // left camera's view, and the first "invisible" would be missing.
        host.Step();
        go.Transform.Position = new Vector3(-20, 0, 0);
        host.Step();
        left.Enabled = false;
        host.Step();
        Assert.False(renderer.IsVisible);
        left.Enabled = true;
        host.Step();
        renderer.Enabled = false;
        host.Step();
        // Visible from the first frame on while passing from one camera to the other, until the right
        // camera stopped seeing layer 8; then back on the left until that camera went off, and once more
        // until the renderer itself was switched off.
        Assert.Equal(["visible", "invisible", "visible", "invisible", "visible", "invisible"], log.Calls);
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and must then share a hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
