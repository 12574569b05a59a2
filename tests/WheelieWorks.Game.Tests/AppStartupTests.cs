/*
 * Boots the game in a GameHost with different settings and data folders and checks what the first
 * use of App sets up: the root and its managers, the first-run flag, the language, the log, the
 * scene controller and the notice for progress that cannot be saved. App builds itself on first
 * access, so each test makes the host and arranges its conditions before touching App; a bare read
 * of App.Instance is there only to trigger that.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Scenes;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Tests;

public class AppStartupTests
{
    [Fact]
    public void First_accessor_creates_the_root_binds_every_manager_and_creates_missing_ones()
    {
        using var host = new GameHost();
        // A manager is asked for first, not App.Instance, to show that this alone brings up the
        // whole root.
        var audio = App.Audio;
        Assert.True(audio.IsAlive);
        var root = GameObject.Find("App")!;
        Assert.True(root.SurvivesSceneLoad);
        Assert.Same(root, App.Instance.GameObject);
        // The shortcuts on App must give the very components on the root's children, not second
        // copies.
        Assert.Same(root.Transform.Find("MgrData")!.GameObject.GetComponent<MgrData>(), App.Data);
        Assert.Same(root.Transform.Find("MgrLanguage")!.GameObject.GetComponent<MgrLanguage>(), App.Language);
        foreach (var name in new[] { "MgrTool", "MgrResource", "MgrBundle", "MgrAudio", "MgrPrefab", "MgrLevel" })
            Assert.NotNull(root.Transform.Find(name));
        Assert.Same(App.Tool, root.Transform.Find("MgrTool")!.GameObject.GetComponent<MgrTool>());
    }

    [Fact]
    public void First_run_is_seen_once_per_installation_and_again_after_clearing_the_store()
    {
        // One folder for all three hosts stands for one installation; each host is disposed before
        // the next starts.
        using var data = new TempFolder("ww-data-");
        bool[] runs = new bool[3];
        for (int i = 0; i < 3; i++)
        {
            using var host = new GameHost(dataDir: data.Path);
            // The store is emptied before App wakes, since that is when the flag is settled. Run 0
            // finds nothing and is first, run 1 finds what run 0 left, and run 2 is first again.
            if (i == 2) { Settings.DeleteAll(); App.ResetStatics(); }
            _ = App.Instance;
            runs[i] = App.FirstRun;
        }
        Assert.Equal([true, false, true], runs);
    }

    [Fact]
    public void Test_mode_creates_a_surviving_console_and_follows_the_players_language()
    {
        using var host = new GameHost(overrides: new AppOverrides { ExportModel = ExportModel.Debug, Language = Language.French });
        _ = App.Instance;
        Assert.Equal(LanguageSource.Player, App.Language.type);
        Assert.Equal(Language.French, App.Language.CurrentLanguage);
        Assert.Contains(host.Messages, m => m.Text == "<color=#DC00FFFF>Test Model !</color>");
        Assert.True(Log.Enabled);
        // Two scene loads in a row, so a console belonging to a single scene would be gone by the
        // check.
        host.Load("title");
        host.Load("Loading");
        Assert.NotNull(EngineObject.FindObjectOfType<TestConsole>());
    }

    [Fact]
    public void Release_mode_has_no_console_follows_the_device_and_mutes_the_log()
    {
        using var host = new GameHost(overrides: new AppOverrides { ExportModel = ExportModel.Release });
        // Set before App is first touched, so that German is already the device's language when
        // startup reads it.
        Device.OverrideLanguage(SystemLanguage.German);
        _ = App.Instance;
        Assert.Null(EngineObject.FindObjectOfType<TestConsole>());
        Assert.Equal(LanguageSource.System, App.Language.type);
        Assert.Equal(Language.German, App.Language.CurrentLanguage);
        Assert.False(Log.Enabled);
    }

    [Fact]
    public void Scene_controller_follows_the_scene_and_a_bare_one_is_made_when_missing()
    {
        using var host = new GameHost();
        host.Load("logo");
        Assert.IsType<MS_Logo>(App.Scene);
        host.Load("splash");
        var bare = App.Scene;
        // Compared by exact type, because a subclass such as MS_Logo would be a MgrScene too.
        Assert.Equal(typeof(MgrScene), bare.GetType());
        Assert.Equal("MgrScene", bare.Name);
        // A second read must return the controller already made rather than make another.
        Assert.Same(bare, App.Scene);

        // Null is refused with a logged error, and the current controller stays in place.
        App.SetScene(null);
        Assert.Contains(host.Messages, m => m.Type == LogType.Error && m.Text == "MgrScene Error!");
        Assert.Same(bare, App.Scene);
    }

    [Fact]
    public void Command_line_overrides_replace_the_templates_settings()
    {
        using var host = new GameHost(overrides: new AppOverrides { ExportType = ExportType.HuaWeiPaid, AssetType = AssetType.Bundle, AppID = 77, UseKidLock = false });
        Assert.Equal(ExportType.HuaWeiPaid, App.Instance.ExportType);
        Assert.Equal(AssetType.Bundle, App.Instance.AssetType);
        Assert.Equal(77, App.Instance.AppID);
        Assert.False(App.Instance.UseKidLock);
        // The export model was not overridden, so it keeps the template's value.
        Assert.Equal(ExportModel.Release, App.Instance.ExportModel);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Progress_that_cannot_be_saved_shows_the_notice_for_a_while_over_every_scene_and_the_child_plays_on(bool fileIsAFolder)
    {
        using var folder = new TempFolder("ww-data-");
        string data;
        if (fileIsAFolder)
        {
            // a settings file that can't be opened: held from the start, before the root wakes
            data = folder.Path;
            // A folder by the settings file's name makes opening that file fail while the data
            // folder itself is fine.
            Directory.CreateDirectory(folder["settings.json"]);
        }
        else
        {
            // a file where the data folder's parent should be: nobody, root included, can make the folder
            File.WriteAllText(folder["blocker"], "");
            data = Path.Combine(folder["blocker"], "data");
        }
        using var host = new GameHost(dataDir: data);
        _ = App.Instance;
        var notice = App.Instance.GameObject.GetComponent<SaveFaultNotice>()!;
        Assert.True(notice.IsShowing);
        // The fault names the file concerned.
        Assert.Contains(Settings.FilePath, Settings.SaveFault);
        // A message naming the notice's picture would mean trouble with showing it.
        Assert.DoesNotContain(host.Messages, m => m.Text.Contains(SaveFaultNotice.Picture));
        host.Load("title");
        Assert.True(notice.IsAlive && notice.IsShowing);
        // The full showing time is stepped after the title has loaded, so the notice must be down
        // by now.
        host.Seconds(SaveFaultNotice.ShowSeconds);
        Assert.False(notice.IsShowing);
        // This write can't reach the disk either, yet the notice does not come up again, and the
        // value is still kept in memory for this run.
        Settings.SetInt("Later", 1);
        Assert.False(notice.IsShowing);
        Assert.Equal(1, Settings.GetInt("Later"));
    }

    [Fact]
    public void A_value_refused_for_its_size_shows_the_notice_and_progress_still_saves()
    {
        using var host = new GameHost();
        _ = App.Instance;
        var notice = App.Instance.GameObject.GetComponent<SaveFaultNotice>()!;
        // The text alone is as long as the largest file allowed, so with its key and quotes it
        // goes over.
        Settings.SetString("List", new string('x', Settings.MaxFileBytes));
        Assert.True(notice.IsShowing);
        // Saving a completed level afterwards must succeed and clear the fault: the refused value
        // may not hold up later ones.
        App.Data.AssState.SetComplete(3, true);
        Assert.Null(Settings.SaveFault);
        Assert.Contains("Complete3", File.ReadAllText(Settings.FilePath));
    }

    [Fact]
    public void A_store_that_saves_shows_no_notice()
    {
        using var host = new GameHost();
        _ = App.Instance;
        // The counterpart to the two tests above: a notice that always showed would pass their
        // first checks.
        Assert.False(App.Instance.GameObject.GetComponent<SaveFaultNotice>()!.IsShowing);
    }
}
