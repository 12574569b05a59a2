using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Selection;
using WheelieWorks.Game.Tests.Assembly;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Tweens;

namespace WheelieWorks.Game.Tests.Picker;

public class MainPanelTests
{
    /// <summary>A panel whose ends sit at the given local x, set up after its first frame.</summary>
    static MainPanel Panel(GameHost host, float leftEnd, float rightEnd, Vector3 remembered)
    {
        App.Data.CureentPos = remembered;
        var go = new GameObject("Panel");
        go.SetActive(false);
        go.AddComponent<TweenPosition>().Enabled = false;
        var panel = go.AddComponent<MainPanel>();
        panel.LeftTr = End(go, leftEnd);
        panel.RightTr = End(go, rightEnd);
        panel.SlowDis = 2;
        go.SetActive(true);
        host.Step(2);
        return panel;
    }

    static Transform End(GameObject panel, float x)
    {
        var end = new GameObject("End").Transform;
        end.SetParent(panel.Transform, false);
        end.LocalPosition = new Vector3(x, 0, 0);
        return end;
    }

    [Theory]
    [InlineData(3f, -10f, -4f, -4f)]
    [InlineData(3f, -10f, 5f, 3f)]
    [InlineData(3f, -10f, -10f, 3f)]
    [InlineData(-5f, 5f, 1f, -3.3f)]
    public void The_panel_starts_at_the_remembered_place_its_left_end_or_the_centre(float left, float right, float rememberedX, float expectedX)
    {
        using var host = ContentHost.Start("racer");
        host.Load("newselect");
        var panel = Panel(host, left, right, new Vector3(rememberedX, 0, 0));

        Assert.Equal(expectedX, panel.Transform.LocalPosition.X, 3);
        Assert.Equal(left, panel.offestLeft);
        Assert.Equal(right, panel.offestRight);
    }

    [Theory]
    [InlineData(2f, 5f, 3f)]
    [InlineData(-2f, -12f, -10f)]
    public void A_drag_past_an_end_is_held_within_the_slow_distance_and_settles_back_on_release(float delta, float heldX, float restX)
    {
        using var host = ContentHost.Start("racer");
        host.Load("newselect");
        var panel = Panel(host, 3f, -10f, new Vector3(-4f, 0, 0));

        for (int k = 0; k < 100; k++) panel.OnPanelDrag(panel.GameObject, new Vector2(delta * 10, 0));
        Assert.Equal(heldX, panel.Transform.LocalPosition.X, 3);

        panel.OnPanelPress(panel.GameObject, false);
        host.Seconds(1.2f);
        Assert.Equal(restX, panel.Transform.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(-2f)]
    public void A_panel_that_fits_ignores_drags(float delta)
    {
        using var host = ContentHost.Start("racer");
        host.Load("newselect");
        var panel = Panel(host, -5f, 5f, Vector3.Zero);

        panel.OnPanelDrag(panel.GameObject, new Vector2(delta, 0));
        panel.OnPanelPress(panel.GameObject, false);
        host.Step(30);

        Assert.Equal(new Vector3(-3.3f, 0, 0), panel.Transform.LocalPosition);
    }
}
