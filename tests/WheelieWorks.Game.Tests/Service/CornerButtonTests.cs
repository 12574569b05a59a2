using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Service;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Tests.Service;

public class CornerButtonTests
{
    sealed class Receiver : Behaviour
    {
        public int Calls;
        void GoBack() => Calls++;
    }

    static AppUIButton Place(ButtonSide side, GameObject? eventTarget = null)
    {
        var corner = new GameObject("Corner") { Layer = UIRoot.UILayer };
        corner.Transform.SetParent(PanelHost.Find("UI Root").Transform, false);
        var go = new GameObject("Back") { Layer = UIRoot.UILayer };
        go.Transform.SetParent(corner.Transform, false);
        go.Transform.LocalPosition = new Vector3(300, 200, 0);
        var graphic = new GameObject("Graphic") { Layer = UIRoot.UILayer };
        graphic.Transform.SetParent(go.Transform, false);
        var sprite = graphic.AddComponent<UISprite>();
        (sprite.Width, sprite.Height) = (114, 114);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(114, 114);
        var button = go.AddComponent<AppUIButton>();
        button._Side = side;
        button.back = graphic;
        button._NextLevel = "start";
        button._EventTarget = eventTarget;
        button._EventMethod = eventTarget is null ? "" : "GoBack";
        return button;
    }

    [Theory]
    [InlineData(ButtonSide.TopLeft, 57f)]
    [InlineData(ButtonSide.TopRight, -57f)]
    public void The_corner_button_sits_in_its_corner_and_waits_a_second_before_it_leads_away(ButtonSide side, float x)
    {
        using var p = new PanelHost();
        var button = Place(side);
        p.Host.Step();
        Assert.Equal(new Vector3(x, -57, 0), button.back!.Transform.LocalPosition);
        Assert.Equal(new Vector2(x, -57), button.GetComponent<BoxCollider2D>()!.Offset);
        if (side == ButtonSide.TopRight) Assert.Equal(Vector3.Zero, button.Transform.LocalPosition);

        button.OnClick();
        p.Host.Seconds(1f);
        Assert.Equal("title", SceneManager.ActiveScene.Name);
        button.OnClick();
        p.Host.StepUntil(() => SceneManager.ActiveScene.Name == "start", 600);
    }

    [Fact]
    public void A_listener_set_in_the_scene_takes_the_tap_instead_and_taps_half_a_second_apart_count()
    {
        using var p = new PanelHost();
        var receiver = new GameObject("Receiver").AddComponent<Receiver>();
        var button = Place(ButtonSide.TopLeft, receiver.GameObject);
        p.Host.Seconds(1.05f);
        button.OnClick();
        button.OnClick();
        Assert.Equal(1, receiver.Calls);
        p.Host.Seconds(0.5f);
        button.OnClick();
        Assert.Equal(2, receiver.Calls);
        p.Host.Seconds(1f);
        Assert.Equal("title", SceneManager.ActiveScene.Name);
    }
}
