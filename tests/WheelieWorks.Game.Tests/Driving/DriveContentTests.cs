/*
 * Keeps the committed driving documents in step with DriveContent, which builds them in memory as
 * pairs of relative path and text.
 */
using WheelieWorks.Content.Driving;

namespace WheelieWorks.Game.Tests.Driving;

public sealed class DriveContentTests
{
    [Fact]
    public void CommittedDrivingDocumentsMatchTheBuilder()
    {
        var assets = TestRepo.Assets;
        foreach (var (relative, text) in DriveContent.Build(assets))
        {
            var path = Path.Combine(assets, relative);
            // The text is compared exactly, so even a change in spacing counts as stale.
            Assert.True(File.Exists(path) && File.ReadAllText(path) == text, $"{relative} is stale: run dotnet run --project tools/Content");
        }
    }

    [Fact]
    public void EveryVehicleLayoutHasADrivingTemplate()
    {
        var assets = TestRepo.Assets;
        var documents = DriveContent.Build(assets);
        var layouts = Directory.GetFiles(Path.Combine(assets, "Resources", "Jsons", "Vehicles"), "*.json");
        Assert.NotEmpty(layouts);
        // A layout racer.json needs Resources/Prefabs/racer02.object.json among the built
        // documents.
        foreach (var layout in layouts)
            Assert.Contains($"Resources/Prefabs/{Path.GetFileNameWithoutExtension(layout)}02.object.json", documents.Keys);
        Assert.Contains("Resources/toughground.object.json", documents.Keys);
    }
}
