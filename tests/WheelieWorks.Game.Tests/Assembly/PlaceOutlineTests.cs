using WheelieWorks.Content;
using WheelieWorks.Game.Assembly;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Assembly;

/// <summary>An empty place is seen before its part is picked up: its outline draws over the whole vehicle,
/// the frame and the parts as they rest once placed (the boat car's lifebuoy lies over the frame).</summary>
public class PlaceOutlineTests
{
    public static TheoryData<string> Vehicles => new(VehicleLayouts.In(TestRepo.Assets).Select(v => v.Key));

    static (int Layer, int Order) DrawKey(SpriteRenderer r) => (SortingLayers.IndexOf(r.SortingLayerName), r.SortingOrder);

    static bool Above((int Layer, int Order) a, (int Layer, int Order) b) => a.Layer != b.Layer ? a.Layer > b.Layer : a.Order > b.Order;

    [Fact]
    public void Every_vehicle_is_checked()
    {
        var keys = VehicleLayouts.In(TestRepo.Assets).Select(v => v.Key).ToList();
        Assert.True(keys.Count >= 18, $"only {keys.Count} vehicle layouts were found");
        Assert.Contains("boatcar", keys);
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Every_place_outline_draws_above_its_vehicles_frame_and_placed_parts(string key)
    {
        using var scene = new AssemblyScene(key);
        var vehicle = GameObject.Find($"CarComment/{key}1(Clone)")!;
        var conveyor = vehicle.Transform.Find("Conveyor")!;
        var frame = vehicle.GetComponentsInChildren<SpriteRenderer>().Where(r => !r.Transform.IsChildOf(conveyor)).ToList();
        Assert.NotEmpty(frame);
        // a part at rest draws at its own order, the one it keeps once placed
        var parts = EngineObject.FindObjectsOfType<CarCommentDrag>().Select(p => p.GetComponent<SpriteRenderer>()!).ToList();

        foreach (var tip in ShowSplicePoint._instance!.PointTips)
        {
            var outline = tip.GetComponent<SpriteRenderer>()!;
            Assert.True(tip.ActiveInHierarchy && outline.Sprite is not null, tip.Name + " does not show");
            Assert.All(frame, r => Assert.True(Above(DrawKey(outline), DrawKey(r)), $"{tip.Name} {DrawKey(outline)} draws under the frame's {r.GameObject.Name} {DrawKey(r)}"));
            Assert.All(parts, r => Assert.True(Above(DrawKey(outline), DrawKey(r)), $"{tip.Name} {DrawKey(outline)} draws under the part {r.GameObject.Name} {DrawKey(r)}"));
        }
    }
}
