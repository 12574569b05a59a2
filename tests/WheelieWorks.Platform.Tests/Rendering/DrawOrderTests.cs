/*
 * Steps one frame of a scene with five sprites and a UI button into a RecordingTarget, then
 * compares the texture names it received in order. The sprites are created out of drawing order,
 * so creation order cannot produce the expected list.
 */
using System.Numerics;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Tests.UI;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Platform.Tests.Rendering;

public class DrawOrderTests
{
    [Fact]
    public void Sprites_draw_by_layer_then_order_then_depth_and_widgets_over_the_world()
    {
        using var host = new EngineHost(root =>
        {
            foreach (var name in new[] { "sky", "hill", "car", "wheel", "dust" }) TestArt.WriteBox(root, name, 50, 50);
            TestArt.WriteBox(root, "ui/button", 50, 50);
            EngineHost.WriteFile(root, "Sprites/ui.atlas.json", """{ "sprites": { "button": { "file": "ui/button" } } }""");
        });
        SortingLayers.Define("Background", "Default", "Front");
        // The world camera leaves out the UI layer, so it does not add a second quad for the
        // button.
        new GameObject("cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().CullingMask = ~(1 << UIRoot.UILayer);
        void Sprite(string name, string layer, int order, float z = 0)
        {
            var go = new GameObject(name);
            go.Transform.Position = new Vector3(0, 0, z);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = Resources.Load<Sprite>("Sprites/" + name);
            r.SortingLayerName = layer;
            r.SortingOrder = order;
        }
        // Its order is the lowest of all, yet it draws after the other sprites, because the layer
        // is compared before the order.
        Sprite("dust", "Front", -5);
        Sprite("wheel", "Default", 2);
        // Ties with the wheel on layer and order, so depth decides: the larger z draws first.
        Sprite("car", "Default", 2, z: 1);
        // A layer name that was not defined sorts as Default, so order 0 puts the hill before the
        // car's 2.
        Sprite("hill", "Unknown layer", 0);
        Sprite("sky", "Background", 10);
        var button = UITestScene.Button(UIRoot.Create(), "play", Vector2.Zero);
        button.Atlas = Resources.Load<SpriteAtlas>("Sprites/ui");
        button.SpriteName = "button";
        var target = new RecordingTarget();
        target.Attach();
        host.Step();
        Assert.Equal(["Sprites/sky", "Sprites/hill", "Sprites/car", "Sprites/wheel", "Sprites/dust", "Sprites/ui/button"], target.Quads);
    }
}
