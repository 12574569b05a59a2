/*
 * Checks how the family settings are loaded, changed and saved, and what happens when the file is
 * damaged, special or impossible to write. FamilySettings and Log are static, so the constructor
 * resets and hooks them and Dispose puts them back around each test. Most tests prepare a file in
 * a temporary folder, call Open on that folder, and then read the settings, the folder's contents
 * and the captured log. Open also fixes where a later Change saves, so it must come first.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Family;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests.Family;

public sealed class FamilySettingsTests : IDisposable
{
    readonly TempFolder _folder = new("ww-family-");
    readonly List<string> _log = new();

    public FamilySettingsTests()
    {
        FamilySettings.UseDefaults();
        Log.Enabled = true;
        // The log's text output is silenced, while MessageReceived still feeds the list that the
        // tests search.
        Log.Output = TextWriter.Null;
        Log.MessageReceived += Record;
    }

    void Record(string text, string _, LogType __) => _log.Add(text);

    string FilePath => _folder[FamilySettings.FileName];

    [Fact]
    public void What_a_parent_chose_is_there_after_a_restart()
    {
        FamilySettings.Open(_folder.Path);
        FamilySettings.Change(s =>
        {
            s.FullScreen = true;
            (s.WindowX, s.WindowY, s.WindowWidth, s.WindowHeight) = (40, 30, 1024, 576);
            s.MusicVolume = 0.4f;
            s.EffectsVolume = 0.6f;
            s.Mute = true;
            s.Language = Language.French;
            s.GentleMode = true;
            s.HouseAds = false;
        });
        // Drops the values held in memory, so that what Open returns next can only have come from
        // the disk.
        FamilySettings.UseDefaults();
        Assert.False(FamilySettings.Current.GentleMode);

        var read = FamilySettings.Open(_folder.Path);
        Assert.Equal((true, 40, 30, 1024, 576), (read.FullScreen, read.WindowX, read.WindowY, read.WindowWidth, read.WindowHeight));
        Assert.Equal((0.4f, 0.6f, true, Language.French, true, false),
            (read.MusicVolume, read.EffectsVolume, read.Mute, read.Language, read.GentleMode, read.HouseAds));
        // No temporary file may remain once a save is complete.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp"));
    }

    [Fact]
    public void A_first_run_has_defaults_and_writes_nothing_until_something_changes()
    {
        var fresh = FamilySettings.Open(_folder.Path);
        Assert.Equal((false, 1f, 1f, false, null, false, true),
            (fresh.FullScreen, fresh.MusicVolume, fresh.EffectsVolume, fresh.Mute, fresh.Language, fresh.GentleMode, fresh.HouseAds));
        // Opening alone must not create the file; only a change does.
        Assert.False(File.Exists(FilePath));
    }

    /// <summary>
    /// The cases cover text cut off midway, a root that is not an object, a value of the wrong
    /// type, numbers out of range, an unknown language name, a language given as a number, a
    /// repeated member and text that is not JSON. Several are valid JSON, so parsing without an
    /// error is not enough to accept a file.
    /// </summary>
    public static TheoryData<string> CorruptCopies => new()
    {
        "{ \"GentleMode\": tr",
        "[1, 2, 3]",
        "null",
        "{ \"MusicVolume\": \"loud\" }",
        "{ \"MusicVolume\": 7 }",
        "{ \"EffectsVolume\": -0.5 }",
        "{ \"Language\": \"Klingon\" }",
        "{ \"Language\": 3 }",
        "{ \"WindowWidth\": -20 }",
        "{ \"Mute\": true, \"Mute\": false }",
        "\u0000\u0001garbage",
    };

    [Theory]
    [MemberData(nameof(CorruptCopies))]
    public void A_corrupt_copy_is_moved_aside_and_defaults_are_used(string text)
    {
        File.WriteAllText(FilePath, text);
        var read = FamilySettings.Open(_folder.Path);
        Assert.Equal((1f, false, true), (read.MusicVolume, read.GentleMode, read.HouseAds));
        Assert.False(File.Exists(FilePath));
        // The end of the name varies, hence the pattern. There must be exactly one copy, with its
        // text unchanged, so that nothing a parent chose is lost.
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, FamilySettings.FileName + ".corrupt-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Contains(_log, l => l.Contains("moved aside", StringComparison.Ordinal));

        // the next change writes a good file that reads back
        FamilySettings.Change(s => s.GentleMode = true);
        Assert.True(FamilySettings.Open(_folder.Path).GentleMode);
    }

    [Fact]
    public void Members_it_does_not_know_are_skipped_so_an_older_game_reads_a_newer_file()
    {
        File.WriteAllText(FilePath, "{ \"GentleMode\": true, \"NightLight\": 3 }");
        Assert.True(FamilySettings.Open(_folder.Path).GentleMode);
        // The file is still in place, so an unknown member does not count as corruption.
        Assert.True(File.Exists(FilePath));
    }

    [Fact]
    public void A_copy_saved_with_a_byte_order_mark_or_behind_a_link_is_read()
    {
        var kept = _folder["kept.json"];
        // The mark is written into the link's target, so one read meets both the link and the
        // mark.
        File.WriteAllText(kept, "{ \"GentleMode\": true }", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        File.CreateSymbolicLink(FilePath, kept);
        Assert.True(FamilySettings.Open(_folder.Path).GentleMode);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    /// <summary>Opens the folder, whose file is no plain file: defaults, said once, and a change never written over it.</summary>
    void AssertLeftAlone()
    {
        Assert.False(FamilySettings.Open(_folder.Path).GentleMode);
        FamilySettings.Change(s => s.GentleMode = true);
        Assert.True(FamilySettings.Current.GentleMode);
        // One message naming the path is allowed for the Open and the Change together, so the
        // refused save must not log it again.
        Assert.Single(_log, l => l.Contains(FilePath, StringComparison.Ordinal));
        // Nothing else may appear in the folder, neither a temporary file nor a copy moved aside.
        Assert.Equal([FilePath], Directory.GetFileSystemEntries(_folder.Path));
        // The helper can run twice in one test, and the second run must count only its own
        // messages.
        _log.Clear();
    }

    [FifoFact]
    public void A_fifo_or_a_device_in_the_file_s_place_is_never_opened_nor_saved_over()
    {
        Fifo.Create(FilePath);
        // Opening a fifo for reading blocks until a writer comes, so the checks run under a guard
        // against waiting.
        Fifo.MustNotWaitOn(FilePath, AssertLeftAlone);
        File.Delete(FilePath);
        File.CreateSymbolicLink(FilePath, "/dev/zero");
        AssertLeftAlone();
        // The link still points at the device, so the change did not replace it with a plain file.
        Assert.Equal("/dev/zero", new FileInfo(FilePath).LinkTarget);
    }

    [Fact]
    public void A_temporary_file_left_by_a_cut_off_save_is_removed_at_the_next_start()
    {
        File.WriteAllText(FilePath, "{ \"GentleMode\": true }");
        File.WriteAllText(FilePath + ".tmp", "{ \"GentleMo");
        File.WriteAllText(_folder["other.tmp"], "someone else's");
        Assert.True(FamilySettings.Open(_folder.Path).GentleMode);
        // Only the settings' own temporary file goes; another program's stays. The listing is
        // sorted because GetFiles promises no order.
        Assert.Equal([FilePath, _folder["other.tmp"]], Directory.GetFiles(_folder.Path).Order());
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_the_change_for_the_run_and_logs_it()
    {
        // a file where the folder should be: nothing can be made under it
        var blocked = _folder["blocked"];
        File.WriteAllText(blocked, "");
        FamilySettings.Open(blocked);
        FamilySettings.Change(s => s.Mute = true);
        // The failed save does not undo the change in memory: muting still makes the game silent
        // for this run.
        Assert.True(FamilySettings.Current.Silent);
        Assert.Contains(_log, l => l.StartsWith("family settings could not be saved", StringComparison.Ordinal));
    }

    /// <summary>
    /// The handler is removed and the static state reset, or later tests would log into this
    /// instance and see its settings.
    /// </summary>
    public void Dispose()
    {
        Log.MessageReceived -= Record;
        Log.Output = Console.Error;
        FamilySettings.UseDefaults();
        _folder.Dispose();
    }
}
