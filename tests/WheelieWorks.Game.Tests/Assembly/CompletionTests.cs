/*
 * Puts parts on their splices and checks what the last landing sets off. ShowSplicePoint counts
 * the landings and gets its Parent, the finished vehicle, only with the last one. From there the
 * game runs by itself through "Loading" to "start", leaving the result in Settings and App.Data.
 */
using WheelieWorks.Game.Assembly;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Tests.Assembly;

public class CompletionTests
{
    /// <summary>
    /// The order arrays below index into this: { 4, 3, 2, 1, 0 } starts with wheelFront and ends
    /// with nose.
    /// </summary>
    static readonly string[] RacerPieces = ["nose", "spoiler", "cockpit", "wheelBack", "wheelFront"];

    static void Place(AssemblyScene scene, string partName) =>
        scene.DropAt(scene.Part(partName), scene.Splice(partName).Transform.Position);

    static void PlaceAll(AssemblyScene scene)
    {
        // The names are copied to a list first, because each placing changes the scene being
        // searched.
        foreach (var part in EngineObject.FindObjectsOfType<CarCommentDrag>().Select(p => p.Name).ToList()) Place(scene, part);
    }

    [Theory]
    [InlineData("", new[] { 0, 1, 2, 3, 4 })]
    [InlineData("racer", new[] { 4, 3, 2, 1, 0 })]
    [InlineData("", new[] { 3, 0, 4, 2, 1 })]
    public void The_vehicle_completes_on_the_last_landing_whatever_the_order(string carName, int[] order)
    {
        using var scene = new AssemblyScene(carName);
        var points = ShowSplicePoint._instance!;
        for (int k = 0; k < order.Length; k++)
        {
            // Checked before every landing, so a vehicle that completes one part early fails here.
            Assert.Null(points.Parent);
            Place(scene, RacerPieces[order[k]]);
            Assert.Equal(k + 1, points.count);
        }
        Assert.NotNull(points.Parent);
        Assert.Equal("racer1(Clone)", points.Parent!.Name);
        Assert.Same(points.Parent, points.Transform.Parent);
        // One for each of the racer's wheels, wheelBack and wheelFront.
        Assert.Equal(2, points.WheelRotations.Length);
        Assert.All(points.PointTips, tip => Assert.False(tip.ActiveSelf));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("greendiggercar", 2)]
    [InlineData("doublecar", 1)]
    public void Completion_records_the_vehicle_and_returns_to_the_stage(string carName, int id)
    {
        using var scene = new AssemblyScene(carName, id);
        var host = scene.Host;
        PlaceAll(scene);
        // Taken before the host steps on, since the assembly scene is left on the way to the
        // stage.
        var vehicle = ShowSplicePoint._instance!.Parent!;
        Assert.Equal(scene.Key + "1(Clone)", vehicle.Name);

        // The scene's name alone is not enough: the level loader must have finished too.
        host.StepUntil(() => SceneManager.ActiveScene.Name == "start" && !App.Level.loading, maxFrames: 2400);

        Assert.True(Settings.HasKey("Complete" + id));
        Assert.True(Settings.HasKey("ShowTween" + id));
        Assert.True(App.Data.HasCompleteCar);
        Assert.True(App.Data.completecar[id]);
        Assert.Equal(["assemble", "Loading", "start"], host.Scenes);
        // The stage is faded in by the transition itself.
        Assert.Equal(-1f, FadeScene.Instance.direction);
    }

    [Theory]
    [InlineData("greendiggercar", 2)]
    [InlineData("doublecar", 1)]
    public void Packed_vehicles_land_their_parts_at_the_splice_scale(string carName, int id)
    {
        using var scene = new AssemblyScene(carName, id);
        var part = EngineObject.FindObjectsOfType<CarCommentDrag>().First(p => p.otherTags == "Part1");
        Assert.True(part.Transform.LocalScale.X < 1f);
        Place(scene, part.Name);
        // Landing sets po to the splice that took the part, so this compares the part with its own
        // place.
        Assert.Equal(part.po!.Transform.LocalScale, part.Transform.LocalScale);
    }
}
