/*
 * Feeds small JSON recipes to SynthRecipe.Render and checks the resulting clip: its length, its
 * loop point, its peak, its repeatability, and the message when a recipe is refused. Render wraps
 * the text as UTF-8 bytes under the clip name 'test', which is why the expected messages begin
 * with that name. Loop joins and peaks are measured by SoundCheck. The last test goes through
 * Resources and an EngineHost instead, to show how a recipe file becomes a clip or a logged error.
 */
using System.Text;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Tests.Audio;

public class SynthRecipeTests
{
    static AudioClip Render(string json) => SynthRecipe.Render("test", Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// Expected seconds are sums of the recipe's parts. The third case starts its last repeat at
    /// 0.1 + 2 x 0.2 = 0.5 and adds an envelope of 0.06, giving 0.56. In the fourth, D4 starts two
    /// half-beat steps in, at 0.5 s, holds two beats, 1 s, and releases for 0.05. A given length
    /// wins over a longer layer, and six beats at tempo 90 make 4 s.
    /// </summary>
    [Theory]
    [InlineData("""{ "layers": [ { "env": { "a": 0.01, "d": 0.1, "r": 0.05 } } ] }""", 0.16)]
    [InlineData("""{ "layers": [ { "dur": 0.2, "env": { "a": 0.01, "r": 0.1 } } ] }""", 0.3)]
    [InlineData("""{ "layers": [ { "env": { "a": 0.005, "d": 0.045, "r": 0.01 }, "at": 0.1, "repeat": 3, "every": 0.2 } ] }""", 0.56)]
    [InlineData("""{ "tempo": 120, "layers": [ { "notes": "C4 . D4:2", "step": 0.5, "legato": 1, "env": { "r": 0.05 } } ] }""", 1.55)]
    [InlineData("""{ "layers": [ { "notes": "C4" }, { "dur": 0.4, "at": 0.3 } ] }""", 0.75)]
    [InlineData("""{ "length": 0.5, "layers": [ { "dur": 2 } ] }""", 0.5)]
    [InlineData("""{ "tempo": 90, "beats": 6, "loop": true, "layers": [ { "notes": "C4 E4 G4" } ] }""", 4.0)]
    public void Length_follows_envelopes_notes_offsets_or_the_given_length(string json, double seconds)
        => Assert.Equal((int)Math.Round(seconds * SynthRecipe.Rate), Render(json).FrameCount);

    [Theory]
    [InlineData("""{ "tempo": 120, "beats": 4, "loop": true, "layers": [ { "wave": "saw", "notes": ". . . C4:3", "env": { "a": 0.01, "d": 0.2, "s": 0.6, "r": 0.3 } } ] }""")]
    [InlineData("""{ "length": 1, "loop": true, "layers": [ { "wave": "triangle", "pitch": 110.5, "drone": true, "vibrato": { "rate": 3.3, "depth": 1 } } ] }""")]
    [InlineData("""{ "length": 1, "loop": true, "channels": 2, "layers": [ { "wave": "noise", "drone": true, "lp": 800, "pan": -0.5 } ] }""")]
    public void Loops_are_exact_and_join_without_a_click(string json)
    {
        var clip = Render(json);
        Assert.Equal(0, clip.FrameCount % 441);
        // A loop that was faded or cut to silence at its ends would pass this too, so the check
        // below also demands sound near the loop point.
        Assert.True(SoundCheck.JoinsSmoothly(clip, out var detail), detail);
        // The sound is already playing at the loop point: it was neither faded nor cut there.
        Assert.True(MathF.Abs(clip.Sample(0)) + MathF.Abs(clip.Sample(clip.SampleCount - 1)) > 1e-3f || Math.Abs(clip.Sample(clip.Channels * 10)) > 1e-3f);
    }

    [Fact]
    public void A_note_held_over_the_loop_end_rings_on_at_the_start()
    {
        // Four beats at tempo 120 last 2 s. The note starts at 1.5 s and holds for 1 s, so its
        // second half has to wrap round to the start of the clip.
        var clip = Render("""{ "tempo": 120, "beats": 4, "loop": true, "layers": [ { "notes": ". . . C4:2", "legato": 1 } ] }""");
        // The recipe has nothing else in its first three beats, so a loud first quarter second can
        // come from the wrapped note alone.
        float start = clip.ToFloats().Take(SynthRecipe.Rate / 4).Max(MathF.Abs);
        Assert.True(start > 0.5f, $"start peak {start}");
    }

    [Theory]
    [InlineData("""{ "seed": 3, "layers": [ { "wave": "noise", "dur": 0.2, "lp": [[0, 400], [0.2, 4000]] }, { "wave": "square", "pitch": [[0, "C4"], [0.1, "C5"]], "vibrato": { "rate": 6, "depth": 1 } , "dur": 0.2 } ] }""")]
    [InlineData("""{ "channels": 2, "tempo": 200, "layers": [ { "wave": "saw", "notes": "C4+E4+G4 x 60:2", "pan": 0.7, "hp": 200 } ] }""")]
    public void Rendering_is_deterministic_and_peaks_at_the_volume(string json)
    {
        var a = Render(json);
        var b = Render(json);
        Assert.Equal(a.Pcm.ToArray(), b.Pcm.ToArray());
        // Neither recipe gives a volume, yet a noise mix and a chord must both peak at 0.8, so the
        // level is fitted to the finished mix.
        Assert.Equal(0.8f, SoundCheck.Peak(a), 4);
    }

    [Fact]
    public void The_seed_changes_the_noise()
    {
        // The seed is swapped into one shared text, which leaves it as the sole difference between
        // the two renders.
        const string recipe = """{ "seed": SEED, "layers": [ { "wave": "noise", "dur": 0.1 } ] }""";
        Assert.NotEqual(Render(recipe.Replace("SEED", "1")).Pcm.ToArray(), Render(recipe.Replace("SEED", "2")).Pcm.ToArray());
    }

    /// <summary>
    /// The field path counts layers from zero, so a fault in the second layer reads layers[1]. The
    /// last case is refused for its total: each voice lasts 58 s plus a tail of 0.05 s, and 1000 of
    /// them make 58050 s, although the clip itself would be about a minute long.
    /// </summary>
    [Theory]
    [InlineData("""{ "layers": [ { "wave": "sin" } ] }""", "layers[0].wave: unknown wave 'sin'")]
    [InlineData("""{ "layers": [ { "dur": 0.1 }, { "wav": "saw" } ] }""", "layers[1].wav: unknown field")]
    [InlineData("""{ "layers": [ { "notes": "C4 H4" } ] }""", "layers[0].notes: 'H4' is not a note")]
    [InlineData("""{ "layers": [ { "notes": "C4:zero" } ] }""", "layers[0].notes: bad length in 'C4:zero'")]
    [InlineData("""{ "layers": [ { "dur": 0.1, "pitch": [[0, 100], [-1, 200]] } ] }""", "layers[0].pitch[1]: -1 is outside")]
    [InlineData("""{ "layers": [ { "dur": 0.1, "env": { "a": "fast" } } ] }""", "layers[0].env.a: must be a number")]
    [InlineData("""{ "layers": [ { "dur": 0.1, "drone": true } ] }""", "layers[0].drone: a drone layer belongs in a looping clip")]
    [InlineData("""{ "loop": true, "layers": [ { "dur": 0.1 } ] }""", "loop: a looping clip needs length or beats")]
    [InlineData("""{ "channels": 3, "layers": [ { "dur": 0.1 } ] }""", "channels: 3 is outside 1..2")]
    [InlineData("""{ "layers": [] }""", "layers: needs a non-empty array")]
    [InlineData("""{ "layers": [ { "dur": 0.1, "gain": 0 } ] }""", "layers: the recipe renders silence")]
    [InlineData("""{ "layers": [ { "dur": 0.1 } ] """, "not valid JSON")]
    [InlineData("""{ "layers": [ { "dur": 0.1, "dur": 60 } ] }""", "layers[0]: the key 'dur' is given twice")]
    [InlineData("""{ "layers": [ { "dur": 58, "repeat": 1000, "every": 0.001 } ] }""", "layers: 58050 s of voices to render, more than 600 s")]
    public void A_broken_recipe_names_the_clip_and_the_field(string json, string expected)
    {
        var e = Assert.Throws<FormatException>(() => Render(json));
        Assert.StartsWith("synth recipe 'test': ", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void A_recipe_that_is_not_UTF8_text_is_refused_as_broken()
    {
        // the parser reads such a string only when asked, so the fault would come out as another kind of error
        var bytes = Encoding.UTF8.GetBytes("""{ "layers": [ { "wave": "?" } ] }""");
        // The byte 0xFF never occurs in UTF-8. Placed inside a quoted string, it leaves the JSON
        // structure whole, so the refusal is about the text and not the syntax.
        bytes[Array.IndexOf(bytes, (byte)'?')] = 0xFF;
        Assert.Equal("synth recipe 'test': not UTF-8 text", Assert.Throws<FormatException>(() => SynthRecipe.Render("test", bytes)).Message);
    }

    [Fact]
    public void Resources_load_recipes_as_clips_and_log_broken_ones_once()
    {
        using var host = new EngineHost(root =>
        {
            EngineHost.WriteFile(root, "Audios/ping.synth.json", """{ "layers": [ { "dur": 0.1 } ] }""");
            EngineHost.WriteFile(root, "Audios/ui/broken.synth.json", """{ "layers": [ { "wave": "bell" } ] }""");
        });
        var ping = Resources.Load<AudioClip>("Audios/ping");
        Assert.NotNull(ping);
        // The clip is named after the last part of its path, without folder or extension; the
        // error for ui/broken below follows the same rule.
        Assert.Equal("ping", ping.Name);
        // a road plays the same sound many times: the fault is one line, not one a play
        for (int i = 0; i < 3; i++) Assert.Null(Resources.Load("Audios/ui/broken"));
        var error = Assert.Single(host.Messages, m => m.Type == LogType.Error);
        Assert.Contains("'broken'", error.Text);
        Assert.Contains("layers[0].wave", error.Text);
    }
}
