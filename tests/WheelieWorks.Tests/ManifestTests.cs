/*
 * Checks that Manifest refuses a list with a path leading out of the assets folder, and that a
 * list it writes comes back in sorted order.
 */
using WheelieWorks.Content;

namespace WheelieWorks.Tests;

public class ManifestTests
{
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("Sprites/../../outside.txt")]
    [InlineData("/etc/hostname")]
    public void A_listed_path_outside_the_assets_is_refused(string path)
    {
        using var assets = new TempFolder();
        // The good first line shows that one bad entry is enough to refuse the whole list.
        File.WriteAllText(assets[Manifest.FileName], "Sprites/a.svg\n" + path + "\n");
        var e = Assert.Throws<InvalidDataException>(() => Manifest.Read(assets.Path));
        Assert.Contains($"'{path}'", e.Message);
    }

    [Fact]
    public void The_list_reads_back_sorted()
    {
        using var assets = new TempFolder();
        File.WriteAllText(assets[Manifest.FileName], Manifest.Text(["b/z.svg", "a.json", "b/a.svg"]));
        // The file is already in order, so Text does the sorting before Read sees it.
        Assert.Equal("a.json\nb/a.svg\nb/z.svg\n", File.ReadAllText(assets[Manifest.FileName]));
        Assert.Equal(["a.json", "b/a.svg", "b/z.svg"], Manifest.Read(assets.Path));
    }
}
