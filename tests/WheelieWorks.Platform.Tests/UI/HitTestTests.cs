/*
 * Checks which object UICamera.Raycast finds under a screen point: the topmost widget first, then
 * the world behind the UI. Each test builds its scene, steps the host once so the changes take
 * effect, and only then casts. UITestScene.Screen turns UI units into the screen points that
 * Raycast takes.
 */
using System.Numerics;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Tests.Rendering;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Platform.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// The one thing altered before the cast; every value but None should let the bottom button
    /// win.
    /// </summary>
    public enum Change { None, DisableTop, DeactivateTop, DisableTopCollider, LowerTopPanel }

    [Theory]
    [InlineData(Change.None, "top")]
    [InlineData(Change.DisableTop, "bottom")]
    [InlineData(Change.DeactivateTop, "bottom")]
    [InlineData(Change.DisableTopCollider, "bottom")]
    [InlineData(Change.LowerTopPanel, "bottom")]
    public void The_topmost_touchable_widget_wins(Change change, string expected)
    {
        using var host = new EngineHost();
        var root = UIRoot.Create();
        var topPanel = new GameObject("top panel") { Layer = UIRoot.UILayer };
        topPanel.Transform.SetParent(root.Transform, false);
        var panel = topPanel.AddComponent<UIPanel>();
        // Panel depth outranks widget depth: the top button has depth 0 against 50, yet wins
        // through its panel.
        panel.Depth = 1;
        UITestScene.Button(root, "bottom", Vector2.Zero, depth: 50);
        // Centred 30 to the right, it spans -20 to 80 and overlaps the bottom button's -50 to 50.
        // The cast at 10 lies in both, the one at 300 in neither.
        var top = UITestScene.Button(root, "top", new Vector2(30, 0), depth: 0);
        // Passing true keeps the button where it is when its parent changes.
        top.Transform.SetParent(topPanel.Transform, true);
        switch (change)
        {
            case Change.DisableTop: top.Enabled = false; break;
            case Change.DeactivateTop: top.GameObject.SetActive(false); break;
            case Change.DisableTopCollider: top.GetComponent<Collider2D>()!.Enabled = false; break;
            case Change.LowerTopPanel: panel.Depth = -1; break;
        }
        host.Step();
        Assert.Equal(expected, UICamera.Raycast(UITestScene.Screen(new Vector2(10, 0)))?.Name);
        Assert.Null(UICamera.Raycast(UITestScene.Screen(new Vector2(300, 0))));
    }

    /// <summary>
    /// Turned by 45 degrees, the square reaches 36 * √2, about 51 pixels, from its centre at (784,
    /// 360). A point 45 straight up is now inside, while (34, 34) off centre, inside when unturned,
    /// is out.
    /// </summary>
    [Theory]
    // 72 pixels per unit; the car is 1 unit square at x = 2, that is pixels 748..820 unturned.
    [InlineData(0, 790, 360, true)]
    [InlineData(0, 700, 360, false)]
    [InlineData(45, 818, 394, false)]
    [InlineData(45, 784, 405, true)]
    public void Without_a_widget_the_hit_falls_through_to_the_world(float angle, float x, float y, bool hit)
    {
        using var host = new EngineHost(root => TestArt.WriteBox(root, "box", 100, 100));
        UIRoot.Create();
        var main = new GameObject("main") { Tag = Camera.MainCameraTag };
        // All layers except the UI's, so this camera stands for the world alone.
        main.AddComponent<Camera>().CullingMask = ~(1 << UIRoot.UILayer);
        var car = new GameObject("car");
        car.AddComponent<SpriteRenderer>().Sprite = Resources.Load<Sprite>("Sprites/box");
        car.AddComponent<BoxCollider2D>();
        car.Transform.Position = new Vector3(2, 0, 0);
        car.Transform.Angle = angle;
        host.Step();
        Assert.Equal(hit ? car : null, UICamera.Raycast(new Vector2(x, y)));
        // LastHitCamera tells which camera made the hit, and must be null after a miss.
        Assert.Equal(hit ? main.GetComponent<Camera>() : null, UICamera.LastHitCamera);
    }

    /// <summary>
    /// The points lie 2 units to either side of the margin's end. The third shows that the margin
    /// also holds at a corner, on both axes at once.
    /// </summary>
    [Theory]
    // The button is 100 units square at the middle: its edges are 50 out.
    [InlineData(50 + UICamera.TouchMargin - 2, 0, true)]
    [InlineData(0, -50 - UICamera.TouchMargin + 2, true)]
    [InlineData(50 + UICamera.TouchMargin - 2, 50 + UICamera.TouchMargin - 2, true)]
    [InlineData(50 + UICamera.TouchMargin + 2, 0, false)]
    [InlineData(0, 50 + UICamera.TouchMargin + 2, false)]
    public void A_button_takes_a_touch_just_past_its_edge(float x, float y, bool hit)
    {
        using var host = new EngineHost();
        var button = UITestScene.Button(UIRoot.Create(), "button", Vector2.Zero);
        host.Step();
        Assert.Equal(hit ? button.GameObject : null, UICamera.Raycast(UITestScene.Screen(new Vector2(x, y))));
    }
}
