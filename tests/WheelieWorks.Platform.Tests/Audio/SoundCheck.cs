using WheelieWorks.Platform.Audio;

namespace WheelieWorks.Platform.Tests.Audio;

/// <summary>Measures of a rendered clip that the sound tests share.</summary>
static class SoundCheck
{
    public static double Rms(AudioClip clip) => Math.Sqrt(clip.ToFloats().Average(s => (double)s * s));

    public static float Peak(AudioClip clip) => clip.ToFloats().Max(MathF.Abs);

    /// <summary>True when the step from the last frame back to the first is no bigger than the steps the
    /// sound itself makes almost everywhere (its 99.9th percentile): the loop point does not click.</summary>
    public static bool JoinsSmoothly(AudioClip clip, out string detail)
    {
        int ch = clip.Channels;
        var s = clip.ToFloats();
        var steps = new List<float>(s.Length);
        for (int i = ch; i < s.Length; i++) steps.Add(MathF.Abs(s[i] - s[i - ch]));
        steps.Sort();
        float typical = steps[(int)(steps.Count * 0.999)];
        float seam = 0;
        for (int c = 0; c < ch; c++) seam = MathF.Max(seam, MathF.Abs(s[c] - s[s.Length - ch + c]));
        detail = $"seam step {seam:0.0000}, 99.9% of steps below {typical:0.0000}";
        return seam <= typical;
    }
}
