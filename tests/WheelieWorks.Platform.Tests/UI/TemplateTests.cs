/*
 * Loads a widget from a JSON document the way a game would, through an atlas, a prefab and a font
 * written to a temporary assets folder, and checks the live result. The document is instantiated
 * under a UI root and stepped once, after which its fields, place, touch area and child label are
 * read back.
 */
using System.Numerics;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Tests.Rendering;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Platform.Tests.UI;

public class TemplateTests
{
    /// <summary>
    /// The anchor and the position agree: at 1280×720 the top left corner is (-640, 360), and the
    /// offset (80, -60) leads to (-560, 300).
    /// </summary>
    const string Button = """
        { "name": "Home", "layer": 5, "position": [-560, 300, 0],
          "components": [
            { "$type": "UISprite", "atlas": "Sprites/ui", "spriteName": "home", "depth": 3, "color": "#FFFFFF80", "pivot": "TopLeft" },
            { "$type": "BoxCollider2D" },
            { "$type": "UIAnchor", "side": "TopLeft", "pixelOffset": [80, -60] },
            { "$type": "TweenScale", "from": [1, 1, 1], "to": [1.2, 1.2, 1], "duration": 0.25, "$enabled": false } ],
          "children": [
            { "name": "Label", "layer": 5, "components": [ { "$type": "UILabel", "text": "Home", "fontSize": 24 } ] } ] }
        """;

    [Fact]
    public void Widgets_come_from_documents_with_their_atlas_and_fields()
    {
        using var host = new EngineHost(root =>
        {
            TestArt.WriteBox(root, "ui/home", 120, 120);
            EngineHost.WriteFile(root, "Sprites/ui.atlas.json", """{ "sprites": { "home": { "file": "ui/home" } } }""");
            EngineHost.WriteFile(root, "Resources/Prefabs/Home.object.json", Button);
            TestArt.CopyFonts(root);
        });
        var root = UIRoot.Create();
        var home = EngineObject.Instantiate(Resources.Load<GameObject>("Prefabs/Home")!, root.Transform);
        var sprite = home.GetComponent<UISprite>()!;
        sprite.MakePixelPerfect();
        host.Step();

        // Alpha 80 in hex is 128/255, about 0.502, hence the rounding. The width of 120 comes from
        // the picture, through MakePixelPerfect.
        Assert.Equal((3, 0.5f, AnchorPoint.TopLeft, 120), (sprite.Depth, MathF.Round(sprite.Alpha, 2), sprite.Pivot, sprite.Width));
        Assert.NotNull(sprite.Sprite);
        Assert.Equal(new Vector3(-560, 300, 0), Vector3.Round(home.Transform.LocalPosition));
        // With a top left pivot the 120-unit box covers x -560 to -440 and y 180 to 300, so this
        // point hits it only if the collider follows the pivot.
        Assert.Same(home, UICamera.Raycast(UITestScene.Screen(new Vector2(-500, 250))));
        var label = home.GetComponentInChildren<UILabel>()!;
        Assert.InRange(label.Height, 24, 40);
        Assert.InRange(label.Width, 40, 80);
    }
}
