using System.Text;
using WheelieWorks.Platform.Audio;

namespace WheelieWorks.Content.Sounds;

/// <summary>Renders every sound recipe (Audios/NAME.synth.json), so a broken recipe fails the build, and gives
/// each as a 32-bit float WAV for listening, with a line of its length, peak and, for loops, the seam.</summary>
public static class SoundPreview
{
    public sealed record Render(string Name, byte[] Wav, string Summary);

    public static IEnumerable<Render> RenderAll(string assets)
    {
        foreach (var file in Directory.EnumerateFiles(Path.Combine(assets, "Audios"), "*.synth.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file)[..^".synth.json".Length];
            var clip = SynthRecipe.Render(name, File.ReadAllBytes(file));
            var samples = clip.ToFloats();
            float peak = samples.Max(MathF.Abs);
            double rms = Math.Sqrt(samples.Average(s => (double)s * s));
            int ch = clip.Channels;
            string seam = samples.Length > 2 * ch ? $"  seam {MathF.Abs(samples[^ch] - samples[0]):0.0000}" : "";
            yield return new Render(name, Wav(clip), $"{name,-24} {clip.Length,7:0.000} s  {ch} ch  peak {peak:0.000}  rms {rms:0.000}{seam}");
        }
    }

    static byte[] Wav(AudioClip clip)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true))
        {
            int bytes = clip.SampleCount * 4;
            w.Write("RIFF"u8);
            w.Write(38 + bytes);
            w.Write("WAVEfmt "u8);
            w.Write(18);
            w.Write((short)3);
            w.Write((short)clip.Channels);
            w.Write(clip.Frequency);
            w.Write(clip.Frequency * clip.Channels * 4);
            w.Write((short)(clip.Channels * 4));
            w.Write((short)32);
            w.Write((short)0); // float formats carry an (empty) extension
            w.Write("data"u8);
            w.Write(bytes);
            foreach (var s in clip.ToFloats()) w.Write(s);
        }
        return stream.ToArray();
    }
}
