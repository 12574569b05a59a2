/*
 * Passes candidate values to both XDG lookups: an absolute one comes back unchanged, while an
 * empty, relative or tilde one gives the default under home.
 */
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Tests;

public class EngineOptionsTests
{
    [Theory]
    [InlineData("", false)]
    [InlineData("share", false)]
    [InlineData("./share", false)]
    [InlineData("~/.local/share", false)]
    [InlineData("{temp}share", true)]
    public void Only_an_absolute_data_or_config_home_is_used(string value, bool used)
    {
        var home = Path.Combine(Path.GetTempPath(), "home");
        // Attribute arguments must be constants, so the absolute temp path is filled in at run
        // time.
        value = value.Replace("{temp}", Path.GetTempPath());
        Assert.Equal(used ? value : Path.Combine(home, ".local", "share"), EngineOptions.XdgDataHome(value, home));
        Assert.Equal(used ? value : Path.Combine(home, ".config"), EngineOptions.XdgHome(value, home, ".config"));
    }
}
