/*
 * Checks that settings survive from one run to the next and that a bad file, a full file or an
 * unwritable folder neither stops the game nor costs the player data. Booting an engine on a data
 * folder loads settings.json into the static Settings store, and each Set call changes memory and
 * then tries to save through a temporary file beside it. Corrupt files are renamed aside, while
 * files that cannot be read or moved are left untouched and saving is held off. Faults reach the
 * tests by the boot log, the messages, SaveFault and the SaveFailed event. A second boot on the
 * same folder proves what reached the disk.
 */
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Platform.Tests;

public class SettingsTests
{
    /// <summary>
    /// The execute bit is what lets the owner enter a folder and reach the files in it; without it
    /// even reading a known file inside would fail.
    /// </summary>
    const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute;
    const UnixFileMode Writable = ReadOnly | UnixFileMode.UserWrite;

    // only permission tests call it, and they skip on Windows
    static void SetMode(string path, UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, mode);
    }

    static string[] Lines(string log) => log.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void Values_of_each_kind_are_seen_by_the_next_run()
    {
        using var folder = new TempFolder("ww-settings-");
        var data = folder.Path;
        // The first run ends with this block, so the values below can only come from the file.
        using (new EngineHost(dataDir: data))
        {
            Settings.SetString("CarName", "racer");
            Settings.SetInt("Visits", 3);
            Settings.SetFloat("Volume", 0.25f);
            Settings.SetString("Gone", "x");
            Settings.DeleteKey("Gone");
        }
        using var second = new EngineHost(dataDir: data);
        Assert.Equal("racer", Settings.GetString("CarName"));
        Assert.Equal(3, Settings.GetInt("Visits"));
        Assert.Equal(0.25f, Settings.GetFloat("Volume"));
        Assert.False(Settings.HasKey("Gone"));
        // CarName holds a string, so asking for it as an int gives the caller's default instead of
        // an error.
        Assert.Equal(7, Settings.GetInt("CarName", 7));
        Assert.False(File.Exists(Settings.FilePath + ".tmp"));
    }

    /// <summary>
    /// One bad entry condemns the whole file. The rows cover text that is not JSON, a root or entry
    /// of the wrong shape, a value of the wrong kind, repeated keys, numbers out of range (a float
    /// ends near 3.4e38, so -1e39 does not fit), an int written with an exponent, half a surrogate
    /// pair, and an entry with two kinds at once.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"a\": 5 }")]
    [InlineData("{ \"a\": { \"i\": \"text\" } }")]
    [InlineData("{ \"a\": { \"s\": null } }")]
    [InlineData("{ \"a\": { \"i\": 1 }, \"a\": { \"i\": 2 } }")]
    [InlineData("{ \"a\": { \"s\": \"x\", \"s\": \"y\" } }")]
    [InlineData("{ \"a\": { \"f\": 1e999 } }")]
    [InlineData("{ \"a\": { \"f\": -1e39 } }")]
    [InlineData("{ \"a\": { \"i\": 1e3 } }")]
    [InlineData("{ \"a\": { \"s\": \"\\ud800\" } }")]
    [InlineData("{ \"a\": { \"s\": \"x\", \"i\": 1 } }")]
    public void A_corrupt_file_is_set_aside_with_a_warning_and_the_game_starts_with_defaults(string content)
    {
        using var folder = new TempFolder("ww-settings-");
        var data = folder.Path;
        File.WriteAllText(Path.Combine(data, "settings.json"), content);
        var warnings = new List<string>();
        using var host = new EngineHost(dataDir: data);
        Assert.False(Settings.HasKey("a"));
        var aside = Directory.GetFiles(data, "settings.json.corrupt-*");
        Assert.Single(aside);
        // The file set aside keeps its exact content, so whatever the player had in it can still
        // be recovered by hand.
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Settings.SetInt("a", 1);
        Assert.Equal(1, Settings.GetInt("a"));
        Assert.Null(Settings.SaveFault);
        Assert.False(File.Exists(Settings.FilePath + ".tmp"));
        // Saving works again at once, because the corrupt file has been moved out of the way.
        Assert.Contains("\"i\": 1", File.ReadAllText(Settings.FilePath));
    }

    [Fact]
    public void A_store_that_cannot_be_written_keeps_its_values_in_memory_and_logs()
    {
        using var folder = new TempFolder("ww-settings-");
        var data = folder.Path;
        using var host = new EngineHost(dataDir: data);
        // A folder in the temporary file's place makes the save fail on any system and for any
        // user, without changing permissions.
        Directory.CreateDirectory(Settings.FilePath + ".tmp");
        Settings.SetString("k", "v");
        Assert.Equal("v", Settings.GetString("k"));
        Assert.Contains(host.Messages, m => m.Type == LogType.Error && m.Text.Contains("could not be saved"));
    }

    [Fact]
    public void Files_set_aside_never_take_each_others_names()
    {
        using var folder = new TempFolder("ww-settings-");
        var file = folder["settings.json"];
        // Each engine is disposed before the next file is written. The three boots follow quickly,
        // so a name made only from a coarse clock could repeat and one file would replace another.
        foreach (var content in new[] { "{ first", "{ second", "{ third" })
        {
            File.WriteAllText(file, content);
            using var host = new EngineHost(dataDir: folder.Path);
        }
        var kept = Directory.GetFiles(folder.Path, "settings.json.corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(["{ first", "{ second", "{ third"], kept);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_oversized_file_is_set_aside_and_the_store_never_grows_into_one(bool smallButTooBigWhenWritten)
    {
        using var folder = new TempFolder("ww-settings-");
        var file = folder["settings.json"];
        // tens of thousands of keys written without spaces fit the limit; the store's own layout would not
        var content = smallButTooBigWhenWritten
            ? "{" + string.Join(",", Enumerable.Range(0, 60000).Select(i => $"\"k{i}\":{{\"i\":0}}")) + "}"
            : "{ \"a\": { \"s\": \"" + new string('x', Settings.MaxFileBytes) + "\" } }";
        // Guards the test data itself. A compact entry such as "k59999":{"i":0} takes 17
        // characters with its comma, and the store's indented layout adds 13 more to each, so
        // 60000 entries fit the limit as given but not as the store would write them.
        Assert.Equal(smallButTooBigWhenWritten, content.Length <= Settings.MaxFileBytes);
        File.WriteAllText(file, content);
        using var host = new EngineHost(dataDir: folder.Path);
        Assert.False(Settings.HasKey("a") || Settings.HasKey("k0"));
        Assert.Single(Directory.GetFiles(folder.Path, "settings.json.corrupt-*"));
        Assert.Contains($"more than the {Settings.MaxFileBytes} bytes", host.BootLog);

        // one value too big for the file is refused, so the rest go on being saved
        Settings.SetString("Name", "racer");
        // Name already has a value and must keep it; Huge has none and must not appear at all.
        foreach (var key in new[] { "Name", "Huge" }) Settings.SetString(key, new string('y', Settings.MaxFileBytes));
        Assert.Equal("racer", Settings.GetString("Name"));
        Assert.False(Settings.HasKey("Huge"));
        Assert.Contains(host.Messages, m => m.Type == LogType.Error && m.Text.Contains("'Huge' is not kept"));
        Settings.SetInt("Visits", 2);
        Assert.Null(Settings.SaveFault);
        Assert.Contains("\"i\": 2", File.ReadAllText(file));
        // The small size shows that neither the old oversized content nor a refused value was
        // written.
        Assert.True(new FileInfo(file).Length < 1000);
    }

    // the store's own layout around one string value
    static string LongValueFile(int length) => "{\n  \"List\": {\n    \"s\": \"" + new string('x', length) + "\"\n  }\n}";
    /// <summary>
    /// Length of all that surrounds the value, 31 characters. As the text is plain ASCII, a value
    /// of MaxFileBytes - Layout characters gives a file of exactly MaxFileBytes.
    /// </summary>
    static readonly int Layout = LongValueFile(0).Length;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_long_value_never_crowds_out_progress_and_one_refused_is_reported_once(bool pastItsLimit)
    {
        using var folder = new TempFolder("ww-settings-");
        using var host = new EngineHost(dataDir: folder.Path);
        var faults = new List<string>();
        Settings.SaveFailed += faults.Add;
        // One character short of the limit, so that adding "y" below reaches it exactly. With
        // LongValuesMaxBytes both values are kept; with MaxFileBytes both are refused, though the
        // file itself would fit, because a long value has the lower limit.
        var list = new string('x', (pastItsLimit ? Settings.MaxFileBytes : Settings.LongValuesMaxBytes) - Layout - 1);
        Settings.SetString("List", list);
        Settings.SetString("List", list + "y");
        Assert.Equal(!pastItsLimit, Settings.HasKey("List"));
        if (pastItsLimit)
        {
            // Both calls were refused, yet there is one fault and one error message: a repeat for
            // the same key stays silent.
            var fault = Assert.Single(faults);
            Assert.Contains("'List'", fault);
            Assert.Contains(Settings.FilePath, fault);
            Assert.Single(host.Messages, m => m.Type == LogType.Error);
        }
        else Assert.Empty(faults);

        Settings.SetString("Complete3", "true");
        // Long values stop short of the file's own limit, and these 200 small entries have to fit
        // into the room left between the two.
        foreach (var level in Enumerable.Range(1, 200)) Settings.SetInt($"FinishedLevel{level:000}", 1);
        Assert.Null(Settings.SaveFault);
        // Boots again on the same folder, which replaces the values in memory with those read from
        // the file.
        Engine.Boot(new EngineOptions { AssetsRoot = host.AssetsRoot, DataDir = folder.Path });
        Assert.True(Settings.HasKey("Complete3") && Settings.HasKey("FinishedLevel200"));
        Assert.Equal(pastItsLimit ? "" : list + "y", Settings.GetString("List"));
    }

    [Fact]
    public void Progress_that_does_not_fit_a_full_file_is_kept_for_the_run_reported_once_and_saved_once_there_is_room()
    {
        using var folder = new TempFolder("ww-settings-");
        // an older game let its lists fill the file to the brim
        File.WriteAllText(folder["settings.json"], LongValueFile(Settings.MaxFileBytes - Layout - 10));
        using var host = new EngineHost(dataDir: folder.Path);
        var faults = new List<string>();
        Settings.SaveFailed += faults.Add;
        // The file is 10 bytes short of the limit, while this entry needs 38 in the store's
        // layout, so it stays in memory only.
        Settings.SetString("Complete3", "true");
        Settings.SetString("FinishedCar01", "true");
        Assert.True(Settings.HasKey("Complete3") && Settings.HasKey("FinishedCar01"));
        // Two saves have failed by now, but the event was raised for the first alone.
        var fault = Assert.Single(faults);
        Assert.Contains("'Complete3'", fault);
        Assert.Contains(Settings.FilePath, fault);
        Assert.Contains(Settings.FilePath, Settings.SaveFault);
        // The failed saves left the old file whole instead of cutting it short.
        Assert.DoesNotContain("Complete3", File.ReadAllText(Settings.FilePath));

        // a shorter list makes room, though still past where a long value may grow
        var shorter = new string('x', Settings.MaxFileBytes - Layout - 300);
        // This leaves 300 bytes of room, and the two waiting entries need 38 + 42 = 80. The save
        // writes everything in memory, so they reach the disk without being set again.
        Settings.SetString("List", shorter);
        Assert.Null(Settings.SaveFault);
        Engine.Boot(new EngineOptions { AssetsRoot = host.AssetsRoot, DataDir = folder.Path });
        Assert.True(Settings.HasKey("Complete3") && Settings.HasKey("FinishedCar01"));
        Assert.Equal(shorter, Settings.GetString("List"));
    }

    [Fact]
    public void Values_that_cannot_be_written_are_refused_so_saving_goes_on()
    {
        using var folder = new TempFolder("ww-settings-");
        using var host = new EngineHost(dataDir: folder.Path);
        Settings.SetFloat("Volume", 0.5f);
        // JSON has no number for infinity or NaN. Were one kept in memory, every later save would
        // fail on it, so the old 0.5 has to stay.
        foreach (var bad in new[] { float.PositiveInfinity, float.NegativeInfinity, float.NaN }) Settings.SetFloat("Volume", bad);
        // Half a surrogate pair cannot be encoded as UTF-8, so this string is refused for the same
        // reason.
        Settings.SetString("Name", "half \ud800 a letter");
        Settings.SetInt("Visits", 2);
        Assert.Equal(0.5f, Settings.GetFloat("Volume"));
        Assert.Null(Settings.SaveFault);
        Assert.Contains("\"i\": 2", File.ReadAllText(Settings.FilePath));
        Engine.Boot(new EngineOptions { AssetsRoot = host.AssetsRoot, DataDir = folder.Path });
        Assert.Equal(2, Settings.GetInt("Visits"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_reported_once_with_its_path_until_saving_works_again()
    {
        using var folder = new TempFolder("ww-settings-");
        // a file where the data folder's parent should be: no user, root included, can make the folder
        var blocker = folder["blocker"];
        File.WriteAllText(blocker, "");
        var data = Path.Combine(blocker, "data");
        using var host = new EngineHost(dataDir: data);
        var faults = new List<string>();
        Settings.SaveFailed += faults.Add;
        Settings.SetInt("a", 1);
        Settings.SetInt("a", 2);
        Settings.SetString("b", "x");
        Assert.Equal(2, Settings.GetInt("a"));
        // Three failed saves of two different keys give one report, as the cause has not changed
        // in between.
        var fault = Assert.Single(faults);
        Assert.Contains(Settings.FilePath, fault);
        Assert.Equal(fault, Settings.SaveFault);
        Assert.Single(host.Messages, m => m.Type == LogType.Error && m.Text.Contains(Settings.FilePath));

        File.Delete(blocker);
        // With the blocker gone, this save creates both missing folder levels and clears the
        // fault.
        Settings.SetInt("a", 3);
        Assert.Null(Settings.SaveFault);
        Directory.Delete(blocker, recursive: true);
        File.WriteAllText(blocker, "");
        // The same failure is reported a second time because a save succeeded in between; without
        // that success it would have stayed silent.
        Settings.SetInt("a", 4);
        Assert.Equal(2, faults.Count);
    }

    static void WithMode(string path, UnixFileMode mode, Action test)
    {
        SetMode(path, mode);
        try
        {
            test();
        }
        finally
        {
            // Runs even when an assertion fails, so the temporary folder can still be deleted and
            // the caller can read the file afterwards.
            SetMode(path, Writable);
        }
    }

    /// <summary>Boots on the folder and changes a value: the store must run on defaults, having said once at
    /// boot that it keeps its hands off the file, and never touch it.</summary>
    static void AssertHeldFromBoot(string data, string file)
    {
        using var host = new EngineHost(dataDir: data);
        Assert.False(Settings.HasKey("Complete0"));
        // Two changes, so that a store which tried to save on each of them would show up in the
        // messages checked below.
        Settings.SetInt("a", 1);
        Settings.SetInt("a", 2);
        Assert.Equal(2, Settings.GetInt("a"));
        Assert.Contains(file, Settings.SaveFault);
        // The fault is told once, at boot. Later changes update memory and leave SaveFault
        // standing, but add no message.
        Assert.Single(Lines(host.BootLog), l => l.Contains(file));
        Assert.DoesNotContain(host.Messages, m => m.Text.Contains(file));
    }

    [PermissionFact]
    public void A_read_only_data_folder_is_reported_and_the_values_stay_in_memory()
    {
        using var folder = new TempFolder("ww-settings-");
        var data = folder["data"];
        Directory.CreateDirectory(data);
        WithMode(data, ReadOnly, () =>
        {
            using var host = new EngineHost(dataDir: data);
            // There is no settings file to trip over at boot, so the fault arises only with this
            // first attempt to save.
            Settings.SetInt("a", 1);
            Assert.Equal(1, Settings.GetInt("a"));
            Assert.Contains(Settings.FilePath, Settings.SaveFault);
            // Not even a temporary file may be left behind.
            Assert.Empty(Directory.GetFiles(data));
        });
    }

    [Fact]
    public void A_settings_path_that_is_a_folder_is_left_alone_and_never_saved_over()
    {
        using var folder = new TempFolder("ww-settings-");
        var file = folder["settings.json"];
        // The inner folder makes the settings path a folder with content, so deleting or replacing
        // it would be noticed.
        Directory.CreateDirectory(Path.Combine(file, "inside"));
        AssertHeldFromBoot(folder.Path, file);
        Assert.True(Directory.Exists(Path.Combine(file, "inside")));
        // The path is the only entry left, so the store made neither a temporary file nor a copy
        // set aside.
        Assert.Equal([file], Directory.GetFileSystemEntries(folder.Path));
    }

    [FifoFact]
    public void A_settings_path_that_is_a_fifo_or_a_device_is_never_opened_nor_saved_over()
    {
        using var folder = new TempFolder("ww-settings-");
        var file = folder["settings.json"];
        Fifo.Create(file);
        // Reading a FIFO with no writer would hang the boot, so the whole run has to pass without
        // opening it.
        Fifo.MustNotWaitOn(file, () => AssertHeldFromBoot(folder.Path, file));
        Assert.Equal([file], Directory.GetFileSystemEntries(folder.Path));

        File.Delete(file);
        // The device can be opened but never ends, so a reader going by the end of the file would
        // not stop.
        File.CreateSymbolicLink(file, "/dev/zero");
        AssertHeldFromBoot(folder.Path, file);
        // A save that renamed its temporary file onto this path would have turned the link into an
        // ordinary file.
        Assert.Equal("/dev/zero", new FileInfo(file).LinkTarget);
        Assert.Equal([file], Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void A_file_behind_a_link_or_a_byte_order_mark_is_read()
    {
        using var folder = new TempFolder("ww-settings-");
        var data = folder["data"];
        Directory.CreateDirectory(data);
        // as an editor that marks its UTF-8 saves it
        File.WriteAllText(folder["kept.json"], "{ \"Complete3\": { \"s\": \"true\" } }", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        // The data folder holds only a link, so the store has to judge the file it leads to, not
        // the link itself.
        File.CreateSymbolicLink(Path.Combine(data, "settings.json"), folder["kept.json"]);
        using var host = new EngineHost(dataDir: data);
        Assert.True(Settings.HasKey("Complete3"));
        Assert.Null(Settings.SaveFault);
        Assert.Empty(Directory.GetFiles(data, "settings.json.corrupt-*"));
    }

    [Theory]
    [InlineData("file")]
    [InlineData("link")]
    public void A_temporary_file_left_by_a_cut_off_save_is_removed_at_the_next_start(string leftover)
    {
        using var folder = new TempFolder("ww-settings-");
        File.WriteAllText(folder["settings.json"], "{ \"Complete3\": { \"s\": \"true\" } }");
        var temp = folder["settings.json.tmp"];
        // The first leftover is JSON cut off in mid-value. The second is a link to a name that
        // does not exist, so the link itself has to be removed, not its target.
        if (leftover == "file") File.WriteAllText(temp, "{ \"Complete3\": { \"s\": \"tr");
        else File.CreateSymbolicLink(temp, folder["gone"]);
        // A neighbour with a similar name, which must survive: the cleanup may take the exact
        // temporary name and nothing else.
        File.WriteAllText(folder["settings.json.bak"], "someone else's");
        using var host = new EngineHost(dataDir: folder.Path);
        Assert.True(Settings.HasKey("Complete3"));
        Assert.Equal([folder["settings.json"], folder["settings.json.bak"]], Directory.GetFileSystemEntries(folder.Path).Order());
        Assert.Contains(temp, host.BootLog);
    }

    [PermissionFact]
    public void A_file_that_cannot_be_opened_is_not_corrupt_it_is_left_alone_and_never_saved_over()
    {
        using var folder = new TempFolder("ww-settings-");
        var file = folder["settings.json"];
        const string progress = "{ \"Complete0\": { \"i\": 1 } }";
        File.WriteAllText(file, progress);
        // Without any permission the content stays unknown, so it cannot be judged corrupt.
        // WithMode restores access before the file is compared below.
        WithMode(file, UnixFileMode.None, () => AssertHeldFromBoot(folder.Path, file));
        Assert.Equal(progress, File.ReadAllText(file));
        Assert.Equal([file], Directory.GetFileSystemEntries(folder.Path));
    }

    [PermissionFact]
    public void A_corrupt_file_in_a_folder_that_cannot_be_written_is_left_alone_and_said_once()
    {
        using var folder = new TempFolder("ww-settings-");
        var data = folder["data"];
        Directory.CreateDirectory(data);
        var file = Path.Combine(data, "settings.json");
        File.WriteAllText(file, "{ broken");
        // The file can be read and is corrupt, but renaming it needs write permission on its
        // folder. As it cannot be set aside, saving is held off so that it is not overwritten.
        WithMode(data, ReadOnly, () => AssertHeldFromBoot(data, file));
        Assert.Equal("{ broken", File.ReadAllText(file));
        Assert.Equal([file], Directory.GetFileSystemEntries(data));
    }

    [Fact]
    public void A_saved_folder_is_flushed_where_the_system_allows_it()
    {
        using var folder = new TempFolder("ww-settings-");
        // The result says whether a flush took place, so false is the expected answer on Windows
        // and for a missing folder, and neither case throws.
        Assert.Equal(!OperatingSystem.IsWindows(), FolderSync.Flush(folder.Path));
        Assert.False(FolderSync.Flush(folder["missing"]));
    }
}
