/*
 * Takes the *.synth.json recipes in ordinal name order, has SynthRecipe.Render turn each into a
 * clip, saves it through WriteWav and then prints its figures. A FormatException costs only that
 * recipe: its message goes to stderr, the loop goes on and the exit code becomes 1. Other
 * exceptions end the run, and a wrong argument count exits with 2.
 */
using System.Text;
using WheelieWorks.Platform;

// Renders every sound recipe to a 32-bit float WAV for listening, and prints length, peak and, for loops,
// how far the last sample is from the first.
//   dotnet run --project tools/AudioPreview -- OUTDIR [ASSETS_AUDIOS_DIR]
if (args.Length is < 1 or > 2)
{
    Console.Error.WriteLine("usage: AudioPreview OUTDIR [AUDIOS_DIR]");
    return 2;
}
var outDir = Directory.CreateDirectory(args[0]).FullName;
var source = args.Length > 1 ? args[1] : Path.Combine(FindRepository(), "assets", "Audios");
int failed = 0;
foreach (var file in Directory.EnumerateFiles(source, "*.synth.json").Order(StringComparer.Ordinal))
{
    var name = Path.GetFileName(file)[..^".synth.json".Length];
    try
    {
        var clip = SynthRecipe.Render(name, File.ReadAllBytes(file));
        WriteWav(Path.Combine(outDir, name + ".wav"), clip);
        float peak = clip.Samples.Max(MathF.Abs);
        double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        int ch = clip.Channels;
        // Compares the first channel only: [^ch] is that channel's sample in the last frame. The
        // figure appears for one-shot sounds too, but means something only for loops, where a
        // large step would click.
        string seam = clip.Samples.Length > 2 * ch ? $"  seam {MathF.Abs(clip.Samples[^ch] - clip.Samples[0]):0.0000}" : "";
        Console.WriteLine($"{name,-24} {clip.Length,7:0.000} s  {ch} ch  peak {peak:0.000}  rms {rms:0.000}{seam}");
    }
    catch (FormatException e)
    {
        Console.Error.WriteLine(e.Message);
        failed++;
    }
}
return failed == 0 ? 0 : 1;

static string FindRepository()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "WheelieWorks.sln"))) return dir.FullName;
    throw new DirectoryNotFoundException("run inside the repository or give the Audios folder");
}

static void WriteWav(string path, AudioClip clip)
{
    using var w = new BinaryWriter(File.Create(path));
    int bytes = clip.Samples.Length * 4;
    w.Write(Encoding.ASCII.GetBytes("RIFF"));
    // The RIFF size leaves out its own 8-byte header: 4 for "WAVE", 26 for the fmt chunk, 8 for
    // the data header, so 1000 mono samples give 4038.
    w.Write(38 + bytes);
    w.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
    w.Write(18);
    // Format tag 3 is IEEE float, matching the raw floats written below.
    w.Write((short)3);
    w.Write((short)clip.Channels);
    w.Write(clip.Frequency);
    w.Write(clip.Frequency * clip.Channels * 4);
    w.Write((short)(clip.Channels * 4));
    w.Write((short)32);
    w.Write((short)0); // float formats carry an (empty) extension
    w.Write(Encoding.ASCII.GetBytes("data"));
    w.Write(bytes);
    foreach (var s in clip.Samples) w.Write(s);
}
