using WheelieWorks.Game.Core;
using WheelieWorks.Game.Selection;
using WheelieWorks.Game.Tests.Assembly;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.UI;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Picker;

public class LevelPickerTests
{
    [Theory]
    [InlineData("racer", "racer02")]
    [InlineData("", null)]
    public void A_tapped_level_keeps_the_driving_template_and_opens_once(string carName, string? template)
    {
        using var host = ContentHost.Start(carName);
        host.Load("newselect");
        host.Seconds(1f);
        var button = GameObject.Find("Strip/Car01")!;

        ContentHost.Tap(host, button.Transform.Position);
        Assert.True(SelectScene.IsPress);
        ContentHost.Tap(host, button.Transform.Position);
        host.StepUntil(() => SceneManager.ActiveScene.Name == "Car01" && !App.Level.loading);

        Assert.Equal(template, App.Data.CarPrefab?.Name);
        Assert.Equal(["newselect", "Loading", "Car01"], host.Scenes);
        // The level fades itself in once its vehicle stands.
        Assert.Equal(1f, FadeScene.Instance.direction);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1.5f, true)]
    public void The_home_button_works_after_its_first_second(float tapAt, bool leaves)
    {
        using var host = ContentHost.Start("racer");
        host.Load("newselect");
        host.Seconds(tapAt);
        var home = GameObject.Find("UI Root/TopLeft/Home")!;
        var ui = GameObject.Find("UI Root/Camera")!.GetComponent<Camera>()!;

        ContentHost.Tap(host, home.Transform.Position, ui);

        Assert.Equal(leaves, App.Level.loading);
        if (!leaves) return;
        Assert.Equal("start", App.Level.targetScene);
        host.StepUntil(() => SceneManager.ActiveScene.Name == "start");
    }

    [Theory]
    [InlineData(-600f, 0f)]
    [InlineData(600f, 2.8f)]
    public void A_dragged_strip_settles_back_inside_its_rest_range(float dragPixels, float restX)
    {
        using var host = ContentHost.Start("racer");
        host.Load("newselect");
        // the picker's levels all fit in view; a strip with a drag widget is what scrolls
        EngineObject.Destroy(GameObject.Find("DragArea")!);
        var strip = GameObject.Find("Strip")!.Transform;
        var area = new GameObject("Drag");
        area.Transform.Position = new System.Numerics.Vector3(0, 0, 5);
        var box = area.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new System.Numerics.Vector2(40, 10);
        var widget = area.AddComponent<UIDragObject>();
        widget.Target = strip;
        widget.DragMovement = new System.Numerics.Vector3(0.7f, 0, 0);
        area.AddComponent<NewSelectCameraDrag>();
        host.Seconds(1f);
        var from = new System.Numerics.Vector3(0, -4.6f, 0);
        var to = Camera.Main!.ScreenToWorldPoint(new System.Numerics.Vector3(ContentHost.ScreenOf(from) + new System.Numerics.Vector2(dragPixels, 0), 0));

        ContentHost.Drag(host, from, to);
        host.Seconds(1f);

        Assert.Equal(restX, strip.Position.X, 3);
    }

    [Fact]
    public void A_level_driven_to_the_end_wears_a_star_on_its_button()
    {
        using var host = ContentHost.Start("racer");
        FinishedLevels.MarkFinished("Car01");
        host.Load("newselect");
        var car01 = GameObject.Find("Strip")!.Transform.Find("Car01")!;
        Assert.True(car01.Find("Finished")!.GameObject.ActiveInHierarchy);
        Assert.All(GameObject.FindObjectsOfType<SelectScene>().Where(s => s.SceneName != "Car01"),
            s => Assert.False(s.Transform.Find("Finished")!.GameObject.ActiveInHierarchy, s.SceneName));
    }
}
