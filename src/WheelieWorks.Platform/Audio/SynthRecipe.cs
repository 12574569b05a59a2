/*
 * Turns a JSON sound recipe into an audio clip by checking it and building the Recipe that
 * SynthRenderer renders to samples. Render parses the bytes, then a Reader made for that clip
 * walks down from the root: Recipe reads the top-level fields, Layer one entry of "layers", Hits
 * and Note the moments at which it sounds. Along the way defaults are filled in, beats become
 * seconds and note names become frequencies. A failed check throws a FormatException before
 * rendering starts, so a partly read recipe never reaches the renderer. Nothing mutable is shared
 * between calls.
 */
using WheelieWorks.Platform.Documents;
using System.Globalization;
using System.Text.Json;

namespace WheelieWorks.Platform.Audio;

/// <summary>A sound written as a small JSON recipe ("*.synth.json") and rendered to PCM when loaded.
/// <code>
/// { "volume": 0.8, "channels": 1, "length": 0.3, "loop": false, "tempo": 120, "beats": 32, "seed": 1,
///   "layers": [ { "wave": "square", "duty": 0.5, "pitch": "C5" | 440 | [[0, "C5"], [0.1, "C6"]],
///     "bend": [[0, 12], [0.05, 0]], "vibrato": { "rate": 6, "depth": 0.3 }, "tremolo": { "rate": 20, "depth": 0.5 },
///     "env": { "a": 0.005, "d": 0.1, "s": 0.4, "r": 0.1 }, "dur": 0.2, "lp": 3000 | [[t, hz]...], "hp": 200,
///     "gain": 1, "pan": 0, "at": 0, "repeat": 1, "every": 0.1,
///     "notes": "C5 E5 G5:2 . C4+E4+G4:4", "step": 0.5, "legato": 0.9, "drone": false } ] }
/// </code>
/// Times are seconds from the layer's (or note's) start; "step" and note lengths are beats. Pitch tracks glide
/// in log frequency; "bend" and vibrato depth are semitones. A note "x" plays the layer's own pitch, "." rests.
/// The clip lasts "length", or "beats" at "tempo", or until the last release ends. Looping clips wrap every
/// tail past the end back onto the start, so the join is the same waveform the sound would make playing on;
/// a "drone" layer spans the whole loop and joins itself with a short crossfade. The result is scaled so its
/// peak is "volume".</summary>
public static class SynthRecipe
{
    /// <summary>
    /// Samples per second of a rendered clip. Half of it, 22050 Hz, is also the highest frequency
    /// that Hz accepts.
    /// </summary>
    public const int Rate = 44100;
    /// <summary>
    /// Caps the clip and also single times within a recipe, such as "at", "dur" and track points.
    /// </summary>
    const double MaxSeconds = 60;
    /// <summary>
    /// Caps rendering work rather than clip length: the gates and releases of all layers added
    /// together, overlapping or not.
    /// </summary>
    const double MaxVoiceSeconds = 600;

