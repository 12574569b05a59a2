/*
 * Checks that rendered clips are kept as files under RenderedSounds.Folder and read back from
 * there instead of being rendered again. The folder setting is static, so the constructor points
 * it at a fresh temporary folder and Dispose clears it before that folder is deleted. Each test
 * loads a recipe to fill the folder, inspects or spoils what Kept lists, then loads again and
 * compares samples and files.
 */
using System.Text;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Tests.Audio;

public sealed class RenderedSoundsTests : IDisposable
{
    static readonly byte[] Loop = Encoding.UTF8.GetBytes("""{ "length": 5, "loop": true, "channels": 2, "layers": [ { "wave": "saw", "drone": true, "pan": 0.3 } ] }""");
    static readonly byte[] Blip = Encoding.UTF8.GetBytes("""{ "layers": [ { "notes": "C5" } ] }""");
    readonly TempFolder _data = new("ww-sounds-");

    public RenderedSoundsTests() => RenderedSounds.Folder = _data["Sounds"];

    public void Dispose()
    {
        RenderedSounds.Folder = null;
        _data.Dispose();
    }

    /// <summary>
    /// The folder appears when the first clip is kept, so a missing one counts as empty instead of
    /// throwing.
    /// </summary>
    string[] Kept() => Directory.Exists(_data["Sounds"]) ? Directory.GetFiles(_data["Sounds"]) : [];

    [Fact]
    public void A_long_clip_is_read_back_as_it_was_rendered_and_only_its_own_recipe_finds_it()
    {
        var rendered = RenderedSounds.Load("Audios/loop", Loop);
        var file = Assert.Single(Kept());
        // The old date is a marker: a second render would write the file anew and lose it, so
        // finding it unchanged proves the load just read.
        File.SetLastWriteTimeUtc(file, new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc));

        var read = RenderedSounds.Load("Audios/loop", Loop);
        Assert.Equal(new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc), File.GetLastWriteTimeUtc(file));
        Assert.Equal(("loop", 2, rendered.Frequency, rendered.SampleCount), (read.Name, read.Channels, read.Frequency, read.SampleCount));
        Assert.Equal(rendered.Pcm.ToArray(), read.Pcm.ToArray());

        // One space before the closing brace leaves the sound the same but changes the bytes, and
        // that alone gives a second file.
        RenderedSounds.Load("Audios/loop", [.. Loop.SkipLast(1), (byte)' ', (byte)'}']);
        Assert.Equal(2, Kept().Length);
    }

    [Theory]
    [InlineData(0, -1)]
    [InlineData(15, -1)]
    [InlineData(1000, -1)]
    [InlineData(-1, 40_000)]
    public void A_damaged_file_is_said_once_rendered_again_and_replaced(int keepBytes, int flipByte)
    {
        var rendered = RenderedSounds.Load("Audios/loop", Loop);
        var file = Assert.Single(Kept());
        var whole = File.ReadAllBytes(file);
        var damaged = keepBytes >= 0 ? whole[..keepBytes] : whole.ToArray();
        // Flipping one bit keeps the length intact, so this case is found by content, where the
        // three cut files are also too short.
        if (flipByte >= 0) damaged[flipByte] ^= 0x10;
        File.WriteAllBytes(file, damaged);
        var warnings = new List<string>();
        // other tests log at the same time
        void Heard(string text, string stack, LogType type)
        {
            if (text.Contains("kept sound")) lock (warnings) warnings.Add(text);
        }
        Log.MessageReceived += Heard;
        try
        {
            var again = RenderedSounds.Load("Audios/loop", Loop);
            RenderedSounds.Load("Audios/loop", Loop);
            // Two loads and two reports must add up to a single warning, because the first load
            // has already replaced the damaged file.
            RenderedSounds.ReportDamaged();
            RenderedSounds.ReportDamaged();
            Assert.Equal(rendered.Pcm.ToArray(), again.Pcm.ToArray());
            Assert.Equal(whole, File.ReadAllBytes(file));
            Assert.Contains(file, Assert.Single(warnings));
        }
        finally
        {
            Log.MessageReceived -= Heard;
        }
    }

    [Fact]
    public void Short_clips_are_kept_too_and_a_folder_that_cannot_be_made_costs_nothing_but_the_keeping()
    {
        var blip = RenderedSounds.Load("Audios/blip", Blip);
        Assert.Single(Kept());
        Assert.Equal(blip.SampleCount, RenderedSounds.Load("Audios/blip", Blip).SampleCount);
        Directory.Delete(_data["Sounds"], recursive: true);

        // A plain file now holds the folder's name, so the folder cannot be created; the clip must
        // still come back whole.
        File.WriteAllText(_data["Sounds"], "a file where the folder should be");
        var clip = RenderedSounds.Load("Audios/loop", Loop);
        Assert.Equal(5 * SynthRecipe.Rate * 2, clip.SampleCount);
        Assert.Equal(["Sounds"], Directory.GetFileSystemEntries(_data.Path).Select(Path.GetFileName));
    }
}
