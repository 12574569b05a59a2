/*
 * Checks which progress flags App.Data writes to Settings and which live only in memory, by
 * opening two hosts one after the other on the same data folder. It also pins the key format and
 * the cache paths built from that folder.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Tests;

public class MgrDataTests
{
    [Fact]
    public void Completion_survives_a_restart_while_the_run_flags_do_not()
    {
        using var data = new TempFolder("ww-data-");
        // The inner block disposes the first host before the second opens the folder, which makes
        // this a restart.
        using (var first = new GameHost(dataDir: data.Path))
        {
            App.Data.AssState.SetComplete(3, true);
            App.Data.completecar[3] = true;
            App.Data.showTween.SetShown(3, true);
        }
        using var second = new GameHost(dataDir: data.Path);
        Assert.True(App.Data.AssState.IsComplete(3));
        Assert.True(App.Data.showTween.HasShown(3));
        Assert.False(App.Data.completecar[3]);
        Assert.Equal(18, App.Data.completecar.Length);
        Assert.True(Settings.HasKey("Complete3"));

        App.Data.AssState.SetComplete(3, false);
        // Clearing a flag deletes its key. Storing "false" would still read as complete, because
        // only presence counts.
        Assert.False(Settings.HasKey("Complete3"));
        Assert.False(App.Data.AssState.IsComplete(3));
    }

    [Fact]
    public void Flags_are_keys_whose_presence_is_the_value()
    {
        using var host = new GameHost();
        // Even the text "no" reads as shown, since the value is not looked at.
        Settings.SetString("ShowTween5", "no");
        Assert.True(App.Data.showTween.HasShown(5));
    }

    [Fact]
    public void Cache_addresses_point_into_the_data_folder()
    {
        using var host = new GameHost();
        Assert.Equal(host.DataDir + "/", App.Data.LocalCachaUrl);
        Assert.Equal("file://" + host.DataDir + "/", App.Data.LocalDownloadUrl);
    }
}
