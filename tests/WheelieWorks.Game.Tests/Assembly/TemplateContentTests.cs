/*
 * Builds the assembly files in memory and compares them, character for character, with those on
 * disk, one folder per case.
 */
using WheelieWorks.Content.Assembly;

namespace WheelieWorks.Game.Tests.Assembly;

public class TemplateContentTests
{
    [Theory]
    [InlineData("Resources/Prefabs/")]
    [InlineData("Sprites/Factory/Markers/")]
    public void Committed_assembly_files_are_what_the_layouts_make(string folder)
    {
        var assets = TestRepo.Assets;
        var built = AssemblyTemplates.Build(assets).Where(f => f.Key.StartsWith(folder, StringComparison.Ordinal)).ToList();
        // A prefix that matches nothing would otherwise skip the loop and pass.
        Assert.NotEmpty(built);
        foreach (var (relative, text) in built)
        {
            var path = Path.Combine(assets, relative);
            // Even a difference in line endings fails.
            Assert.True(File.Exists(path) && File.ReadAllText(path) == text,
                $"{relative} is stale: run dotnet run --project tools/Content");
        }
    }
}
