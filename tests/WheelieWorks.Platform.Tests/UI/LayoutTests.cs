/*
 * Checks where UIAnchor puts a widget for different screen sizes, and how a sprite takes its size
 * from its art. The anchor test needs host steps after the resize before positions are read; the
 * sprite test reads the size straight after the call.
 */
using System.Numerics;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Tests.Rendering;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Platform.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The root is always 720 units high, so its half width is 360 * width / height: a 2400 by 1080
    /// screen gives 800, and the left edge is at -800. The offset of (-50, -40) is then added.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, AnchorPoint.TopRight, 640 - 50, 360 - 40)]
    [InlineData(1920, 720, AnchorPoint.TopRight, 960 - 50, 360 - 40)]
    [InlineData(2400, 1080, AnchorPoint.Left, -800 - 50, -40)]
    [InlineData(1024, 768, AnchorPoint.Bottom, -50, -360 - 40)]
    public void Anchors_follow_the_root_edges_at_the_reference_height(int screenW, int screenH, AnchorPoint side, float x, float y)
    {
        using var host = new EngineHost();
        var root = UIRoot.Create();
        var button = UITestScene.Button(root, "home", Vector2.Zero).GameObject;
        button.AddComponent<UIAnchor>().PixelOffset = new Vector2(-50, -40);
        button.GetComponent<UIAnchor>()!.Side = side;
        Screen.SetSize(screenW, screenH);
        host.Step(2);
        // Rounded so that float noise in the anchoring does not matter.
        Assert.Equal(new Vector3(x, y, 0), Vector3.Round(button.Transform.LocalPosition));
        Assert.Equal(360, root.GetComponentInChildren<Camera>()!.OrthographicSize);
    }

    [Fact]
    public void Pixel_perfect_sprites_take_the_art_size()
    {
        using var host = new EngineHost(root =>
        {
            TestArt.WriteBox(root, "ui/play", 180, 90);
            EngineHost.WriteFile(root, "Sprites/ui.atlas.json", """{ "sprites": { "play": { "file": "ui/play" } } }""");
        });
        var sprite = UITestScene.Button(UIRoot.Create(), "play", Vector2.Zero);
        sprite.Atlas = Resources.Load<SpriteAtlas>("Sprites/ui");
        sprite.SpriteName = "play";
        // Atlas and sprite name must be set first, as the size comes from the art they select.
        sprite.MakePixelPerfect();
        Assert.Equal((180, 90), (sprite.Width, sprite.Height));
    }
}
