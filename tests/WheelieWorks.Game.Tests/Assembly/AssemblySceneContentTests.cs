/*
 * Loads assembly scenes from the game's content and checks that their objects fit together. The
 * vehicle and propeller tests go through AssemblyScene, while the picture test loads scenes by
 * name through ContentHost. Objects are then looked up by type or name, and the counts in the
 * InlineData rows say how many loose parts a vehicle should have.
 */
using WheelieWorks.Game.Assembly;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Assembly;

public class AssemblySceneContentTests
{
    [Theory]
    [InlineData("racer", 5)]
    [InlineData("doublecar", 7)]
    [InlineData("greendiggercar", 5)]
    [InlineData("ambulance", 5)]
    [InlineData("policecar", 5)]
    [InlineData("firetruck", 5)]
    [InlineData("icecreamcar", 6)]
    [InlineData("rubbishcar", 5)]
    [InlineData("cannontruck", 6)]
    [InlineData("shaftcar", 6)]
    [InlineData("boatcar", 6)]
    [InlineData("woodcar", 6)]
    [InlineData("schoolbus", 5)]
    [InlineData("taxi", 5)]
    [InlineData("monstertruck", 5)]
    [InlineData("towtruck", 5)]
    [InlineData("mailvan", 5)]
    [InlineData("cementmixer", 5)]
    public void Every_vehicle_builds_with_a_splice_point_and_tip_per_loose_part(string key, int loose)
    {
        using var scene = new AssemblyScene(key);

        var parts = EngineObject.FindObjectsOfType<CarCommentDrag>();
        // This is static, so it is read only after the scene above has been built.
        var points = ShowSplicePoint._instance!;
        Assert.Equal(loose, parts.Count);
        Assert.Equal(loose, points.ShowPoints.Length);
        Assert.Equal(loose, points.PointTips.Length);
        // Zip pairs by index and stops at the shorter array, so the two length checks above must
        // come first.
        Assert.All(points.ShowPoints.Zip(points.PointTips), p => Assert.Equal(p.First.Transform.Position, p.Second.Transform.Position));
        // Parts match places by tag, not by index, so several parts may share one tag.
        Assert.All(parts, p => Assert.Contains(points.ShowPoints, s => s.Tag == p.otherTags));
        // For "racer" the path is "CarComment/racer1(Clone)".
        Assert.NotNull(GameObject.Find("CarComment/" + key + "1(Clone)"));
        Assert.NotNull(GameObject.Find("IronPicket"));
        Assert.DoesNotContain(scene.Host.Messages, m => m.Type is LogType.Error or LogType.Exception);
    }

    [Fact]
    public void The_boat_cars_propeller_is_placed_with_its_shadow_hidden_until_it_touches()
    {
        using var scene = new AssemblyScene("boatcar");
        var propeller = Assert.Single(EngineObject.FindObjectsOfType<ShipCarpropeller>());
        Assert.Equal("propeller", propeller.GameObject.Name);
        Assert.NotNull(propeller.Shade);
        Assert.False(propeller.Shade.ActiveSelf);
        // The propeller also turns up in a search for CarCommentDrag, which is how it counts among
        // the boat car's six loose parts.
        Assert.Equal(1, EngineObject.FindObjectsOfType<CarCommentDrag>().Count(p => p is ShipCarpropeller));
    }

    [Theory]
    [InlineData("newselect")]
    [InlineData("assemble")]
    public void The_scene_opens_with_every_picture_it_names(string name)
    {
        using var host = ContentHost.Start("racer");
        host.Load(name);
        host.Step(3);

        Assert.NotNull(Camera.Main);
        // Markers draw only through their glow child.
        Assert.All(EngineObject.FindObjectsOfType<SpriteRenderer>(includeInactive: true).Where(r => !r.GameObject.Tag.StartsWith('C')),
            r => Assert.True(r.Sprite is not null, r.GameObject.Name + " has no picture"));
        Assert.DoesNotContain(host.Messages, m => m.Type is LogType.Error or LogType.Exception);
    }
}