    public static AudioClip Render(string name, ReadOnlySpan<byte> json)
    {
        // The parser leaves strings unchecked until they are read: a recipe that is not UTF-8 text is refused here.
        if (!System.Text.Unicode.Utf8.IsValid(json)) throw new FormatException($"synth recipe '{name}': not UTF-8 text");
        // Declared outside the try because the using block below takes ownership once parsing and
        // the key check have passed.
        JsonDocument doc;
        try
        {
            // The parser wants memory that can live on the heap, which a span cannot supply, hence
            // the copy.
            doc = JsonDocument.Parse(json.ToArray(), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // JsonDocument accepts a key written twice and TryGetProperty returns the last one, so
            // without this check the earlier value would be ignored in silence.
            if (StrictJson.RepeatedKey(json) is { } repeated)
            {
                // The using block has not been entered yet, so the document's pooled memory has to
                // be released by hand.
                doc.Dispose();
                throw new FormatException($"synth recipe '{name}': {repeated}");
            }
        }
        catch (JsonException e)
        {
            // Malformed JSON surfaces as the same exception type as a bad field, with the parser's
            // own exception kept inside.
            throw new FormatException($"synth recipe '{name}': not valid JSON: {e.Message}", e);
        }
        using (doc)
        {
            // Elements are readable only while the document is open. The Reader evaluates
            // everything at once, so the Recipe it returns holds plain numbers and no JsonElement.
            var recipe = new Reader(name).Recipe(doc.RootElement);
            return new AudioClip(name, SynthRenderer.Render(recipe), recipe.Channels, Rate);
        }
    }

    internal enum Wave { Sine, Square, Triangle, Saw, Noise }

    /// <summary>
    /// A, D and R are seconds and S is a level from 0 to 1. The release comes after the gate, so a
    /// hit occupies Gate + R seconds.
    /// </summary>
    internal sealed record Envelope(double A, double D, double S, double R);

    /// <summary>
    /// Rate is limited to 0.01..200. The unit of Depth depends on the use: semitones up to 48 for
    /// vibrato, a fraction up to 1 for tremolo.
    /// </summary>
    internal sealed record Wobble(double Rate, double Depth);

    /// <summary>A value that is constant or moves between timed points; frequencies glide in log space.</summary>
    internal sealed class Track(double[] times, double[] values, bool logarithmic)
    {
        public static Track Constant(double v) => new([0], [v], false);

        /// <summary>
        /// Holds the first value before the first point and the last value after the last one.
        /// Times must not fall, but two may be equal, which makes a jump: at that time the later
        /// value already applies.
        /// </summary>
        public double At(double t)
        {
            if (times.Length == 1 || t <= times[0]) return Out(values[0]);
            for (int i = 1; i < times.Length; i++)
                if (t < times[i])
                {
                    // Never divides by zero: reaching this point means t is at or past the
                    // previous time and before this one, so the two differ. In a logarithmic track
                    // halfway from 440 to 880 gives about 622 Hz, not 660.
                    double x = (t - times[i - 1]) / (times[i] - times[i - 1]);
                    return Out(values[i - 1] + (values[i] - values[i - 1]) * x);
                }
            return Out(values[^1]);
        }

        double Out(double v) => logarithmic ? Math.Exp(v) : v;
    }

    /// <summary>One triggering of a layer: when, for how long the gate is held, and at which pitch (0: the layer's).</summary>
    internal readonly record struct Hit(double Start, double Gate, double Frequency);

    /// <summary>
    /// A null Vibrato, Tremolo, LowPass or HighPass means the recipe left that field out. Hits has
    /// at least one entry, which the length calculation in Recipe relies on.
    /// </summary>
    internal sealed record Layer(
        Wave Wave, double Duty, Track Pitch, Track Bend, Wobble? Vibrato, Wobble? Tremolo, Envelope Env,
        Track? LowPass, Track? HighPass, double Gain, double Pan, bool Drone, Hit[] Hits, int Seed);

    /// <summary>
    /// Length is in seconds and already settled, whether it came from "length", from "beats" or
    /// from the last release.
    /// </summary>
    internal sealed record Recipe(string Name, int Channels, double Length, bool Loop, double Volume, Layer[] Layers);

    /// <summary>Reads a recipe strictly: every field is known and checked, and errors name the clip and the field.</summary>
    sealed class Reader(string name)
    {
        /// <summary>
        /// A new field must be added to these lists as well as read below, or CheckFields refuses
        /// recipes that use it.
        /// </summary>
        static readonly string[] TopFields = ["volume", "channels", "length", "loop", "tempo", "beats", "seed", "layers"];
        static readonly string[] LayerFields = ["wave", "duty", "pitch", "bend", "vibrato", "tremolo", "env", "dur", "lp", "hp",
            "gain", "pan", "at", "repeat", "every", "notes", "step", "legato", "drone"];

        /// <summary>
        /// Returns the exception instead of throwing it, so callers can write it in throw
        /// expressions inside a switch or after ??.
        /// </summary>
        FormatException Error(string field, string problem) => new($"synth recipe '{name}': {field}: {problem}");

        public Recipe Recipe(JsonElement root)
        {
            // Looking up a property on anything but an object throws InvalidOperationException, so
            // the kind is tested first.
            if (root.ValueKind != JsonValueKind.Object) throw Error("(root)", "must be an object");
            CheckFields(root, TopFields, "");
            // The cast drops any fraction, so 1.5 passes the range check and becomes 1.
            int channels = (int)Number(root, "channels", "channels", 1, 1, 2);
            bool loop = Bool(root, "loop", "loop");
            double tempo = Number(root, "tempo", "tempo", 120, 20, 400);
            double volume = Number(root, "volume", "volume", 0.8, 0.01, 1);
            int seed = (int)Number(root, "seed", "seed", 1, int.MinValue, int.MaxValue);
            double? length = root.TryGetProperty("length", out _) ? Number(root, "length", "length", 0, 0.01, MaxSeconds) : null;
            if (root.TryGetProperty("beats", out _))
            {
                if (length is not null) throw Error("beats", "give either length or beats, not both");
                // 32 beats at tempo 120 make 32 * 60 / 120 = 16 seconds. The range of "beats"
                // alone does not bound this: 1000 beats at tempo 20 would be 3000 seconds, hence
                // the check that follows.
                length = Number(root, "beats", "beats", 0, 1, 1000) * 60 / tempo;
                if (length > MaxSeconds) throw Error("beats", $"more than {MaxSeconds} s at tempo {tempo}");
            }
            if (loop && length is null) throw Error("loop", "a looping clip needs length or beats");
            if (!root.TryGetProperty("layers", out var layersJson) || layersJson.ValueKind != JsonValueKind.Array || layersJson.GetArrayLength() == 0)
                throw Error("layers", "needs a non-empty array of layers");
            var layers = new Layer[layersJson.GetArrayLength()];
            int i = 0;
            foreach (var l in layersJson.EnumerateArray())
            {
                // Gives layers of one recipe different seeds that stay the same from run to run:
                // with seed 1, layer 2 gets 7921.
                layers[i] = Layer(l, $"layers[{i}]", tempo, loop, seed * 7919 + i);
                i++;
            }
            // Without a stated length the clip ends when the latest release does. The inner Max
            // needs a hit in every layer, which Hits and the drone's placeholder supply.
            double end = length ?? layers.Max(l => l.Hits.Max(h => h.Start + h.Gate + l.Env.R));
            if (end > MaxSeconds) throw Error("layers", $"the sound lasts {end:0.##} s, more than {MaxSeconds} s");
            // Every hit is a voice rendered for its whole gate and release: a thousand long repeats would take minutes.
            double voices = layers.Sum(l => l.Drone ? end : l.Hits.Sum(h => h.Gate + l.Env.R));
            // Hits count in full even when they run past a stated "length". A thousand repeats of
            // a 1 second gate with a 0.05 second release come to 1050 seconds and are refused.
            if (voices > MaxVoiceSeconds)
                throw Error("layers", $"{voices:0} s of voices to render, more than {MaxVoiceSeconds} s");
            return new Recipe(name, channels, end, loop, volume, layers);
        }

        Layer Layer(JsonElement l, string at, double tempo, bool loop, int seed)
        {
            if (l.ValueKind != JsonValueKind.Object) throw Error(at, "must be an object");
            CheckFields(l, LayerFields, at + ".");
            var wave = String(l, "wave", at + ".wave", "sine") switch
            {
                "sine" => Wave.Sine, "square" => Wave.Square, "triangle" => Wave.Triangle, "saw" => Wave.Saw, "noise" => Wave.Noise,
                var w => throw Error(at + ".wave", $"unknown wave '{w}' (sine, square, triangle, saw, noise)"),
            };
            // Read before the hits, because a layer without "dur" takes its gate from the attack
            // and decay.
            var env = Envelope(l, at + ".env");
            bool drone = Bool(l, "drone", at + ".drone");
            if (drone && !loop) throw Error(at + ".drone", "a drone layer belongs in a looping clip");
            var pitch = l.TryGetProperty("pitch", out var p) ? PitchTrack(p, at + ".pitch") : Track.Constant(Math.Log(wave == Wave.Noise ? Rate : 440));
            var layer = new Layer(
                wave,
                Number(l, "duty", at + ".duty", 0.5, 0.01, 0.99),
                pitch,
                l.TryGetProperty("bend", out var b) ? PlainTrack(b, at + ".bend", -96, 96) : Track.Constant(0),
                Wobble(l, "vibrato", at, 48),
                Wobble(l, "tremolo", at, 1),
                env,
                l.TryGetProperty("lp", out var lp) ? FrequencyTrack(lp, at + ".lp") : null,
                l.TryGetProperty("hp", out var hp) ? FrequencyTrack(hp, at + ".hp") : null,
                Number(l, "gain", at + ".gain", 1, 0, 10),
                Number(l, "pan", at + ".pan", 0, -1, 1),
                drone,
                [],
                seed);
            // A drone has no separate hits, so it carries one placeholder of zeros. That cannot
            // shorten the clip: a drone requires a loop, and a loop requires a stated length.
            return layer with { Hits = drone ? [new Hit(0, 0, 0)] : Hits(l, at, tempo, env) };
        }

        /// <summary>
        /// Builds one pass of the phrase from "notes", or a single hit at the layer's pitch, then
        /// copies it "repeat" times. Hits come out in pass order, so when "every" is shorter than
        /// the phrase their starts are not sorted.
        /// </summary>
        Hit[] Hits(JsonElement l, string at, double tempo, Envelope env)
        {
            double start = Number(l, "at", at + ".at", 0, 0, MaxSeconds);
            int repeat = (int)Number(l, "repeat", at + ".repeat", 1, 1, 1000);
            var one = new List<Hit>();
            double span;
            if (l.TryGetProperty("notes", out var notes))
            {
                if (notes.ValueKind != JsonValueKind.String) throw Error(at + ".notes", "must be a string of notes");
                double beat = 60 / tempo;
                double step = Number(l, "step", at + ".step", 1, 1.0 / 64, 64);
                double legato = Number(l, "legato", at + ".legato", 0.9, 0.05, 1);
                double t = 0;
                foreach (var token in notes.GetString()!.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                {
                    var (keys, beats) = Note(token, step, at + ".notes");
                    // The position t counts beats and turns into seconds only here. At tempo 120 a
                    // one-beat note lasts 0.5 seconds and, with legato 0.9, is held for 0.45. Keys
                    // of a chord share the same start.
                    foreach (var f in keys) one.Add(new Hit(t * beat, beats * beat * legato, f));
                    t += beats;
                }
                // A phrase of rests alone would leave the layer without hits, and the Max in
                // Recipe throws on an empty sequence.
                if (one.Count == 0) throw Error(at + ".notes", "has no notes to play");
                // Includes rests, so a trailing "." lengthens the gap before the next pass.
                span = t * beat;
            }
            else
            {
                // Without "dur" the gate covers just the attack and decay: a 0.005 and d 0.1 give
                // 0.105 seconds.
                double gate = l.TryGetProperty("dur", out _) ? Number(l, "dur", at + ".dur", 0, 0.001, MaxSeconds) : env.A + env.D;
                if (gate < 0.001) throw Error(at + ".dur", "needed when the envelope has no decay");
                one.Add(new Hit(0, gate, 0));
                span = gate;
            }
            // By default passes follow end to end. "C5 E5:2" with step 1 at tempo 120 spans 3
            // beats, so the second pass starts 1.5 seconds after the first.
            double every = Number(l, "every", at + ".every", span, 0.001, MaxSeconds);
            var hits = new Hit[one.Count * repeat];
            for (int r = 0; r < repeat; r++)
                for (int k = 0; k < one.Count; k++)
                    hits[r * one.Count + k] = one[k] with { Start = start + r * every + one[k].Start };
            return hits;
        }

        /// <summary>"C#5:2" is C sharp 5 for two beats; "60" a midi number; "C4+E4+G4" a chord; "x" the layer's pitch; "." a rest.</summary>
        (double[] Keys, double Beats) Note(string token, double step, string at)
        {
            int colon = token.IndexOf(':');
            double beats = step;
            // A parsed length replaces the step for this token only. The invariant culture keeps
            // "0.5" readable where the decimal sign is a comma.
            if (colon >= 0 && (!double.TryParse(token[(colon + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out beats) || beats <= 0 || beats > 64))
                throw Error(at, $"bad length in '{token}'");
            var head = colon >= 0 ? token[..colon] : token;
            // No keys but a length: the caller adds no hit and still moves time forward.
            if (head is "." or "r") return ([], beats);
            var parts = head.Split('+');
            var keys = new double[parts.Length];
            // Zero stands for the layer's own pitch. Plain digits up to 127 are midi numbers;
            // "200" falls through to NoteName, which rejects it, as it does the empty part in
            // "C4++E4".
            for (int i = 0; i < parts.Length; i++)
                keys[i] = parts[i] == "x" ? 0
                    : int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out int midi) && midi <= 127 ? Midi(midi)
                    : NoteName(parts[i]) ?? throw Error(at, $"'{parts[i]}' is not a note (like C4, F#5, Bb3, 60, x or .)");
            return (keys, beats);
        }

        /// <summary>
        /// Equal temperament around A4, number 69, at 440 Hz: 60 gives about 261.63 Hz.
        /// </summary>
        static double Midi(double m) => 440 * Math.Pow(2, (m - 69) / 12);

        /// <summary>
        /// Returns null for anything that is not a note, leaving the caller to word the error with
        /// its field.
        /// </summary>
        static double? NoteName(string s)
        {
            if (s.Length < 2) return null;
            // Only the first letter ignores case, so "bb3" is B flat 3. The accidental below must
            // be a lower-case b.
            int semis = char.ToUpperInvariant(s[0]) switch { 'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -1 };
            if (semis < 0) return null;
            int i = 1;
            if (s[i] == '#') { semis++; i++; }
            else if (s[i] == 'b') { semis--; i++; }
            // The sign is allowed for octave -1. A name that stops after its accidental, like
            // "C#", leaves nothing to parse and is refused.
            if (!int.TryParse(s.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave) || octave is < -1 or > 9) return null;
            // C4 gives (4 + 1) * 12 + 0 = 60, and Cb4 gives 59, the same key as B3.
            return Midi((octave + 1) * 12 + semis);
        }

        /// <summary>
        /// The default of "s" depends on "d": writing a decay makes it 0, so the sound falls to
        /// silence, while without one it stays at full level.
        /// </summary>
        Envelope Envelope(JsonElement l, string at)
        {
            if (!l.TryGetProperty("env", out var e)) return new Envelope(0.005, 0, 1, 0.05);
            if (e.ValueKind != JsonValueKind.Object) throw Error(at, "must be an object with a, d, s, r");
            CheckFields(e, ["a", "d", "s", "r"], at + ".");
            // Attack and release never go below a millisecond: a sound that starts or stops at full level clicks.
            return new Envelope(
                Number(e, "a", at + ".a", 0.005, 0.001, MaxSeconds),
                Number(e, "d", at + ".d", 0, 0, MaxSeconds),
                Number(e, "s", at + ".s", e.TryGetProperty("d", out _) ? 0 : 1, 0, 1),
                Number(e, "r", at + ".r", 0.05, 0.001, MaxSeconds));
        }

        /// <summary>
        /// Takes the layer's path in "at" and appends the field itself, unlike the readers that are
        /// handed the complete path.
        /// </summary>
        Wobble? Wobble(JsonElement l, string field, string at, double maxDepth)
        {
            if (!l.TryGetProperty(field, out var w)) return null;
            at += "." + field;
            if (w.ValueKind != JsonValueKind.Object) throw Error(at, "must be an object with rate and depth");
            CheckFields(w, ["rate", "depth"], at + ".");
            return new Wobble(Number(w, "rate", at + ".rate", 5, 0.01, 200), Number(w, "depth", at + ".depth", 0.5, 0, maxDepth));
        }

        /// <summary>
        /// A number here is a frequency, not a midi key: 60 means 60 Hz, though the same digits in
        /// "notes" mean C4. Points of one track may mix names and numbers.
        /// </summary>
        Track PitchTrack(JsonElement e, string at) => AnyTrack(e, at, v => v.ValueKind == JsonValueKind.String
            ? NoteName(v.GetString()!) ?? throw Error(at, $"'{v.GetString()}' is not a note name")
            : Hz(v, at), logarithmic: true);

        Track FrequencyTrack(JsonElement e, string at) => AnyTrack(e, at, v => Hz(v, at), logarithmic: true);

        Track PlainTrack(JsonElement e, string at, double min, double max) => AnyTrack(e, at, v => Range(v, at, min, max), logarithmic: false);

        /// <summary>
        /// The lower bound of 1 also keeps the logarithm taken in AnyTrack defined.
        /// </summary>
        double Hz(JsonElement v, string at) => Range(v, at, 1, Rate / 2.0);

        /// <summary>A single value, or [[time, value], ...] with times rising from zero.</summary>
        Track AnyTrack(JsonElement e, string at, Func<JsonElement, double> value, bool logarithmic)
        {
            // The value is checked first and its logarithm stored, so Track.At can interpolate
            // linearly and undo it with Exp.
            Func<JsonElement, double> stored = logarithmic ? v => Math.Log(value(v)) : value;
            if (e.ValueKind != JsonValueKind.Array) return new Track([0], [stored(e)], logarithmic);
            int n = e.GetArrayLength();
            if (n == 0) throw Error(at, "needs at least one [time, value] point");
            var times = new double[n];
            var values = new double[n];
            int i = 0;
            foreach (var point in e.EnumerateArray())
            {
                if (point.ValueKind != JsonValueKind.Array || point.GetArrayLength() != 2)
                    throw Error($"{at}[{i}]", "must be a [time, value] pair");
                // The previous time is the lower bound, so times may repeat but not go back. The
                // first may be later than zero; its value then holds from the start.
                times[i] = Range(point[0], $"{at}[{i}]", i == 0 ? 0 : times[i - 1], MaxSeconds);
                values[i] = stored(point[1]);
                i++;
            }
            return new Track(times, values, logarithmic);
        }

        /// <summary>
        /// Both bounds are inclusive. The kind is tested first because GetDouble throws
        /// InvalidOperationException on anything but a number.
        /// </summary>
        double Range(JsonElement v, string at, double min, double max)
        {
            if (v.ValueKind != JsonValueKind.Number) throw Error(at, $"must be a number, not {v.ValueKind.ToString().ToLowerInvariant()}");
            double d = v.GetDouble();
            if (d < min || d > max) throw Error(at, $"{d.ToString(CultureInfo.InvariantCulture)} is outside {min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}");
            return d;
        }

        /// <summary>
        /// The fallback is returned unchecked, so it may lie outside the range, as the phrase span
        /// passed for "every" can. An explicit null counts as present and is refused.
        /// </summary>
        double Number(JsonElement o, string field, string at, double fallback, double min, double max)
            => o.TryGetProperty(field, out var v) ? Range(v, at, min, max) : fallback;

        bool Bool(JsonElement o, string field, string at)
        {
            if (!o.TryGetProperty(field, out var v)) return false;
            return v.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Error(at, "must be true or false"),
            };
        }

        string String(JsonElement o, string field, string at, string fallback)
        {
            if (!o.TryGetProperty(field, out var v)) return fallback;
            return v.ValueKind == JsonValueKind.String ? v.GetString()! : throw Error(at, "must be a string");
        }

        /// <summary>
        /// Stops at the first unknown name. Without this a misspelt field would quietly take its
        /// default. The comparison is case-sensitive, so "Volume" is refused.
        /// </summary>
        void CheckFields(JsonElement o, string[] known, string prefix)
        {
            foreach (var p in o.EnumerateObject())
                if (Array.IndexOf(known, p.Name) < 0)
                    throw Error(prefix + p.Name, $"unknown field (known: {string.Join(", ", known)})");
        }
    }
}
