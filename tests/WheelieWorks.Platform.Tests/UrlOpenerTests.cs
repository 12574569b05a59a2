/*
 * Checks which links and folders are handed to the system, without opening anything.
 * UrlOpener.Launch is a static delegate, so the constructor swaps it for one that collects
 * addresses in a list and Dispose puts the old one back. The tests then compare what UrlOpener
 * returns with what reached the list.
 */
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Tests;

public class UrlOpenerTests : IDisposable
{
    readonly List<string> _opened = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the real launcher and not
    /// the recording one.
    /// </summary>
    readonly Action<string> _system = UrlOpener.Launch;

    public UrlOpenerTests() => UrlOpener.Launch = _opened.Add;

    public void Dispose() => UrlOpener.Launch = _system;

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("HTTPS://example.org/app?id=1&x=2", true)]
    [InlineData("mailto:hello@example.org", true)]
    [InlineData("http://example.org/", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("https://example.org/;rm -rf ~", false)]
    [InlineData("https://example.org/$(reboot)\n", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("https:///nohost", false)]
    public void Only_https_and_mail_links_reach_the_system(string? url, bool opened)
    {
        Assert.Equal(opened, UrlOpener.Open(url));
        Assert.Equal(opened ? [url!] : [], _opened);
    }

    [Fact]
    public void A_system_that_cannot_open_links_is_a_logged_refusal()
    {
        // A launcher that throws must come back as false from Open, not as an exception to the
        // caller.
        UrlOpener.Launch = _ => throw new System.ComponentModel.Win32Exception("no opener");
        Assert.False(UrlOpener.Open("https://example.org/"));
    }

    [Fact]
    public void A_folder_that_exists_is_handed_on_as_a_file_link_and_nothing_else_is()
    {
        using var temp = new TempFolder("ww-folder-");
        var file = temp["progress.json"];
        File.WriteAllText(file, "{}");
        var folder = Directory.CreateDirectory(temp["with space #1"]).FullName;

        Assert.Null(UrlOpener.OpenFolder(folder));
        // The space and the # must arrive escaped, as %20 and %23; a bare # would start a fragment
        // and cut the path short.
        Assert.Equal([new Uri(folder).AbsoluteUri], _opened);
        Assert.StartsWith("file:///", _opened[0]);

        Assert.Contains("only folders", UrlOpener.OpenFolder(file));
        Assert.Contains("does not exist", UrlOpener.OpenFolder(temp["gone"]));
        Assert.Contains("not a full folder path", UrlOpener.OpenFolder("relative/folder"));
        Assert.Contains("not a full folder path", UrlOpener.OpenFolder(folder + "\n"));
        // The list still holds the one folder from above, so none of the four refusals reached the
        // launcher.
        Assert.Single(_opened);
    }
}
