using WheelieWorks.Tools;

namespace WheelieWorks.Game.Tests.Driving;

public sealed class DriveContentTests
{
    [Fact]
    public void CommittedDrivingDocumentsMatchTheBuilder()
    {
        var assets = Path.Combine(DriveHost.FindRepo(), "assets");
        foreach (var (relative, text) in DriveContent.Build(assets))
        {
            var path = Path.Combine(assets, relative);
            Assert.True(File.Exists(path) && File.ReadAllText(path) == text, $"{relative} is stale: run dotnet run --project tools/DriveBuilder");
        }
    }

    [Fact]
    public void EveryOneBodyVehicleHasADrivingTemplate()
    {
        var documents = DriveContent.Build(Path.Combine(DriveHost.FindRepo(), "assets"));
        Assert.Contains("Resources/Prefabs/racer02.object.json", documents.Keys);
        Assert.Contains("Resources/toughground.object.json", documents.Keys);
        Assert.Contains("Scenes/Car01.scene.json", documents.Keys);
    }
}
